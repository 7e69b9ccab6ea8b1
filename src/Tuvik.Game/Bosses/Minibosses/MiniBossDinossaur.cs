namespace Tuvik.Game.Bosses.Minibosses;

/// <summary>The miniboss of the forest road, who fights from the moment that he is shown.</summary>
public sealed class MiniBossDinossaur : MiniBoss
{
    protected override string JumpSound => "event:/SFX/Bosses/MiniBoss/MiniBossJump";
}
