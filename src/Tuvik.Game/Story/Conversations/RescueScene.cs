using Tuvik.Game.Services;
using Tuvik.Game.Story.Dialogs;
using Tuvik.Game.Story.Tomes;

namespace Tuvik.Game.Story.Conversations;

/// <summary>A lost trader. The hero comes near, the Tome joins their talk, and a flash sends the trader home.</summary>
public sealed class RescueScene : Behaviour
{
    private const float TalkDistance = 2;

    public NPC npc;
    public Conversation conversation = null!;

    /// <summary>The trader and the Tome, laid out for a hero from the left and mirrored for one from the right.</summary>
    public Entity actors = null!;

    public Animator figure = null!;
    public Animator tomeAnim = null!;
    public Entity defaultNpcPoint = null!;
    public Entity tomePoint = null!;

    /// <summary>How near the hero must come, in a straight line.</summary>
    public float noticeDistance = 3.5f;

    public Vector2 cameraOffset = new(0, 2.5f);
    public float pauseBeforeWalk;
    public float delayToShowTome = 0.8f;

    private bool tomeShowed;

    private ref bool Rescued
    {
        get
        {
            var save = Current.Save;
            return ref npc == NPC.Adamastor ? ref save.rescuredAdamastor
                : ref npc == NPC.Alfredo ? ref save.rescuredAlfredo
                : ref npc == NPC.Filomena ? ref save.rescuredFilomena
                : ref save.recuredUrsula;
        }
    }

    protected override void Start()
    {
        if (Rescued)
        {
            Entity.Destroy();
        }
        else
        {
            Run(Rescue());
        }
    }

    protected override void Check(ContentCheck check)
    {
        check.Require(npc is not (NPC.Tome or NPC.NightmareKing), this, "only a trader can be rescued");
        conversation.RequireTerms(check, this);
        figure.RequireStates(check, "Worry", "Idle", "Cheer");
    }

    private Routine Rescue()
    {
        figure.Play("Worry");
        yield return Wait.Until(() => Current.Hero is { } hero && Vector2.Distance(hero.Position, Position) <= noticeDistance);
        yield return Wait.For(Meet());
        yield return Wait.For(conversation.Play(DialogPointOf, BringTomeFor));
        SendHome();
        yield return Wait.For(Cutscene.EndInFlash());
        Entity.Destroy();
    }

    private Routine Meet()
    {
        actors.LocalScale = new Vector2(Current.Hero!.Position.X <= Position.X ? 1 : -1, 1);
        figure.Play("Idle");
        Cutscene.BeginTalk(Position + cameraOffset);
        yield return Wait.Seconds(pauseBeforeWalk);
        yield return Wait.For(Cutscene.WalkTo(Position.X, TalkDistance, faceX: Position.X));
    }

    private Vector2 DialogPointOf(NPC speaker) => (speaker == NPC.Tome && tomeShowed ? tomePoint : defaultNpcPoint).Position;

    private void BringTomeFor(NPC speaker)
    {
        if (speaker == NPC.Tome && !tomeShowed)
        {
            tomeShowed = true;
            tomeAnim.Restart(TomePlacement.TeleportIn);
            SimpleDialog.Instance?.SetWaitForNext(delayToShowTome);
        }
    }

    private void SendHome()
    {
        Rescued = true;
        Current.Save.stuffPouso.Add(npc.ToString());
        SteamController.Instance?.CheckRescuedNPCs();
        XboxController.Instance?.CheckRescuedNPCs();
        figure.Play("Cheer");
    }
}
