namespace Tuvik.Game.UI.Hud;

/// <summary>One quest of the room: a badge and a count, and for a while after entering, what it asks for.</summary>
public sealed class QuestPanel : Behaviour
{
    private const string Revealing = "ShowQuestText";
    private const string Collapsing = "HideQuestText";

    public Label count = null!;
    public Animator animator = null!;

    /// <summary>Lies behind the badge while the quest is open.</summary>
    public Entity back = null!;

    public Picture front = null!;
    public Sprite openSprite = null!;
    public Sprite doneSprite = null!;

    /// <summary>Hides itself when its animation ends.</summary>
    public Entity doneText = null!;

    private bool wasSet;

    public bool IsDone { get; private set; }

    public void BeginVisit()
    {
        wasSet = IsDone = false;
        doneText.SetActive(false);
        Entity.SetActive(false);
    }

    /// <summary>Shows the quest's state. Returns true once: when a quest that was open earlier in this visit is done.</summary>
    public bool Show(bool present, bool done)
    {
        var (first, finished) = (!wasSet, wasSet && !IsDone && present && done);
        (wasSet, IsDone) = (true, present && done);
        Entity.SetActive(present);
        back.SetActive(!done);
        front.sprite = done ? doneSprite : openSprite;
        if (first)
        {
            animator.Play(done ? Collapsing : Revealing, at: done ? 1 : 0);
        }

        return finished;
    }

    public void Cheer()
    {
        Fold();
        doneText.Reactivate();
    }

    /// <summary>Folds away at once what the quest asks for.</summary>
    public void Fold() => animator.Play(Collapsing, at: 1);

    public void Collapse()
    {
        if (Entity.IsActive && animator.IsPlaying(Revealing))
        {
            animator.Restart(Collapsing);
        }
    }

    protected override void Check(ContentCheck check) => animator.RequireStates(check, Revealing, Collapsing);
}
