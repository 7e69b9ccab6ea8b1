using Tuvik.Game.Framework.Saves;
using Tuvik.Game.Story.Dialogs;

namespace Tuvik.Game.Story.Remarks;

/// <summary>The King's passing taunt. He teleports away before the hero can reach him.</summary>
public sealed class NightmareDialogSystem : PassingRemark
{
    public Animator nightmareKingAnimator = null!;

    private bool hided;

    protected override string Title => Speaker.King;

    protected override DialogData Dialogs => Current.God.nightmareDialogs;

    protected override List<DialogProgress> SavedProgress => Current.Save.nightmareDialogs;

    protected override DialogProgress? CurrentProgress(int dialogId) => Current.Save.GetCurrentNightmareDialogProgress(dialogId);

    /// <summary>He teleports away, and the placement ignores the hero from then on.</summary>
    public override void OnTuvikTooClose()
    {
        hided = true;
        KingVisit.Vanish(nightmareKingAnimator);
        dialogPanel.Close();
        StopRoutines();
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (!hided)
        {
            base.OnOverlapBegin(other);
        }
    }
}
