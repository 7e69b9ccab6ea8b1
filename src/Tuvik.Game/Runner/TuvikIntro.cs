using Tuvik.Game.Hero.Movement;

namespace Tuvik.Game.Runner;

/// <summary>A copy of Tuvik that has his moves and nothing else: no input, no forms and no harm. Zones steer it.</summary>
public sealed class TuvikIntro : Acrobat
{
    public TuvikManagerIntro tuvikMnager = null!;

    protected override void Wake()
    {
        base.Wake();

        // It is placed standing, so the ground under it at the start is no landing.
        enteringInScene = true;
    }

    protected override void OnEndGroundStomp() => tuvikMnager.OnEndGroundStomp();

    protected override void OnEndAirStomp() => tuvikMnager.OnEndStomp();

    protected override void OnEndDash() => tuvikMnager.OnEndDash();

    protected override void Announce(MoveCue cue)
    {
        MoveSounds.Play(cue, this);
        if (cue != MoveCue.WallSlide)
        {
            tuvikMnager.effects.Show(cue);
        }
    }
}
