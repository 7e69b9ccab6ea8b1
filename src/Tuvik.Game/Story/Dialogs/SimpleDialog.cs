using Tuvik.Game.Framework.Input;

namespace Tuvik.Game.Story.Dialogs;

/// <summary>
/// The scene's dialog box, which plays phrases one after another. It takes the input and the hero's control, and gives back
/// neither: that is left to the caller, who may have more to show.
/// </summary>
public sealed class SimpleDialog : Behaviour
{
    public SpeechBubble panel = null!;

    /// <summary>The confirm prompt, shown whenever a confirmation would count.</summary>
    public Entity confirmKeyObj = null!;

    /// <summary>Frames the box while a dialog plays, and returns the camera to the hero at its end.</summary>
    public bool changeCameraPosition = true;

    /// <summary>Swaps the HUD for the cinematic bars while a dialog plays.</summary>
    public bool changeCameraCinematic = true;

    private bool clicked;
    private float? timeToWaitNext;
    private Vector2? newPosition;
    private string? newTitle;

    public static SimpleDialog? Instance { get => field.Live(); private set; }

    /// <summary>Whether a dialog begun by <see cref="Show"/> is running. A remark does not count.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>Plays a dialog; an empty one has ended when this returns. Callers test <see cref="IsShowing"/> first.</summary>
    /// <param name="title">A term; empty hides the title row.</param>
    /// <param name="position">Where the bubble's tail points: just above the speaker's head.</param>
    /// <param name="extraTime">Seconds added to the time for which each phrase is held.</param>
    /// <param name="onChangePhrase">Given the index of each phrase as it is confirmed.</param>
    public void Show(
        string? title,
        string[] phrases,
        Vector2 position,
        Action? callback = null,
        float extraTime = 0,
        Action<int>? onChangePhrase = null)
    {
        panel.Position = position;
        panel.SetTitle(title);
        Run(Showing(phrases, callback, extraTime, onChangePhrase));
    }

    /// <summary>Plays a dialog and waits for its end. The camera and the HUD are left to the caller.</summary>
    public Routine Play(string? title, string[] phrases, Vector2 position, Action<int>? onChangePhrase = null)
    {
        yield return Wait.Until(() => !IsShowing);
        var before = (changeCameraPosition, changeCameraCinematic);
        changeCameraPosition = changeCameraCinematic = false;
        Show(title, phrases, position, () => (changeCameraPosition, changeCameraCinematic) = before, 0, onChangePhrase);
        yield return Wait.Until(() => !IsShowing);
    }

    /// <summary>Pauses once, after the phrase that has just been confirmed.</summary>
    public void SetWaitForNext(float time) => timeToWaitNext = time;

    public void ChangeDialogPositionOnNext(Vector2 newPosition) => this.newPosition = newPosition;

    public void ChangeTitle(string newTitle) => this.newTitle = newTitle;

    /// <summary>Shows a remark that needs no confirmation and leaves the game running, until <see cref="Close"/>.</summary>
    public void SimpleShow(string phrase, Vector2 position) => SimpleShow("", phrase, position);

    /// <inheritdoc cref="SimpleShow(string, Vector2)"/>
    public void SimpleShow(string title, string phrase, Vector2 position)
    {
        panel.Position = position;
        panel.SetTitle(title);
        confirmKeyObj.SetActive(false);
        panel.Say(phrase);
    }

    /// <summary>Hides the box. A running dialog goes on, and shows it again with its next phrase.</summary>
    public void Close() => panel.Close();

    /// <summary>Ends a running dialog at once, without its callback.</summary>
    public void Cancel()
    {
        if (IsShowing)
        {
            StopRoutines();
            End();
        }
    }

    public void ConfirmButton() => clicked = true;

    protected override void Wake()
    {
        Close();
        if (Instance is null)
        {
            Instance = this;
        }
        else
        {
            Entity.Destroy();
        }
    }

    protected override void Update()
    {
        // A menu opened over the dialog has the confirm button to itself.
        if (IsShowing && Focus.Current is null && Current.Input.inputPlayer.Released(Actions.UIConfirm))
        {
            clicked = true;
        }
    }

    private Routine Showing(string[] phrases, Action? callback, float extraTime, Action<int>? onChangePhrase)
    {
        Begin();
        for (var index = 0; index < phrases.Length; index++)
        {
            var hold = index == 0 ? Current.God.delayToFirstClickDialog : Current.God.delayToClickDialog;
            yield return Wait.For(Phrase(phrases[index], hold + extraTime));
            onChangePhrase?.Invoke(index);
            yield return Wait.For(PendingChanges());
        }

        End();
        callback?.Invoke();
    }

    private void Begin()
    {
        IsShowing = true;
        if (changeCameraPosition)
        {
            Cutscene.FrameTalk(panel.Position);
        }

        if (changeCameraCinematic)
        {
            Cutscene.ShowBars();
        }

        Cutscene.TakeControl();
    }

    private Routine Phrase(string term, float hold)
    {
        confirmKeyObj.SetActive(false);
        panel.Say(term);
        yield return Wait.Seconds(hold);
        confirmKeyObj.SetActive(true);
        clicked = false;
        yield return Wait.Until(() => clicked);
        Current.Audio.PlayCursor();
    }

    private Routine PendingChanges()
    {
        if (timeToWaitNext is { } pause)
        {
            confirmKeyObj.SetActive(false);
            yield return Wait.Seconds(pause);
        }

        if (newPosition is { } position)
        {
            Close();
            panel.Position = position;
            yield return Wait.EndOfFrame;
        }

        if (newTitle is { } title)
        {
            Close();
            panel.textTitle?.Term = title;
        }

        (timeToWaitNext, newPosition, newTitle) = (null, null, null);
    }

    private void End()
    {
        Close();
        IsShowing = false;
        if (changeCameraCinematic)
        {
            Current.Hud.ShowMainCanvas();
        }

        if (changeCameraPosition)
        {
            Current.Camera.ReturnToFollowTuvik();
        }
    }
}
