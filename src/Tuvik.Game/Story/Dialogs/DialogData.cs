namespace Tuvik.Game.Story.Dialogs;

/// <summary>Numbered dialogs, which are told a phrase at a time.</summary>
public sealed class DialogData : DataAsset
{
    public Dialog[] dialogs = [];

    /// <summary>The last dialog of that id, or an empty one.</summary>
    public Dialog GetDialog(int id) => Array.FindLast(dialogs, dialog => dialog.id == id) ?? new Dialog();

    /// <summary>One of them: its number, and its terms in the order told.</summary>
    public sealed class Dialog
    {
        public int id;
        public Term[] dialogPhrases = [];
    }
}
