using Tuvik.Game.Framework.Saves;
using Tuvik.Game.Hero;
using Tuvik.Game.Story.Dialogs;

namespace Tuvik.Game.Story.Remarks;

/// <summary>
/// A character who says the next untold phrase of a numbered dialog as the hero walks by, and is never there again.
/// Other placements of that dialog, in whatever room, go on from there.
/// </summary>
public abstract class PassingRemark : PersistentObject
{
    public int dialogID;
    public SpeechBubble dialogPanel = null!;

    /// <summary>Measured horizontally, from where the hero has walked in.</summary>
    public float distanceToHide = 3;

    private DialogProgress progress = null!;
    private Term phrase;

    protected abstract string Title { get; }

    protected abstract DialogData Dialogs { get; }

    protected abstract List<DialogProgress> SavedProgress { get; }

    /// <summary>The save's latest progress through a dialog of this speaker.</summary>
    protected abstract DialogProgress? CurrentProgress(int dialogId);

    public override void SetObjectProps(bool interacted, int thisId)
    {
        base.SetObjectProps(interacted, thisId);
        if (interacted)
        {
            Entity.Destroy();
        }
    }

    /// <summary>Watches, from the hero's arrival, for him to come within <see cref="distanceToHide"/>.</summary>
    public Routine CheckTuvikDistance()
    {
        while (Current.Hero is not { } hero || MathF.Abs(hero.Position.X - Position.X) > distanceToHide)
        {
            yield return Wait.NextFrame;
        }

        OnTuvikTooClose();
    }

    /// <summary>What it does once the hero has come close. The phrase stays up unless the speaker withdraws.</summary>
    public virtual void OnTuvikTooClose()
    {
    }

    protected override void Start()
    {
        progress = CurrentProgress(dialogID) ?? NewProgress();
        phrase = Dialogs.GetDialog(dialogID).dialogPhrases.ElementAtOrDefault(progress.currentIndex);
        if (phrase.IsEmpty)
        {
            Entity.Destroy();
        }
    }

    /// <summary>
    /// Every entry of the hero uses a phrase up, while the bubble keeps the phrase chosen when the room began: a hero who
    /// steps out and back in moves the dialog on by one more for the next placement.
    /// </summary>
    protected override void OnOverlapBegin(Collider other)
    {
        if (other.Entity.Get<BaseTuvik>() is null)
        {
            return;
        }

        SaveObjectState();
        dialogPanel.SetTitle(Title);
        dialogPanel.Say(phrase.Name);
        Run(CheckTuvikDistance());
        progress.currentIndex++;
    }

    private DialogProgress NewProgress()
    {
        var record = new DialogProgress { id = dialogID };
        SavedProgress.Add(record);
        return record;
    }
}
