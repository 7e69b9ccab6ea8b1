using Tuvik.Game.Story.Dialogs;

namespace Tuvik.Game.Story.Conversations;

/// <summary>Lines spoken in turn by several characters.</summary>
public sealed class Conversation
{
    public DialogPhrase[] dialogPhrases = [];

    /// <summary>In the order of their first lines.</summary>
    public IEnumerable<NPC> Speakers => dialogPhrases.Select(phrase => phrase.npc).Distinct();

    /// <summary>
    /// Plays it in the scene's dialog box, which moves from speaker to speaker. The box frames the camera on itself as it
    /// begins and gives it back to the hero at the end; the bars are the scene's.
    /// </summary>
    /// <param name="beforeNext">Told who speaks next, each time a line is confirmed and another follows.</param>
    /// <param name="title">The name over the first line; by default its speaker's.</param>
    public Routine Play(Func<NPC, Vector2> pointOf, Action<NPC> beforeNext, string? title = null)
    {
        if (dialogPhrases is not [var first, ..] || SimpleDialog.Instance is not { } box)
        {
            yield break;
        }

        string[] terms = [.. dialogPhrases.Select(phrase => phrase.text)];
        yield return Wait.Until(() => !box.IsShowing);
        var cinematic = box.changeCameraCinematic;
        box.changeCameraCinematic = false;
        box.Show(title ?? first.Title, terms, pointOf(first.npc), () => box.changeCameraCinematic = cinematic, 0, Confirmed);
        yield return Wait.Until(() => !box.IsShowing);

        void Confirmed(int index)
        {
            if (dialogPhrases.ElementAtOrDefault(index + 1) is not { } next)
            {
                return;
            }

            beforeNext(next.npc);
            if (next.npc != dialogPhrases[index].npc)
            {
                box.ChangeDialogPositionOnNext(pointOf(next.npc));
                box.ChangeTitle(next.Title);
            }
        }
    }

    public void RequireTerms(ContentCheck check, Component owner)
    {
        foreach (var phrase in dialogPhrases)
        {
            check.Require(phrase.IsTerm, owner, $"there is no term '{phrase.text}'");
        }
    }
}
