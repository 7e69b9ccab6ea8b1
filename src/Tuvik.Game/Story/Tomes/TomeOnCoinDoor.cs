using Tuvik.Game.Story.Dialogs;
using Tuvik.Game.World.Doors;

namespace Tuvik.Game.Story.Tomes;

/// <summary>The Tome beside a coin door. It makes a remark until the hero has the coins, then talks once and leaves.</summary>
public sealed class TomeOnCoinDoor : TomePlacement
{
    /// <summary>Stands among the hub's pending arrivals while the talk is due.</summary>
    public const string PendingMark = "TomeDsiCoinDoor";

    private const float HideDistance = 6;

    public Term keyPhrase;
    public TermPrefix keyDialog;

    /// <summary>By default the room's.</summary>
    public CoinDoor? coinDoor;

    private RunningRoutine? hiding;

    protected override int Order => AutomaticTalk.CoinDoorTomeOrder;

    private static bool HasTalked => Current.Save.tomeOnDsiCoinDoorTalked;

    private static bool IsPending => Current.Save.stuffPouso.Contains(PendingMark);

    /// <summary>For a wide detector: the Tome comes when the hero does, and goes once he is well away.</summary>
    public void TuvikIsNear(bool isNear)
    {
        hiding?.Stop();
        if (isNear && isHided && !HasTalked)
        {
            Show();
        }
        else if (!isNear && !isHided && Entity.IsActive)
        {
            hiding = Run(HideWhenAlone());
        }
    }

    /// <summary>Makes its remark, or begins its talk. Once it has talked, or while it talks, it does nothing.</summary>
    public void ShowDialog(bool isSimple)
    {
        if (HasTalked || dialoging)
        {
            return;
        }

        if (isSimple)
        {
            DialogBox.SimpleShow(Speaker.Tome, keyPhrase.Name, dialogPosition.Position);
        }
        else
        {
            Run(Talk());
        }
    }

    /// <summary>Counts its talk as over, as the talk's own close does.</summary>
    public void EndDialog() => dialoging = false;

    protected override void Start()
    {
        if (HasTalked)
        {
            return;
        }

        if (!IsPending && Current.Save.totalCoins >= (coinDoor ?? Stage.Current.Find<CoinDoor>())?.coinsNeeded)
        {
            Current.Save.stuffPouso.Add(PendingMark);
        }

        if (IsPending && AutomaticTalk.Claim())
        {
            Cutscene.PlaceHero(Position - new Vector2(0.2f, 0));
            Run(Talk());
        }
    }

    protected override void OnHeroCame()
    {
        if (HasTalked || IsBusy || Current.Hero is not { canUseController: true })
        {
            return;
        }

        ShowDialog(isSimple: !IsPending);
    }

    protected override void OnHeroLeft()
    {
        if (!HasTalked && !IsBusy)
        {
            DialogBox.Close();
        }
    }

    private Routine Talk()
    {
        dialoging = true;
        TuvikIsNear(true);
        Cutscene.BeginTalk(dialogPosition.Position);
        yield return Wait.Seconds(0.1f);
        Current.Hero?.Face(tomeAnim.Position.X - Current.Hero.Position.X);
        yield return Wait.For(DialogBox.Play(Speaker.Tome, LocalizationExtension.GetKeys(keyDialog), dialogPosition.Position));

        Current.Save.stuffPouso.Remove(PendingMark);
        Current.Save.tomeOnDsiCoinDoorTalked = true;
        dialoging = false;
        Close();
        Cutscene.RestoreView();
        yield return Wait.Seconds(0.2f);
        Cutscene.GiveControl();
    }

    private Routine HideWhenAlone()
    {
        yield return Wait.Until(() => Current.Hero is not { } hero || MathF.Abs(hero.Position.X - Position.X) >= HideDistance);
        if (!isHided)
        {
            Close();
        }
    }
}
