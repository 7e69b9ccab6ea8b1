using Tuvik.Game.Framework.Saves;
using Tuvik.Game.Story.Dialogs;

namespace Tuvik.Game.Story.Remarks;

/// <summary>
/// A character who says the next untold phrase of a numbered dialog as the hero walks by, and is never there again.
/// Other placements of that dialog, in whatever room, go on from there.
/// </summary>
public abstract class PassingRemark : PersistentObject
{
    public int dialogID;
    public SpeechBubble dialogPanel = null!;

    private DialogProgress progress = null!;
    private Term phrase;

    protected bool HasSpoken { get; private set; }

    protected abstract string Title { get; }

    protected abstract DialogData Dialogs { get; }

    protected abstract List<DialogProgress> SavedProgress { get; }

    public override void SetObjectProps(bool interacted, int thisId)
    {
        base.SetObjectProps(interacted, thisId);
        if (interacted)
        {
            Entity.Destroy();
        }
    }

    protected override void Start()
    {
        progress = SavedProgress.FindLast(record => record.id == dialogID) ?? NewProgress();
        phrase = Dialogs.GetDialog(dialogID).dialogPhrases.ElementAtOrDefault(progress.currentIndex);
        if (phrase.IsEmpty)
        {
            Entity.Destroy();
        }
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (HasSpoken)
        {
            return;
        }

        HasSpoken = true;
        SaveObjectState();
        progress.currentIndex++;
        dialogPanel.SetTitle(Title);
        dialogPanel.Say(phrase.Name);
    }

    private DialogProgress NewProgress()
    {
        var record = new DialogProgress { id = dialogID };
        SavedProgress.Add(record);
        return record;
    }
}
