using Tuvik.Game.Services;
using Tuvik.Game.Story;

namespace Tuvik.Game.Bosses.Deaths;

/// <summary>
/// What follows a boss's last hit, on an object that he switches on: his body blinks and explodes while the hero is walked
/// to the middle, and a flash leads to the reward, or back to the hub after a replay. It ends if the hero dies.
/// </summary>
public abstract class DeathSequence : Behaviour
{
    /// <summary>The middle of every boss room.</summary>
    protected const float RoomMiddle = 9;

    /// <summary>The hero is walked until he is this near to the middle.</summary>
    protected const float NearMiddle = 4;

    protected const float CinematicTime = 3;

    public RingPool<Entity> bossExplosions = null!;
    public int numberOfExplosions = 9;

    /// <summary>Where the explosions fall, about <see cref="bossCenter"/>.</summary>
    public Rect explosionArea = new(new Vector2(-1), new Vector2(1));

    public Entity bossCenter = null!;

    /// <summary>The dead body. The explosions end when it is switched off.</summary>
    public Entity bossSprite = null!;

    /// <summary>Whether the body flashes: <see cref="_amount"/> times in <see cref="_color"/>.</summary>
    public bool _canBlink = true;

    public SpriteRenderer _renderer = null!;
    public Color _color = Color.White;
    public int _amount = 12;

    /// <summary>Real seconds that a flash lasts, and real seconds between two.</summary>
    public float _duration = 0.06f, _interval = 0.19f;

    private RunningRoutine? blinking;
    private RunningRoutine? exploding;

    public void StopBlink()
    {
        blinking?.Stop();
        _renderer.flashAmount = 0;
    }

    /// <summary>Takes the control and the HUD. The camera is left alone.</summary>
    protected static void BeginCinematic()
    {
        Cutscene.TakeControl();
        Cutscene.ShowBars();
    }

    protected static void CheckAchievements()
    {
        SteamController.Instance?.CheckBossKilled();
        XboxController.Instance?.CheckBossKilled();
    }

    /// <summary>Moves the story on by one boss, in the live record.</summary>
    protected static void RecordWin()
    {
        var save = Current.Save;
        (save.lastBossWin, save.currentBossDeathIndex) = (false, 0);
        save.bossKilledIndex++;
        save.UpdateSavedBosses();
        RecordRoom();
        Current.Input.SetVirtualButtons();
    }

    protected override void Start()
    {
        blinking = _canBlink ? Run(Blink()) : null;
        exploding = Run(Explode());
        Run(AjustTuvikPosition());
        Run(FinishBoss());
    }

    protected override void Update()
    {
        if (BossScene.HeroIsGone)
        {
            StopRoutines();
        }
    }

    /// <summary>Whether the explosions end when the body is switched off, or play their full count whatever happens to it.</summary>
    protected virtual bool ExplodesOnlyTheBody => true;

    protected void StopExplosions() => exploding?.Stop();

    protected virtual Routine AjustTuvikPosition() => Cutscene.WalkTo(RoomMiddle, NearMiddle);

    /// <summary>From the last hit to the white of the flash.</summary>
    protected virtual Routine Cinematic()
    {
        BeginCinematic();
        BossScene.StartRumble();
        yield return Wait.For(Throes());
        Current.Hud.ShowMainCanvas();
        yield return Wait.For(BossScene.Flash());
        BossScene.EndRumble();
    }

    /// <summary>What is shown between the bars and the flash.</summary>
    protected virtual Routine Throes()
    {
        yield return Wait.Seconds(CinematicTime);
    }

    /// <summary>What a win in the story brings. It begins under the flash, and loads the next scene.</summary>
    protected abstract Routine Reward();

    protected override void Check(ContentCheck check) => BossScene.CheckExplosions(check, this, bossExplosions);

    private static void RecordRoom() => Current.Save.AddBossaData(Stage.Current.SceneName, Current.Room._thisSceneSavedData);

    private static Routine TeleportRotine()
    {
        RecordRoom();
        return BossScene.ReturnToHub();
    }

    private Routine FinishBoss()
    {
        yield return Wait.For(Cinematic());
        StopBlink();
        yield return Wait.For(Current.God.IsReplay ? TeleportRotine() : Reward());
    }

    private Routine Blink()
    {
        _renderer.flashColor = _color;
        for (var i = 0; i < _amount; i++)
        {
            _renderer.flashAmount = 1;
            yield return Wait.RealSeconds(_duration);
            _renderer.flashAmount = 0;
            yield return Wait.RealSeconds(_interval);
        }
    }

    private Routine Explode()
    {
        for (var i = 0; i < numberOfExplosions && (bossSprite.IsActive || !ExplodesOnlyTheBody); i++)
        {
            var offset = explosionArea.Min + explosionArea.Size * new Vector2(Rng.Value, Rng.Value);
            yield return BossScene.Explode(bossExplosions, bossCenter.Position + offset);
        }
    }
}
