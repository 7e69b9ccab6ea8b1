namespace Tuvik.Game.Hero.Forms;

/// <summary>The basic form. It has to learn its stomp and dashes, and to buy its special move, a triple jump.</summary>
public sealed class TuvikController : BaseTuvik
{
    public override bool ShrugsOffHits => Owns(GameSaveData.UpgradeTye.NoKnockBack);

    public override bool PressStompButton() => Current.Save.stomp && base.PressStompButton();

    public override void PressedDashButton()
    {
        if (Current.Save.dash)
        {
            base.PressedDashButton();
        }
    }

    protected override void PressedDashOnWall()
    {
        if (Current.Save.WallDash)
        {
            base.PressedDashOnWall();
        }
    }

    protected override void SecondAbility()
    {
        if (!usedSecondHability && Owns(GameSaveData.UpgradeTye.TripleJump_TBasic))
        {
            usedSecondHability = true;
            _tuvikState = TuvikState.Moving;
            AirJump();
        }
    }
}
