using Tuvik.Game.Bosses;
using Tuvik.Game.Enemies;
using Tuvik.Game.Finale.EvilDouble;
using Tuvik.Game.Story;
using Tuvik.Game.Story.Dialogs;
using Tuvik.Game.World;

namespace Tuvik.Game.Finale.NightmareKing;

/// <summary>
/// The Nightmare King. He has no phases, but one endless cycle: a new arena, a volley, dashes, an orb, and dashes again.
/// </summary>
public sealed class NightmareKingBoss : Boss
{
    private const string HideState = "NightmareKingBossHide";
    private const string ShowState = "NightmareKingBossShow";
    private const float WalkInDistance = 6;
    private const float Beat = 0.5f;

    public KingArena arena = null!;
    public KingWeapons weapons = null!;
    public KingCharges charges = null!;
    public KingPlacement placement = null!;

    public bool showIntroduction = true;
    public Vector2 introCamera = new(12, 3.8f);
    public TermPrefix keyPhrase;
    public Entity dialogPoint = null!;

    /// <summary>Seconds that he takes to vanish, stays away, and takes to appear.</summary>
    public float timeHide = 0.5f, hideDuration = 0.5f, timeShow = 0.5f;

    /// <summary>Seconds of rest round each step of the cycle.</summary>
    public float timeBeforeSceneChange = 0.5f, timeAfterSceneChange = 0.5f;
    public float timeBeforeShootBehaviour = 0.5f, timeAfterShootBehaviour = 0.5f;
    public float timeBeforeMoveBehaviour = 0.5f, timeAfterMoveBehaviour = 0.5f;

    public bool changeSceneBehaviourEnabled = true;

    /// <summary>Whether his shield breaks the blocks that it touches.</summary>
    public bool destroySceneObjects = true;

    private RunningRoutine? cycle;
    private bool teleporting;

    public enum BossState
    {
        Waiting,
        ChangingScene,
        Shooting,
        Moving,

        /// <summary>Never reached: he dies by handing off to his death and leaving.</summary>
        Died,
    }

    public BossState state { get; private set; }

    /// <summary>The hits that he has taken since a shooting step began.</summary>
    public int hitsCount { get; set; }

    public override void Damage(int d)
    {
        hitsCount++;
        base.Damage(d);
    }

    [ClipMark(HideState)]
    public void EndHide()
    {
        Anim.speed = 1;
        Mark();
    }

    [ClipMark(ShowState)]
    public void EndShow()
    {
        Anim.speed = 1;
        Mark();
    }

    /// <summary>Vanishes, and stays away for a moment.</summary>
    public Routine Hide()
    {
        Anim.speed = 1 / timeHide;
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/NightmareKing/TeleportVanish");
        yield return PlayUntil(HideState, nameof(EndHide));
        yield return Wait.Seconds(hideDuration);
    }

    /// <summary>Appears at a point, facing the hero, and breaks the blocks that are in his way there.</summary>
    public Routine Show(Vector2 point)
    {
        teleporting = true;
        Position = point;
        Anim.speed = 1 / timeShow;
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/NightmareKing/TeleportAppear");
        FaceHero();
        yield return PlayUntil(ShowState, nameof(EndShow));
        teleporting = false;
        FaceHero();
    }

    protected override void Start()
    {
        EvilTuvikManager.playBossAgain = false;
        Current.Hud.EnterInAPlayableScene();
        Current.Audio.StopMusic();
        if (showIntroduction)
        {
            RunIntro();
        }
        else
        {
            cycle = Run(BossBehaiviour());
        }
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (BossScene.HeroIsGone)
        {
            cycle?.Stop();
        }
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (teleporting)
        {
            other.Entity.Get<IDestructible>()?.DestroyIt();
        }
    }

    protected override Routine BossIntro()
    {
        Cutscene.Begin(introCamera);
        Current.Audio.PlayerMusic("EVILBATTLE");
        yield return Wait.For(BossScene.WalkIn(Position.X, WalkInDistance));
        if (!BossScene.IsRetry)
        {
            yield return Wait.Seconds(Beat);
            var speech = LocalizationExtension.GetKeys(keyPhrase);
            yield return Wait.For(SimpleDialog.Instance!.Play(Speaker.King, speech, dialogPoint.Position));
        }

        arena.initialTuvikPosition = HeroPosition ?? default;
        EndCinematic();
        Cutscene.StopHero();
        Run(charges.MoveInLine(isFirst: true, isIntro: true));
        yield return Wait.For(BossScene.PushHeroBack(Beat));
        Cutscene.FreeHero();
        yield return Wait.Seconds(2 * Beat);
        BossScene.NoteIntro();
        cycle = Run(BossBehaiviour());
    }

    protected override void HandOff()
    {
        weapons.Clear();
        arena.Clear();
        base.HandOff();
    }

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(timeHide > 0 && timeShow > 0, this, "needs time to vanish and to appear");
    }

    private Routine BossBehaiviour()
    {
        lifeCanvas.SetActive(true);
        for (var isFirstCicle = true; alive; isFirstCicle = false)
        {
            // The first layout is built whatever the switch says: without one he would have no points to attack from.
            if (changeSceneBehaviourEnabled || isFirstCicle)
            {
                var rebuild = arena.ChangeSceneContentBehaviour(isFirstCicle);
                yield return Perform(BossState.ChangingScene, timeBeforeSceneChange, rebuild, timeAfterSceneChange);
            }

            yield return Wait.For(Attack(isFirst: true));
            yield return Wait.For(Attack(isFirst: false));
            yield return Wait.NextFrame;
        }
    }

    /// <summary>One half of a pass: he shoots from one of the layout's points, and charges from another.</summary>
    private Routine Attack(bool isFirst)
    {
        var layout = arena.sceneContent!;
        if (!isFirst || weapons.IsArmed)
        {
            var shooting = weapons.ShootBehaviour(isFirst, isFirst ? layout.spawnPoint : layout.spawnPoint2);
            yield return Perform(BossState.Shooting, timeBeforeShootBehaviour, shooting, timeAfterShootBehaviour);
        }

        if (charges.CanCharge)
        {
            var moving = charges.MoveBehaviour(isFirst);
            yield return Perform(BossState.Moving, timeBeforeMoveBehaviour, moving, timeAfterMoveBehaviour);
        }
    }

    private Wait Perform(BossState step, float before, Routine action, float after)
    {
        return Wait.For(Paced());

        Routine Paced()
        {
            yield return Wait.Seconds(before);
            state = step;
            yield return Wait.For(action);
            yield return Wait.Seconds(after);
        }
    }
}
