using Tuvik.Game.Story.Dialogs;
using Tuvik.Game.Story.Tomes;

namespace Tuvik.Game.Story.Stores.Traders;

/// <summary>A stall of the hub: empty until its trader is rescued, who then greets the hero once and keeps a store.</summary>
public abstract class Trader : NPCStore
{
    private const float CameraSize = 4.5f;

    /// <summary>Seconds for the hero to settle beside the stall before an arrival talk.</summary>
    private const float ArrivalPause = 0.1f;

    /// <summary>The entries of the pending arrivals, in the order in which they may speak by themselves.</summary>
    private static readonly string[] Precedence =
        [TomeOnCoinDoor.PendingMark, nameof(Filomena), nameof(Ursula), nameof(Alfredo), nameof(Adamastor)];

    public Speaker figure = null!;

    /// <summary>The mark of a pending arrival talk.</summary>
    public Entity exclamation = null!;

    public Entity dialogPosition = null!;
    public Entity lockedDialogPosition = null!;
    public TermPrefix firstDialogKeyBase;

    /// <summary>The note on the empty stall.</summary>
    public Term keyEmpty;

    /// <summary>The trader's entry among the pending arrivals.</summary>
    protected abstract string Name { get; }

    protected abstract bool IsRescued { get; }

    private bool isArriving;

    private static List<string> Arrivals => Current.Save.stuffPouso;

    private static bool DialogIsShowing => SimpleDialog.Instance is { IsShowing: true };

    private bool IsPending => IsRescued && Arrivals.Contains(Name);

    public override void OpenStore()
    {
        if (DialogIsShowing)
        {
            return;
        }

        if (Arrivals.Remove(Name))
        {
            exclamation.SetActive(false);
            interactIcon.SetActive(false);
            var phrases = LocalizationExtension.GetKeys(firstDialogKeyBase);
            SimpleDialog.Instance!.Show(figure.title.Name, phrases, dialogPosition.Position, Serve);
        }
        else
        {
            Serve();
        }
    }

    public override void CloseStore()
    {
        if (!DialogIsShowing)
        {
            Current.Audio.PlayCancel();
            base.CloseStore();
        }
    }

    protected override void Start()
    {
        figure.Entity.SetActive(IsRescued);
        exclamation.SetActive(IsPending);
        if (IsPending && !dialoginWithTuvik && Array.Find(Precedence, Arrivals.Contains) == Name)
        {
            Run(Arrive());
        }
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (IsRescued)
        {
            base.OnOverlapBegin(other);
            exclamation.SetActive(false);
        }
        else
        {
            MiniDialog.Instance?.SimpleShow(keyEmpty.Name, lockedDialogPosition.Position);
        }
    }

    protected override void OnOverlapEnd(Collider other)
    {
        if (IsRescued)
        {
            base.OnOverlapEnd(other);
            exclamation.SetActive(IsPending);
        }
        else
        {
            MiniDialog.Instance?.Close();
        }
    }

    /// <summary>A room left in the middle of an arrival does not keep the next from beginning.</summary>
    protected override void OnDestroy()
    {
        if (isArriving)
        {
            dialoginWithTuvik = false;
        }
    }

    protected virtual void PlayOpening() => Current.Audio.PlayConfirm();

    private Routine Arrive()
    {
        (dialoginWithTuvik, isArriving) = (true, true);
        Current.Hero?.Position = Position - new Vector2(CustomerDistance, 0);
        Current.Hero?.Face(1);
        Cutscene.TakeControl();
        yield return Wait.Seconds(ArrivalPause);
        OpenStore();
        (dialoginWithTuvik, isArriving) = (false, false);
        yield return Wait.Seconds(ArrivalPause);
    }

    private void Serve()
    {
        PlayOpening();
        OpenScreen(CameraSize, Position);
    }
}
