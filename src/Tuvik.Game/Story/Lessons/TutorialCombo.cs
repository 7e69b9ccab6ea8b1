using Tuvik.Game.Framework.Input;
using Tuvik.Game.UI.Hud;

namespace Tuvik.Game.Story.Lessons;

/// <summary>
/// The combo lesson. Time stops at the first hit for an explanation, a full combo opens the wall, and a broken one starts
/// the room again.
/// </summary>
public sealed class TutorialCombo : Behaviour
{
    private const int FullCombo = 3;
    private const int Broken = -1;

    /// <summary>What a beginner gets on top of the combo meter.</summary>
    private const float ExtraComboTime = 2;

    /// <summary>Time slows and speeds up in this many notches, each lasting <see cref="NotchSeconds"/>.</summary>
    private const int Notches = 10;

    private const float NotchSeconds = 0.04f;
    private const int LeafBehind = 9, LeafInFront = 60;

    private static readonly Vector2 ExplanationSpot = new(6.7f, 1.99f);
    private static readonly Vector2 SuccessSpot = new(21, 0);
    private static readonly Vector2[] RetrySpots = [new(2.5f, 0), new(21, 0), new(6.7f, 2), new(16.6f, 2)];

    public TutorialTome tomeScript = null!;
    public Term explanation, success, retry;

    /// <summary>Darkens the room while time stands still.</summary>
    public Entity blackScreen = null!;

    public Entity confirmBox = null!;

    /// <summary>The two effects of the success.</summary>
    public Entity comboAnimation = null!, comboFailAnimation = null!;

    public Entity? wall;

    /// <summary>The foreground, which goes behind the darkening.</summary>
    public SpriteRenderer[] leaf = [];

    /// <summary>Whether the lesson is left out once the room's full combo has been won.</summary>
    public bool hideIfComboCompleted;

    private bool confirmed;

    /// <summary>The highest combo so far, or <see cref="Broken"/>.</summary>
    private int combo;

    /// <summary>The pause menu and the map stop time themselves, and the lesson must not set it going under them.</summary>
    private static Wait UntilResumed => Wait.Until(static () => !Current.Room.IsStopped);

    public void Confirm() => confirmed = true;

    /// <summary>Puts the foreground behind the darkening.</summary>
    public void HideLeaf() => SetLeafOrder(LeafBehind);

    /// <summary>Puts the foreground back in front of everything.</summary>
    public void ShowLeaf() => SetLeafOrder(LeafInFront);

    protected override void Start()
    {
        comboAnimation.SetActive(false);
        comboFailAnimation.SetActive(false);
        if (hideIfComboCompleted && Current.Room._thisSceneSavedData.comboStats == SavedLevelData.Done)
        {
            wall?.SetActive(false);
            Entity.Destroy();
            return;
        }

        Run(Tutorialupdate());
        Current.Manager?.comboTimer += ExtraComboTime;
    }

    protected override void Update()
    {
        // Leaving the room clears the combo, which is no failure.
        if (combo == Broken || Current.Room.sceneChanging || Current.Manager is not { } manager)
        {
            return;
        }

        confirmed |= Current.Input.inputPlayer.Pressed(Actions.UIConfirm);
        combo = manager.currentCombo >= combo ? manager.currentCombo : Broken;
        if (combo == Broken)
        {
            StopRoutines();
            Run(ResetLevel());
        }
    }

    // The hero can die as time slows down, and the room then ends in the middle of the explanation.
    protected override void OnDestroy() => CanvasManager._canvasManager?.ChangeTopLeftVisibility(true);

    private static Routine SlowTime() => Ramp(from: Notches, to: 0);

    private static Routine AcellerateTime()
    {
        yield return Wait.RealSeconds(0.15);
        yield return Wait.For(Ramp(from: 0, to: Notches));
    }

    // It turns the factor and not the clock, so that the end of a hit's freeze or of a pause comes back to the same speed.
    private static Routine Ramp(int from, int to)
    {
        for (var notch = from; notch != to;)
        {
            yield return UntilResumed;
            notch += Math.Sign(to - from);
            Current.God.gameFrameRate = (float)notch / Notches;
            Current.God.RestoreTimeScale();
            yield return Wait.RealSeconds(NotchSeconds);
        }
    }

    private Routine Tutorialupdate()
    {
        yield return Wait.Until(() => combo != 0);
        yield return Wait.RealSeconds(0.1);
        yield return Wait.For(Explain());
        yield return Wait.For(AcellerateTime());
        yield return Wait.Until(() => combo >= FullCombo);
        tomeScript.Summon(SuccessSpot, success);
        comboAnimation.SetActive(true);
        comboFailAnimation.SetActive(true);
        wall?.SetActive(false);
    }

    private Routine Explain()
    {
        tomeScript.Summon(ExplanationSpot, explanation);
        yield return Wait.For(SlowTime());
        Current.Hud.ChangeTopLeftVisibility(false);
        Darken(true);
        yield return Wait.RealSeconds(1);

        confirmBox.SetActive(true);
        confirmed = false;
        Current.Input.UIControl();
        yield return Wait.Until(() => confirmed);

        Current.Hud.ChangeTopLeftVisibility(true);
        Current.Input.DefaultController();
        confirmBox.SetActive(false);
        Darken(false);
        tomeScript.Close();
    }

    private Routine ResetLevel()
    {
        yield return Wait.RealSeconds(0.5);
        yield return UntilResumed;
        tomeScript.Summon(RetrySpots.MinBy(spot => Vector2.Distance(spot, Current.Room.tuvikPosition)), retry);
        yield return Wait.For(SlowTime());
        Darken(true);
        yield return Wait.RealSeconds(3.5);
        yield return UntilResumed;
        Current.Room.RestartScene();
    }

    private void Darken(bool dark)
    {
        blackScreen.SetActive(dark);
        if (dark)
        {
            HideLeaf();
        }
        else
        {
            ShowLeaf();
        }
    }

    private void SetLeafOrder(int order)
    {
        foreach (var sprite in leaf)
        {
            sprite.order = order;
        }
    }
}
