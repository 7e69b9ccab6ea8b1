using Tuvik.Game.Framework.Saves;
using Tuvik.Game.Story.Dialogs;

namespace Tuvik.Game.Story.Remarks;

/// <summary>The Tome's passing remark, which stays up until the room is left.</summary>
public sealed class TomeDialogSytem : PassingRemark
{
    protected override string Title => Speaker.Tome;

    protected override DialogData Dialogs => Current.God.tomeDialogs;

    protected override List<DialogProgress> SavedProgress => Current.Save.tomeDialogs;

    protected override DialogProgress? CurrentProgress(int dialogId) => Current.Save.GetCurrentTomeDialogProgress(dialogId);
}
