/*
 * Plays the story as one routine, which Start runs once the HUD is hidden and the input is given
 * to the menus. For each picture Tell calls Show, waits in UntilConfirmed and switches the picture
 * off; the closing text waits the same way before the first room loads. The two sides meet in
 * clicked: Update and ConfirmButton set it, and UntilConfirmed clears it before it waits for a new
 * press.
 */
using Tuvik.Game.UI.Menus;

namespace Tuvik.Game.Framework.StartUp;

/// <summary>Tells the story before a new game, a picture at each confirm, and leads to the first room.</summary>
public sealed class IntroScreenManager : Behaviour
{
    private const string Enter = "Enter";
    private const string Exit = "Exit";
    private const string ClosingSound = "event:/SFX/Cutscenes/Intro06";

    /// <summary>Seconds in which a confirm is ignored, so that nothing is skipped unseen.</summary>
    private const float LeastShowing = 1;

    private const float ExitTime = 1.2f;
    private const float BlackTime = 0.4f;

    /// <summary>The picture at which the story comes to the hero's home, and the music with it.</summary>
    private const int LairPicture = 2;

    private static readonly string[] PictureSounds =
    [
        "event:/SFX/Cutscenes/Intro01",
        "event:/SFX/Cutscenes/Intro02",
        "event:/SFX/Cutscenes/Intro03",
        "event:/SFX/Cutscenes/Intro04",
        "event:/SFX/Cutscenes/Intro05",
    ];

    public Entity[] imageSequence = [];

    /// <summary>The caption of each picture.</summary>
    public Term[] localizedTextKey = [];

    public Label textIntro = null!;
    public Entity confirmButton = null!;
    public Entity finalText = null!;
    public Animator _anim = null!;

    private bool clicked;

    public void ConfirmButton() => clicked = true;

    protected override void Start()
    {
        Current.Hud.HideMainCanvas();
        Current.Input.UIControl();
        Run(Tell());
    }

    /// <summary>
    /// Adds to the flag instead of assigning it, or a frame without a press would wipe out a
    /// confirm that the routine has not seen yet.
    /// </summary>
    protected override void Update() => clicked |= MenuInput.Confirm;

    protected override void Check(ContentCheck check)
    {
        _anim.RequireStates(check, Enter, Exit);
        // Show uses one index for pictures, captions and sounds, so a gap would run out of range.
        // Five pictures with five captions pass; a sixth has no sound.
        check.Require(
            imageSequence.Length == localizedTextKey.Length && imageSequence.Length <= PictureSounds.Length,
            this,
            "each picture needs a caption and a sound");
    }

    private Routine Tell()
    {
        for (var picture = 0; picture < imageSequence.Length; picture++)
        {
            Show(picture);
            yield return Wait.For(UntilConfirmed());
            imageSequence[picture].SetActive(false);
        }

        _anim.Restart(Exit);
        yield return Wait.Seconds(ExitTime);
        Current.Audio.PlayGenericFx(ClosingSound);
        finalText.SetActive(true);
        confirmButton.SetActive(false);
        yield return Wait.For(UntilConfirmed());

        Current.Hud.FadeIn();
        yield return Wait.Seconds(BlackTime);
        finalText.SetActive(false);
        Current.Input.DefaultController();
        Stage.Current.LoadScene(RoomNames.FirstRoom);
    }

    private void Show(int picture)
    {
        _anim.Restart(Enter);
        textIntro.Term = localizedTextKey[picture];
        confirmButton.SetActive(true);
        imageSequence[picture].SetActive(true);

        Current.Audio.PlayGenericFx(PictureSounds[picture]);
        if (picture is 0 or LairPicture)
        {
            Current.Audio.PlayerMusic(picture == 0 ? "INTRONIGHT" : "INTROLAIR");
        }
    }

    private Routine UntilConfirmed()
    {
        yield return Wait.Seconds(LeastShowing);
        // Drops presses made during the delay. Cleared before the delay instead, the flag would
        // let such a press end the wait as soon as the second is over.
        clicked = false;
        // For a picture Show has already switched the button on; under the closing text, where
        // Tell switched it off, it comes back only now.
        confirmButton.SetActive(true);
        yield return Wait.Until(() => clicked);
    }
}
