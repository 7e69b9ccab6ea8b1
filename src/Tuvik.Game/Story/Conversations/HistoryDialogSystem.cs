/*
 * Start picks the conversation that the save's counter points at and gathers its cast; the hero's
 * entry then runs Talk, which shows one line at a time and waits for a confirm. After the last
 * line the counter advances, the placement's state is saved and the entity is destroyed. A
 * placement restored as already interacted removes itself.
 */
using Tuvik.Game.Framework.Input;
using Tuvik.Game.Hero;
using Tuvik.Game.Story.Dialogs;

namespace Tuvik.Game.Story.Conversations;

/// <summary>
/// A story conversation, played once in a bubble of its own when the hero walks in. All placements share a counter, so
/// the talks come in their order whichever is met first.
/// </summary>
public sealed class HistoryDialogSystem : PersistentObject
{
    private const float PauseBeforePhrase = 0.5f;

    public Conversation[] dialogs = [];
    public Cast cast = null!;
    public SpeechBubble dialogPanel = null!;

    private Conversation? dialog;
    private bool isShowing;

    /// <summary>Moves the panel to where a speaker's lines stand.</summary>
    public void SetPanelPosition(NPC npc) => dialogPanel.Position = cast.DialogPointOf(npc);

    public override void SetObjectProps(bool interacted, int thisId)
    {
        base.SetObjectProps(interacted, thisId);
        if (interacted)
        {
            Entity.Destroy();
        }
    }

    protected override void Start()
    {
        // The counter is an index: with three dialogs, a count of 3 finds none and the placement
        // goes.
        dialog = dialogs.ElementAtOrDefault(Current.Save.currentNpcDialog);
        if (dialog is null)
        {
            Entity.Destroy();
            return;
        }

        cast.Gather(dialog);
    }

    protected override void OnOverlapBegin(Collider other)
    {
        // The flag is never cleared, so walking out and in again cannot start a second talk.
        if (!isShowing && dialog is not null && other.Entity.Get<BaseTuvik>() is not null)
        {
            isShowing = true;
            Run(Talk(dialog));
        }
    }

    /// <summary>
    /// Gather pairs speakers with marks and drops any surplus silently, so each dialog is checked
    /// beforehand.
    /// </summary>
    protected override void Check(ContentCheck check) => Array.ForEach(dialogs, talk => cast.RequireRoomFor(talk, check));

    private Routine Talk(Conversation conversation)
    {
        Cutscene.BeginTalk(Position + new Vector2(0, 2.5f));
        yield return Wait.For(cast.WalkHeroIn());
        foreach (var phrase in conversation.dialogPhrases)
        {
            yield return Wait.Seconds(PauseBeforePhrase);
            Say(phrase);
            // A confirm counts only while nothing holds the focus.
            yield return Wait.Until(static () => Focus.Current is null && Current.Input.inputPlayer.Pressed(Actions.UIConfirm));
            Current.Audio.PlayCursor();
            dialogPanel.Close();
        }

        // Reached only after the last line, so a talk cut short leaves the counter as it was.
        Current.Save.currentNpcDialog++;
        SaveObjectState();
        yield return Wait.For(Cutscene.EndInFlash());
        Entity.Destroy();
    }

    private void Say(DialogPhrase phrase)
    {
        SetPanelPosition(phrase.npc);
        dialogPanel.SetTitle(phrase.Title);
        // Text without an entry is shown literally, and so is a mistyped term.
        if (phrase.IsTerm)
        {
            dialogPanel.Say(phrase.text);
        }
        else
        {
            dialogPanel.SayAsWritten(phrase.text);
        }
    }
}
