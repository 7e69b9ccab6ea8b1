namespace Tuvik.Game.Story.Conversations;

/// <summary>
/// A group that holds one conversation when the hero walks in, and is gone. All groups share a counter, so the
/// conversations come in their order whichever group is met first.
/// </summary>
public class NPCGroup : Behaviour
{
    protected static readonly Vector2 CameraPoint = new(2.5f, 2.5f);

    public Conversation[] dialogs = [];
    public Cast cast = null!;

    /// <summary>Its name in the save; by default the room's.</summary>
    public string? id;

    public Vector2 cameraOffset;
    public Signal onEndDialog = new();

    private Conversation? dialog;
    private bool isShowing;

    private string Id => id ?? Stage.Current.SceneName;

    protected override void Start()
    {
        var save = Current.Save;
        dialog = save.groupNpcDialogIds.Contains(Id) ? null : dialogs.ElementAtOrDefault(save.currentGroupNpcDialog);
        if (dialog is null)
        {
            Entity.Destroy();
            return;
        }

        cast.Gather(dialog);
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (!isShowing && dialog is not null)
        {
            isShowing = true;
            Run(ConverseAndLeave(dialog));
        }
    }

    protected override void Check(ContentCheck check)
    {
        foreach (var conversation in dialogs)
        {
            conversation.RequireTerms(check, this);
            cast.RequireRoomFor(conversation, check);
        }
    }

    /// <summary>Plays a conversation, from taking the hero over to the flash that gives him back.</summary>
    protected Routine Converse(Conversation conversation, Vector2 cameraPoint)
    {
        Cutscene.BeginTalk(Position + cameraPoint + cameraOffset);
        yield return Wait.For(BringHero());
        yield return Wait.For(conversation.Play(cast.DialogPointOf, BeforePhrase));
        Record();
        yield return Wait.For(Cutscene.EndInFlash());
        onEndDialog.Raise();
    }

    protected virtual Routine BringHero() => cast.WalkHeroIn();

    protected virtual void BeforePhrase(NPC speaker)
    {
    }

    protected virtual void Record()
    {
        Current.Save.currentGroupNpcDialog++;
        Current.Save.groupNpcDialogIds.Add(Id);
    }

    private Routine ConverseAndLeave(Conversation conversation)
    {
        yield return Wait.For(Converse(conversation, CameraPoint));
        Entity.Destroy();
    }
}
