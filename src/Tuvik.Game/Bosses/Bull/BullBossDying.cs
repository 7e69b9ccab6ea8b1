using Tuvik.Game.Bosses.Deaths;
using Tuvik.Game.Framework.Audio;
using Tuvik.Game.Story;

namespace Tuvik.Game.Bosses.Bull;

/// <summary>The bull blows up where he stands, and leaves the rock form.</summary>
public sealed class BullBossDying : RegionBossDeath
{
    protected override God.Tuviks Form => God.Tuviks.RockTuvik;

    protected override string Key => "Rock";

    /// <summary>His room is wide, so the camera stays with the hero until the flash, and frames the room under it.</summary>
    protected override Routine Throes()
    {
        yield return Wait.Seconds(CinematicTime);
    }

    protected override Routine Cinematic()
    {
        yield return Wait.For(base.Cinematic());
        Cutscene.Frame(cameraPoint);
    }

    protected override void RevealCrystal()
    {
        Current.Audio.MechBullEngineOn(0);
        base.RevealCrystal();
    }

    protected override void OnDestroy() => AudioManager.Instance?.MechBullEngineOn(0);
}
