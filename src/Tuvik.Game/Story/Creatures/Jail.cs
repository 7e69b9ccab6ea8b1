using Tuvik.Engine.Animation;
using Tuvik.Engine.Rendering;
using Tuvik.Game.Enemies;
using Tuvik.Game.Framework.Input;
using Tuvik.Game.Services;
using Tuvik.Game.Story.Dialogs;
using Tuvik.Game.World;
using Tuvik.Game.World.Storms;

namespace Tuvik.Game.Story.Creatures;

/// <summary>A cage that stomps or a dash break. Its creature thanks the hero, pays the room's coin and moves to the hub.</summary>
public sealed class Jail : Behaviour, IInteractableObject
{
    /// <summary>Seconds between the beats of the release, and between the quick steps that its flash hides.</summary>
    private const float Beat = 0.5f, Moment = 0.1f;

    /// <summary>Stomps left.</summary>
    public int life = 3;

    /// <summary>The creature. Its name is its key in the save record and the term of its thanks.</summary>
    public Template animaPrefab = null!;

    /// <summary>The cage's picture by stomps left.</summary>
    public Sprite[] sprites = [];

    /// <summary>Whether a hit flashes the cage: <see cref="_amount"/> times in <see cref="_color"/>.</summary>
    public bool _canBlink;

    public Color _color;
    public int _amount;

    /// <summary>Seconds for which each flash is on, and between two.</summary>
    public float _duration, _interval;

    public Sprite openedJailSprite = null!;
    public SpriteRenderer _renderer = null!;
    public Collider bars = null!;

    /// <summary>Plays "Hit", which jolts the cage.</summary>
    public Animator anim = null!;

    public Entity breakParticles = null!;
    public SpeechBubble spechBox = null!;

    /// <summary>How far from the cage's middle the hero steps, to let the creature be seen.</summary>
    public float clearance = 0.6f;

    private Entity? animal;
    private bool clicked;
    private bool guarding;

    /// <summary>Whether the rescue is over, in this visit or an earlier one.</summary>
    public bool saved { get; private set; }

    public string rescuredAnimalName => animaPrefab.Name;

    private bool IsOpen => !bars.Enabled;

    public void SetJail(bool opened)
    {
        if (opened)
        {
            ShowOpen();
            saved = true;
        }
        else
        {
            animal = animaPrefab.Create(parent: Entity);
            Pose("Worry");
        }
    }

    public void CollideWithTuvik(int stompState)
    {
        if (IsOpen)
        {
            return;
        }

        if (stompState == ContactCode.Stomp)
        {
            Current.Hero?.BrakeBoxJump();
            Damage(1);
        }
        else if (stompState > ContactCode.Stomp && Current.Save.activeTuvik != God.Tuviks.LeafTuvik)
        {
            Damage(life);
        }
    }

    public void Damage(int d)
    {
        Blink();
        anim.Restart("Hit");
        life -= d;
        if (life > 0)
        {
            _renderer.sprite = sprites[life];
        }
        else
        {
            OpenIt();
        }
    }

    public void OpenIt()
    {
        if (IsOpen)
        {
            return;
        }

        breakParticles.SetActive(true);
        ShowOpen();
        RecordRescue();
        Current.Hero?.JailOpenned();
        SteamController.Instance?.GetComboCoin();
        XboxController.Instance?.GetComboCoin();
        Current.Hud.SetJailQuest(true, true);
        Current.Hud.UpdateScrenInfo();
        Current.Audio.PlayGenericFx("event:/SFX/SurfacesProps/CageDestroy");
        Run(Release());
    }

    public void ConfirmButton() => clicked = true;

    public void Blink()
    {
        if (_canBlink)
        {
            _renderer.flashColor = _color;
            Run(_renderer.Flash(_amount, _duration, _interval));
        }
    }

    protected override void Update()
    {
        if (guarding)
        {
            // Renewed every tick, since the end of a dash or of a hit's safe time clears it.
            Current.Hero?.invulnerable = true;
            clicked |= Focus.Current is null && Current.Input.inputPlayer.Pressed(Actions.UIConfirm);
        }
    }

    protected override void Check(ContentCheck check)
    {
        anim.RequireStates(check, "Hit");
        check.Require(life > 0 && sprites.Length >= life, this, "it needs a picture for each number of stomps left");
        check.Require(SaveDefaults.Animals().ContainsKey(rescuredAnimalName), this, $"{rescuredAnimalName} is not a creature");
    }

    private static void SetHeroDownAtExit()
    {
        if (Current.Hero is { } hero && Current.Room._exits is [var exit, ..])
        {
            hero.StopMoves();
            hero.Position = exit.Entrance;
        }
    }

    private static void LetStormsBlow(bool blow)
    {
        foreach (var storm in Stage.Current.FindAll<SandstormObjectSpawner>().ToArray())
        {
            storm.CanSpawn(blow);
        }
    }

    private void ShowOpen()
    {
        _renderer.sprite = openedJailSprite;
        bars.Enabled = false;
    }

    private void Pose(string state) => animal?.Require<Animator>().Play(state);

    private void RecordRescue()
    {
        var (room, save) = (Current.Room._thisSceneSavedData, Current.Save);
        (room.openedJail, room.tuvikCoinStats) = (true, SavedLevelData.Done);
        save.unlockedAnimals[rescuredAnimalName] = true;
        save.UpdateSavedAnimals();
        save.totalCoins++;
        Current.Room.SaveSceneData(true);
    }

    private Routine Release()
    {
        guarding = true;
        Current.Hero?.invulnerable = true;
        Cutscene.TakeControl();
        Cutscene.ShowBars();
        Pose("Cheer");
        yield return Wait.For(StepClear());
        yield return Wait.For(HearThanks());
        yield return Wait.For(Vanish());
        Finish();
    }

    private Routine StepClear()
    {
        // The move that broke the cage is still under way in this step.
        yield return Wait.PhysicsStep;
        if (Current.Hero is { isDashing: true } dashing)
        {
            dashing.StopMoves();
        }

        var away = (Current.Hero?.Position.X ?? Position.X) - Position.X;
        var side = away > 0 ? 1 : -1;
        yield return Wait.For(Cutscene.WalkTo(Position.X + side * MathF.Max(clearance, MathF.Abs(away)), 0.05f, faceX: Position.X));
        yield return Wait.Seconds(Beat);
    }

    private Routine HearThanks()
    {
        Current.Audio.PlayGenericFx("event:/SFX/Tuvik/TuvikEvents/CreatureRescueCue");
        Pose("Talk");
        spechBox.Say(rescuredAnimalName);
        yield return Wait.Seconds(Beat);
        clicked = false;
        yield return Wait.Until(() => clicked);
        spechBox.Close();
        Pose("Cheer");
    }

    private Routine Vanish()
    {
        Current.Room.sceneChanging = true;
        yield return Wait.Seconds(Beat);
        Cutscene.Flash();
        saved = true;
        yield return Wait.Seconds(Moment);
        animal?.Destroy();
        LetStormsBlow(false);
        SetHeroDownAtExit();
        yield return Wait.Seconds(Moment);
        Current.Hud.ShowMainCanvas();
        yield return Wait.Seconds(Moment);
    }

    private void Finish()
    {
        LetStormsBlow(true);
        Cutscene.GiveControl();
        Current.Hud.ShowCompleteJailText();
        Current.Room.sceneChanging = guarding = false;
        Current.Hero?.invulnerable = false;
    }
}
