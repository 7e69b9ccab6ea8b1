using Tuvik.Game.Bosses.Deaths;

namespace Tuvik.Game.Bosses.Cat;

/// <summary>The cat blows up in her place, and leaves the electric form.</summary>
public sealed class BossTempDying : RegionBossDeath
{
    /// <summary>Her energised gem, which goes with her body.</summary>
    public Entity gem = null!;

    protected override God.Tuviks Form => God.Tuviks.EletricTuvik;

    protected override string Key => "Eletric";

    protected override void RevealCrystal()
    {
        gem.SetActive(false);
        base.RevealCrystal();
    }
}
