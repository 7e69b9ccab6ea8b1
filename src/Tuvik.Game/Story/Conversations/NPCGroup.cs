using Tuvik.Game.Hero;
using Tuvik.Game.Story.Dialogs;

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

    /// <summary>Its name in the save. Groups that share one hold one conversation between them.</summary>
    public string id = "tdm_roup_1";

    public Vector2 cameraOffset;
    public Signal onEndDialog = new();

    private Conversation? dialog;
    private bool isShowing;

    /// <summary>Whether the dialog box is playing this group's conversation.</summary>
    private bool dialoging;

    /// <summary>Lets the group go on as though its conversation had ended.</summary>
    public void EndDialog() => dialoging = false;

    /// <summary>Moves the box to the next speaker, and names him, once a line has been confirmed.</summary>
    public void ChangedPhrase(int index)
    {
        if (dialog?.dialogPhrases is not { } phrases || phrases.ElementAtOrDefault(index + 1) is not { } next)
        {
            return;
        }

        BeforePhrase(next.npc);
        if (next.npc != phrases[index].npc && SimpleDialog.Instance is { } box)
        {
            box.ChangeDialogPositionOnNext(cast.DialogPointOf(next.npc));
            box.ChangeTitle(next.Title);
        }
    }

    protected override void Start()
    {
        var save = Current.Save;
        dialog = save.groupNpcDialogIds.Contains(id) ? null : dialogs.ElementAtOrDefault(save.currentGroupNpcDialog);
        if (dialog is null)
        {
            Entity.Destroy();
            return;
        }

        cast.Gather(dialog);
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (!isShowing && dialog is not null && other.Entity.Get<BaseTuvik>() is not null)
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
        dialog = conversation;
        Cutscene.BeginTalk(Position + cameraPoint + cameraOffset);
        yield return Wait.For(BringHero());
        yield return Wait.For(Play(conversation));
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
        Current.Save.groupNpcDialogIds.Add(id);
    }

    /// <summary>Plays it in the dialog box, which leaves camera and HUD to the group while it plays.</summary>
    private Routine Play(Conversation conversation)
    {
        if (conversation.dialogPhrases is not [var first, ..] || SimpleDialog.Instance is not { } box)
        {
            yield break;
        }

        yield return Wait.Until(() => !box.IsShowing);
        var before = (box.changeCameraPosition, box.changeCameraCinematic);
        (box.changeCameraPosition, box.changeCameraCinematic, dialoging) = (false, false, true);
        string[] terms = [.. conversation.dialogPhrases.Select(phrase => phrase.text)];
        box.Show(first.Title, terms, cast.DialogPointOf(first.npc), Ended, 0, ChangedPhrase);
        yield return Wait.Until(() => !dialoging);

        void Ended()
        {
            EndDialog();
            (box.changeCameraPosition, box.changeCameraCinematic) = before;
        }
    }

    private Routine ConverseAndLeave(Conversation conversation)
    {
        yield return Wait.For(Converse(conversation, CameraPoint));
        Entity.Destroy();
    }
}
