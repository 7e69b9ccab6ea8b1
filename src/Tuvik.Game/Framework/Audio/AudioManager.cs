using Tuvik.Game.Framework.Saves;

namespace Tuvik.Game.Framework.Audio;

/// <summary>The sound service: music by key, sounds that restart, one-shots that overlap, and the two volumes.</summary>
public sealed class AudioManager : Behaviour
{
    public const string MusicVolumeKey = "Music_Volume";
    public const string SfxVolumeKey = "Sfx_Volume";

    /// <summary>The keys are the regions' names and those of some situations.</summary>
    private static readonly Dictionary<string, string> MusicByKey = new()
    {
        ["TDM"] = "event:/Music/MonstersTrail",
        ["FLIN"] = "event:/Music/InfestedForest",
        ["TLAIR"] = "event:/Music/TuvikWorld",
        ["ATVC"] = "event:/Music/VulcanAltar",
        ["OPOUSO"] = "event:/Music/LandingArea",
        ["AP"] = "event:/Music/PrimalTree",
        ["DSI"] = "event:/Music/Desert",
        ["LAB"] = "event:/Music/ForgottenLabyrinth",
        ["CUSTOM"] = "event:/Music/ForgottenLabyrinth",
        ["TEMP"] = "event:/Music/AtomTemple",
        ["EVIL"] = "event:/Music/NightmareKingTheme",
        ["THEME"] = "event:/Music/TuvikThemeTest",
        ["BOSS"] = "event:/Music/BossBattle",
        ["MINIBOSS"] = "event:/Music/MiniBossBattle",
        ["INTROLAIR"] = "event:/Music/IntroTuvikWorld",
        ["INTRONIGHT"] = "event:/Music/IntroNightmare",
        ["EVILBATTLE"] = "event:/Music/NightmareKingBattle",
        ["EVILTUVIKBATTLE"] = "event:/Music/EvilTuvikBattle",
    };

    /// <summary>The scale of both buses.</summary>
    public float masterVolume = 1;

    /// <summary>The player's volumes until a setting is stored.</summary>
    public float defaultVolume = 0.7f;

    /// <summary>The volume last applied to each bus, before the master volume.</summary>
    public float musicVolume, sfxVolume;

    private readonly Dictionary<string, SoundInstance> instances = [];

    public static AudioManager? Instance { get => field.Live(); private set; }

    private SoundInstance crystalSpawn => InstanceOf("event:/SFX/SurfacesProps/CrystalSpawn");

    private SoundInstance hitSoundFx => InstanceOf("event:/SFX/Enemies/EnemyHit");

    private SoundInstance stormAmbience => InstanceOf("event:/SFX/Cutscenes/StormAmbience");

    private SoundInstance nightmareKingOrb => InstanceOf("event:/SFX/Bosses/NightmareKing/BigOrbAttack");

    /// <summary>Plays an event and forgets it; several of one path overlap.</summary>
    public void PlayGenericFx(string soundFxPath) => Sounds.Current.Play(soundFxPath);

    /// <summary>
    /// Fades all music out and starts that of a key from its beginning, so that a track played again fades under its own new
    /// start; an unknown key leaves silence.
    /// </summary>
    public void PlayerMusic(string region)
    {
        StopMusic();
        if (MusicByKey.TryGetValue(region, out var path))
        {
            InstanceOf(path).Start();
        }

        ChangeCurrentArea();
    }

    /// <summary>Lets every track fade out, whoever started it.</summary>
    public void StopMusic()
    {
        foreach (var path in MusicByKey.Values.Distinct())
        {
            InstanceOf(path).Stop();
        }
    }

    public void ChangeCurrentArea() => Sounds.Current.Set("currentArea", (float)Current.Save.currentRegion);

    public void SetMusicVolume(float volume) => SetVolume(Sounds.Current.Music, MusicVolumeKey, musicVolume = volume);

    public void SetSFXVolume(float volume) => SetVolume(Sounds.Current.Effects, SfxVolumeKey, sfxVolume = volume);

    /// <summary>Silences both buses, or gives them their volumes back.</summary>
    public void MuteAudio(bool muted) => Sounds.Current.Music.Muted = Sounds.Current.Effects.Muted = muted;

    public void PlayConfirm() => Restart("event:/SFX/UI/Confirm");

    public void PlayCancel() => Restart("event:/SFX/UI/Cancel");

    public void PlayCursor() => Restart("event:/SFX/UI/Cursor");

    public void PlayPause() => Restart("event:/SFX/UI/Pause");

    public void PlayCollectedCrystal() => Restart("event:/SFX/Tuvik/TuvikEvents/GetCrystal");

