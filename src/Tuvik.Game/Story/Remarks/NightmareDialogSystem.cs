using Tuvik.Game.Framework.Saves;
using Tuvik.Game.Story.Dialogs;

namespace Tuvik.Game.Story.Remarks;

/// <summary>The King's passing taunt. He teleports away before the hero can reach him.</summary>
public sealed class NightmareDialogSystem : PassingRemark
{
    public Animator nightmareKingAnimator = null!;

    /// <summary>Measured horizontally.</summary>
    public float distanceToHide = 3;

    private bool hided;

    protected override string Title => Speaker.King;

    protected override DialogData Dialogs => Current.God.nightmareDialogs;

    protected override List<DialogProgress> SavedProgress => Current.Save.nightmareDialogs;

    protected override void Update()
    {
        if (HasSpoken && !hided && Current.Hero is { } hero && MathF.Abs(hero.Position.X - Position.X) <= distanceToHide)
        {
            hided = true;
            KingVisit.Vanish(nightmareKingAnimator);
            dialogPanel.Close();
        }
    }
}
