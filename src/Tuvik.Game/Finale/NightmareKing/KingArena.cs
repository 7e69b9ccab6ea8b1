using Tuvik.Game.Story;

namespace Tuvik.Game.Finale.NightmareKing;

/// <summary>The King's stage: it changes the layout behind a curtain, and floods the floor with shadow under some.</summary>
public sealed class KingArena : Behaviour
{
    /// <summary>How far above the shadow the King is put as the curtain falls.</summary>
    private const float ShadowClearance = 2;

    /// <summary>Where a King drawn below the floor is lifted to.</summary>
    private const float LowestPlace = 0.25f;

    private static readonly Vector2 HeroMiddle = new(0, 0.45f);
    private static readonly Vector2 HeroHalfSize = new(0.33f, 0.42f);

    public NightmareKingBoss king = null!;

    /// <summary>The layout that opens the fight.</summary>
    public Template firstSceneContent = null!;

    /// <summary>The layouts of the later changes: each comes once before any comes again, and the first not first.</summary>
    public Template[] contentsPrefabs = [];

    /// <summary>What of a new layout the hero must not be left inside.</summary>
    public LayerMask solids;

    /// <summary>How far from the hero the King stands when the curtain lifts.</summary>
    public Vector2 changeSceneDistanceToTeleport = new(5, 0);

    /// <summary>The picture that covers the screen during a change.</summary>
    public Picture flashImage = null!;

    /// <summary>Seconds in which the cover fades in, holds, and fades out.</summary>
    public float firstflashShowTime = 0.25f, firstflashDurationTime = 0.25f, firstflashHideTime = 0.25f;

    public Entity shadow = null!;

    /// <summary>How far the shadow rises.</summary>
    public float shadowUp = 2.5f;

    /// <summary>Seconds before it rises, of its rise, and of its descent.</summary>
    public float shadowUpDelay = 1.5f, shadowTimeUp = 3, shadowTimeDown = 1;

    private readonly List<Template> unusedContents = [];
    private Vector2 initialShadowPosition;
    private RunningRoutine? tide;

    /// <summary>The layout that stands.</summary>
    public SceneContent? sceneContent { get => field.Live(); private set; }

    /// <summary>Where the hero is put at each change. Every layout leaves it free.</summary>
    public Vector2 initialTuvikPosition { get; set; }

    public Routine ChangeSceneContentBehaviour(bool isFirstCicle)
    {
        Cutscene.StopHero();
        Current.Hero?.invulnerable = true;
        ShadowDown();
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/NightmareKing/CreateLevelElements");
        var flash = Run(Flash(firstflashShowTime, firstflashDurationTime, firstflashHideTime));
        yield return Wait.Seconds(firstflashShowTime);

        Build(isFirstCicle);
        for (var changeSide = true; !flash.IsDone; changeSide = false)
        {
            if (!isFirstCicle)
            {
                PlaceKing(changeSide);
            }

            yield return Wait.PhysicsStep;
        }

        Cutscene.FreeHero();
        Current.Hero?.invulnerable = false;
        ShadowUp();
    }

    /// <summary>Lowers the shadow, if the layout that stands raised it.</summary>
    public void ShadowDown() => MoveShadow(0, shadowTimeDown, delay: 0);

    /// <summary>Raises the shadow after a while, if the layout that stands asks for it.</summary>
    public void ShadowUp() => MoveShadow(shadowUp, shadowTimeUp, shadowUpDelay);

    /// <summary>Leaves the bare room, also in the middle of a change.</summary>
    public void Clear()
    {
        StopRoutines();
        Cover(0);
        sceneContent?.Entity.Destroy();
        shadow.Position = initialShadowPosition;
    }

    protected override void Wake()
    {
        initialShadowPosition = shadow.Position;
        unusedContents.AddRange(contentsPrefabs.Where(layout => layout != firstSceneContent || contentsPrefabs.Length == 1));
        Cover(0);
    }

    protected override void Check(ContentCheck check) =>
        check.Require(contentsPrefabs.Length > 0 && contentsPrefabs.Append(firstSceneContent).All(layout => layout.Has<SceneContent>()), this,
            "needs layouts, each with a SceneContent");

    private void Build(bool isFirstCicle)
    {
        sceneContent?.Entity.Destroy();
        sceneContent = (isFirstCicle ? firstSceneContent : DrawLayout()).Create<SceneContent>();

        // The hero is put back at every change, and at the first too if the first layout would wall him in where he stands.
        if (!isFirstCicle || IsHeroWalledIn())
        {
            Cutscene.PlaceHero(initialTuvikPosition);
        }
    }

    private bool IsHeroWalledIn() => Current.Hero?.Position + HeroMiddle is { } middle
        && Probe.Area(middle - HeroHalfSize, middle + HeroHalfSize, solids) is not null;

    private Template DrawLayout()
    {
        if (unusedContents.Count == 0)
        {
            unusedContents.AddRange(contentsPrefabs);
        }

        var layout = Rng.Pick(unusedContents);
        unusedContents.Remove(layout);
        return layout;
    }

    /// <summary>On a new side of the hero at first, and lifted clear of the shadow as it now stands; then beside him as he goes.</summary>
    private void PlaceKing(bool changeSide)
    {
        king.placement.TranslateToTuvik(changeSceneDistanceToTeleport, changeSide);
        if (changeSide)
        {
            var y = king.Position.Y < 0 ? LowestPlace : king.Position.Y;
            king.Position = king.Position with { Y = MathF.Max(y, shadow.Position.Y + ShadowClearance) };
            king.FaceHero();
        }
    }

    private void Cover(float alpha)
    {
        flashImage.color = flashImage.color with { A = alpha };
        flashImage.Entity.SetActive(alpha > 0);
    }

    /// <summary>Covers the screen in <paramref name="show"/> seconds, holds, and uncovers it in <paramref name="hide"/>.</summary>
    private Routine Flash(float show, float hold, float hide)
    {
        yield return Wait.For(Fade(0, 1, show));
        yield return Wait.Seconds(hold);
        yield return Wait.For(Fade(1, 0, hide));
    }

    private Routine Fade(float alpha, float goal, float seconds)
    {
        while (alpha != goal)
        {
            alpha = Calc.MoveTowards(alpha, goal, Clock.StepLength / seconds);
            Cover(alpha);
            yield return Wait.PhysicsStep;
        }
    }

    private void MoveShadow(float height, float seconds, float delay)
    {
        if (sceneContent is { upShadow: true })
        {
            tide?.Stop();
            tide = Run(Tide(initialShadowPosition + new Vector2(0, height), shadowUp / seconds, delay));
        }
    }

    private Routine Tide(Vector2 goal, float speed, float delay)
    {
        yield return Wait.Seconds(delay);
        if (goal.Y > shadow.Position.Y)
        {
            Current.Audio.PlayGenericFx("event:/SFX/Bosses/NightmareKing/ShadowRise");
        }

        while (Vector2.Distance(shadow.Position, goal) > 0.001f)
        {
            shadow.Position = Calc.MoveTowards(shadow.Position, goal, speed * Clock.Delta);
            yield return Wait.NextFrame;
        }
    }
}