    public void PlayCrystalSpawnFx(int amount)
    {
        crystalSpawn.Set("CrystalQuantity", amount);
        crystalSpawn.Start();
    }

    /// <param name="fxType">The hit points that the enemy has left.</param>
    public void PlayHitFx(int fxType, bool bullBoss = false)
    {
        if (bullBoss)
        {
            PlayGenericFx("event:/SFX/Bosses/MechBullBoss/MechBullHit");
            return;
        }

        hitSoundFx.Set("FinalBlow", fxType);
        hitSoundFx.Start();
    }

    public void PlayTuvikJump() => Restart("event:/SFX/Tuvik/TuvikBasic/Jump");

    public void PlayTuvikDoubleJump() => Restart("event:/SFX/Tuvik/TuvikBasic/DoubleJump");

    public void PlayTuvikWallStick() => Restart("event:/SFX/Tuvik/TuvikBasic/Stick");

    public void PlayWallJump() => Restart("event:/SFX/Tuvik/TuvikBasic/WallJump");

    /// <summary>The dash off a wall.</summary>
    public void PlayWallStomp() => Restart("event:/SFX/Tuvik/TuvikBasic/WallStomp");

    /// <summary>The dive of a stomp in the air.</summary>
    public void PlayStomp() => Restart("event:/SFX/Tuvik/TuvikBasic/Stomp");

    /// <summary>The dash along the ground.</summary>
    public void PlayGroundStomp() => Restart("event:/SFX/Tuvik/TuvikBasic/StompJump");

    public void PlayLandingFx() => Restart("event:/SFX/Tuvik/TuvikBasic/NormalLanding");

    public void PlayStompLandingFx() => Restart("event:/SFX/Tuvik/TuvikBasic/StompLanding");

    public void PlayTuvikDamage() => Restart("event:/SFX/Tuvik/TuvikVoice/BarkDamage");

    /// <summary>Tells the next landing how many units the hero fell.</summary>
    public void SetTuvikHeightVolume(float height) => Sounds.Current.Set("TuvikJumpHeight", height);

    /// <summary>Tells the hit how far the combo has come towards the room's full one.</summary>
    public void SetComboValueOnSound(float current, float total) =>
        Sounds.Current.Set("ComboCounter", total > 0 ? current / total : 0);

    public void FireDashStart()
    {
        Sounds.Current.Set("FireDashEnd", 0);
        Restart("event:/SFX/Tuvik/TuvikFire/FireDash");
    }

    public void FireDashStop() => Sounds.Current.Set("FireDashEnd", 1);

    /// <summary>0 as a glide begins, 1 to end its sound.</summary>
    public void LeafTuvikFx(float ended) => Sounds.Current.Set("LeafFlightEnd", ended);

    /// <summary>0 as an uppercut begins, 1 to end its sound.</summary>
    public void RockTuvikFx(float ended) => Sounds.Current.Set("RockUppercutEnd", ended);

    /// <summary>From -1, with the hero far to the miniboss's left, to 1.</summary>
    public void MinibossDistance(float side) => Sounds.Current.Set("MiniBossPosition", side);

    public void MechBullEngineOn(float on) => Sounds.Current.Set("MechBullEngineOn", on);

    public void MechBullReverse(float on) => Sounds.Current.Set("MechBullReverse", on);

    public void LaserBeanOn(bool on)
    {
        Sounds.Current.Set("CatBossLaserBeamOn", on ? 1 : 0);
        if (on)
        {
            PlayGenericFx("event:/SFX/Bosses/ElectroCatBoss/LaserBeam");
        }
    }

    public void EvilTuvikAmbience(bool on)
    {
        if (on)
        {
            stormAmbience.Start();
        }
        else
        {
            stormAmbience.StopNow();
        }
    }

    protected override void Wake()
    {
        if (Instance is null)
        {
            Instance = this;
            (musicVolume, sfxVolume) = (defaultVolume, defaultVolume);
            Sounds.Current.Music.Volume = Sounds.Current.Effects.Volume = defaultVolume * masterVolume;
        }
    }

    /// <summary>The king's big orb, held for as long as it charges.</summary>
    public void NightmareKingOrb(bool on)
    {
        if (on)
        {
            nightmareKingOrb.Start();
        }
        else
        {
            nightmareKingOrb.StopNow();
        }
    }

    private SoundInstance InstanceOf(string path) =>
        instances.TryGetValue(path, out var instance) ? instance : instances[path] = Sounds.Current.Create(path);

    private void Restart(string path) => InstanceOf(path).Start();

    private void SetVolume(SoundBus bus, string setting, float volume)
    {
        bus.Volume = masterVolume * volume;
        PlayerSettingsData.SetFloat(setting, volume);
    }
}
