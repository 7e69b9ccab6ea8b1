using Tuvik.Game.Services;
using Tuvik.Game.Story.Dialogs;
using Tuvik.Game.Story.Tomes;

namespace Tuvik.Game.Story.Conversations;

/// <summary>A lost trader. The hero comes near, the Tome joins their talk, and a flash sends the trader home.</summary>
public abstract class RescueScene : Behaviour
{
    private const float TalkDistance = 2;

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

    /// <summary>The trader, by name.</summary>
    protected abstract NPC Npc { get; }

    /// <summary>Their talk, each line with its speaker.</summary>
    protected abstract DialogPhrase[] Keys { get; }

    /// <summary>The trader's rescue flag in the save.</summary>
    protected abstract bool Rescued { get; set; }

    /// <summary>The name over the first line.</summary>
    protected virtual string FirstTitle => Keys.FirstOrDefault()?.Title ?? "";

    private Conversation conversation => new() { dialogPhrases = Keys };

    /// <summary>Marks the trader as rescued, and does nothing else.</summary>
    public void Finish() => Rescued = true;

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
        conversation.RequireTerms(check, this);
        figure.RequireStates(check, "Worry", "Idle", "Cheer");
    }

    private Routine Rescue()
    {
        figure.Play("Worry");
        yield return Wait.Until(() => Current.Hero is { } hero && Vector2.Distance(hero.Position, Position) <= noticeDistance);
        yield return Wait.For(Meet());
        yield return Wait.For(conversation.Play(DialogPointOf, BringTomeFor, FirstTitle));
        SendHome();
        yield return Wait.For(GiveBack());
        Entity.Destroy();
    }

    /// <summary>Gives the game back under a flash, and ends while the trader and the Tome can leave unseen.</summary>
    protected virtual Routine GiveBack() => Cutscene.EndInFlash();

    private Routine Meet()
    {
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
        Current.Save.stuffPouso.Add(Npc.ToString());
        SteamController.Instance?.CheckRescuedNPCs();
        XboxController.Instance?.CheckRescuedNPCs();
        figure.Play("Cheer");
    }
}
