using Tuvik.Game.Story.Conversations;

namespace Tuvik.Game.Story.Ending;

/// <summary>
/// The hub's gathering after the double's defeat: a conversation, the evil crystal, and the way to the ending.
/// A game that was closed in between goes on with the step that is still to do.
/// </summary>
public sealed class ClosingGroup : NPCGroup
{
    private const float PickDistance = 1.5f;
    private const float NarrowAspect = 1.5f;

    /// <summary>How far a narrow view turns toward a speaker.</summary>
    private const float Pan = 2;

    public Entity evilCrystal = null!;
    public Entity evilTuvik = null!;

    /// <summary>The middle of the area that the hero may not leave without the crystal.</summary>
    public Entity centerPoint = null!;

    /// <summary>Half that area's width.</summary>
    public float distanceMax = 5;

    protected override int Order => AutomaticTalk.ClosingGroupOrder;

    /// <summary>Whether the double is beaten and the ending has not yet been seen through.</summary>
    public static bool IsDue => Current.Save is { EvilTuvikKilled: true }
        and not { npcGroupPousoTalked: true, EvilCrystalPicked: true, finalHistoryShowed: true };

    private static bool ViewIsNarrow => Display.Current.Aspect < NarrowAspect;

    private bool HeroIsAtCrystal =>
        Current.Hero is { } hero && Vector2.Distance(hero.Position, evilCrystal.Position) <= PickDistance;

    private bool HeroHasStrayed => Current.Hero is { } hero && MathF.Abs(hero.Position.X - centerPoint.Position.X) > distanceMax;

    protected override void Start()
    {
        if (!IsDue)
        {
            Entity.Destroy();
            return;
        }

        AutomaticTalk.Claim();
        evilCrystal.SetActive(false);
        cast.Gather(dialogs[0]);
        Run(CloseTheStory());
    }

    /// <summary>Brings a hero who has no way to walk there, too: the story cannot end without him.</summary>
    protected override Routine BringHero()
    {
        yield return Wait.For(base.BringHero());
        PlaceIfStranded(cast.tuvikTarget.Position, 1);
    }

    protected override void BeforePhrase(NPC speaker)
    {
        if (ViewIsNarrow)
        {
            var centre = Position + CameraPoint + cameraOffset;
            var toSpeaker = cast.DialogPointOf(speaker).X - centre.X;
            Cutscene.Frame(centre + new Vector2(MathF.Abs(toSpeaker) > Pan ? Pan * MathF.Sign(toSpeaker) : 0, 0));
        }
    }

    protected override void Record() => Current.Save.npcGroupPousoTalked = true;

    private static void PlaceIfStranded(Vector2 mark, float allowed)
    {
        if (Current.Hero is { } hero && MathF.Abs(hero.Position.X - mark.X) > allowed)
        {
            Cutscene.PlaceHero(mark);
        }
    }

    private Routine CloseTheStory()
    {
        var talksNow = !Current.Save.npcGroupPousoTalked;
        if (talksNow)
        {
            yield return Wait.For(Converse(dialogs[0], ViewIsNarrow ? CameraPoint - new Vector2(Pan, 0) : CameraPoint));
        }

        if (talksNow || !Current.Save.EvilCrystalPicked)
        {
            yield return Wait.For(HandOverCrystal(keepHeroNear: talksNow));
        }

        Current.Room.LoadSceneDirectly(RoomNames.Ending);
    }

    private Routine HandOverCrystal(bool keepHeroNear)
    {
        evilTuvik.SetActive(false);
        evilCrystal.SetActive(true);
        var guard = keepHeroNear ? Run(KeepHeroNear()) : null;
        yield return Wait.Until(() => HeroIsAtCrystal);

        guard?.Stop();
        Current.Save.EvilCrystalPicked = true;
        evilCrystal.SetActive(false);
        Cutscene.Flash();
        yield return Wait.Seconds(0.3f);
    }

    private Routine KeepHeroNear()
    {
        while (true)
        {
            yield return Wait.Until(() => HeroHasStrayed);
            yield return Wait.For(Cutscene.WalkTo(centerPoint.Position.X, tolerance: distanceMax - 1));
            PlaceIfStranded(cast.tuvikTarget.Position with { X = centerPoint.Position.X }, distanceMax);
            Cutscene.FreeHero();
        }
    }
}
