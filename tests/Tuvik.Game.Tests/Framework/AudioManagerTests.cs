/*
 * Checks the audio service by what reaches the sound layer: which events loop, how often they were
 * started, and how loud or muted the buses are. Playtest.Objects sets up a game first, and the
 * tests then call Current.Audio and read Sounds.
 */
using Tuvik.Game.Framework.Audio;

namespace Tuvik.Game.Tests.Framework;

public class AudioManagerTests
{
    private const string Labyrinth = "event:/Music/ForgottenLabyrinth";

    /// <summary>
    /// The property has the name of its type. C# accepts this and reads Sounds.Current as the
    /// type's static member, but Sounds.Music as a member of the instance.
    /// </summary>
    private static Sounds Sounds => Sounds.Current;

    [Fact]
    public void MusicFollowsItsKeyAndOutlastsScenes()
    {
        var game = Playtest.Objects();
        Current.Audio.PlayerMusic("BOSS");
        Current.Audio.PlayerMusic("LAB");
        Current.Audio.PlayerMusic("CUSTOM");
        game.Stage.OpenScene(game.Stage.SceneName);
        Assert.False(Sounds.IsLooping("event:/Music/BossBattle"));
        Assert.True(Sounds.IsLooping(Labyrinth));
        // LAB was asked for once, yet the track has started twice by now and still plays after the
        // scene was opened again. Asking for LAB once more makes it 3, so a key that is already
        // playing starts its track anew.
        Assert.Equal(2, Sounds.TimesPlayed(Labyrinth));

        Current.Audio.PlayerMusic("LAB");
        Assert.Equal((true, 3), (Sounds.IsLooping(Labyrinth), Sounds.TimesPlayed(Labyrinth)));
        Current.Audio.StopMusic();
        Assert.False(Sounds.IsLooping(Labyrinth));

        // The region is set before the call, because NEUTRAL music takes its area from the save.
        Current.Save.currentRegion = Regions.DSI;
        Current.Audio.PlayerMusic("NEUTRAL");
        Assert.False(Sounds.IsLooping(Labyrinth));
        Assert.Equal((float)Regions.DSI, Sounds.Get("currentArea"));
    }

    [Fact]
    public void EveryLoopThatTheServiceStartsItAlsoEnds()
    {
        Playtest.Objects();
        var audio = Current.Audio;
        (string Path, Action Start, Action End)[] loops =
        [
            ("event:/SFX/Tuvik/TuvikFire/FireDash", audio.FireDashStart, audio.FireDashStop),
            ("event:/SFX/Bosses/ElectroCatBoss/LaserBeam", () => audio.LaserBeanOn(true), () => audio.LaserBeanOn(false)),
            ("event:/SFX/Bosses/MechBullBoss/Engine", () => audio.MechBullEngineOn(1), () => audio.MechBullEngineOn(0)),
            ("event:/SFX/Cutscenes/StormAmbience", () => audio.EvilTuvikAmbience(true), () => audio.EvilTuvikAmbience(false)),
            ("event:/SFX/Bosses/NightmareKing/BigOrbAttack", () => audio.NightmareKingOrb(true), () => audio.NightmareKingOrb(false)),
        ];
        // The list is run twice, so each loop must also be able to start again after it was ended.
        foreach (var (path, start, end) in loops.Concat(loops))
        {
            start();
            Assert.True(Sounds.IsLooping(path), path);
            end();
            Assert.False(Sounds.IsLooping(path), path);
        }
    }

    [Fact]
    public void ABusTakesThePlayersVolumeTimesTheMasterAndTheSettingOnlyThePlayers()
    {
        Playtest.Objects();
        Current.Audio.masterVolume = 0.8f;
        Current.Audio.SetMusicVolume(0.5f);
        // The music bus gets 0.5 × 0.8 = 0.4, while the stored setting stays at the player's own
        // 0.5. Storing the product would apply the master volume again when the setting is read
        // back.
        Assert.Equal((0.4f, 0.7f), (Sounds.Music.Volume, Sounds.Effects.Volume));
        Assert.Equal(0.5f, PlayerSettingsData.GetFloat(AudioManager.MusicVolumeKey));

        Current.Audio.MuteAudio(true);
        Assert.True(Sounds.Music.Muted && Sounds.Effects.Muted);
        Current.Audio.MuteAudio(false);
        Assert.False(Sounds.Music.Muted || Sounds.Effects.Muted);
    }
}
