using Tuvik.Game.UI.Menus;

namespace Tuvik.Game.Story.Ending;

/// <summary>Tells the ending, a line at each confirm, records that it was seen, and leads to the credits.</summary>
public sealed class FinalSceneController : Behaviour
{
    private const string Enter = "Enter";
    private const string Exit = "Exit";
    private const string Up = "Up";
    private const float ExitTime = 3.2f;

    /// <summary>The line at which a picture pans up, in place of the caption's entrance.</summary>
    private static readonly (int Panel, int Line) PanningLine = (1, 1);

    public SceneContent[] scenes = [];
    public Label textIntro = null!;
    public Entity confirmButton = null!;
    public Animator _anim = null!;

    private bool clicked;

    public void ConfirmButton() => clicked = true;

    protected override void Start()
    {
        Current.Hud.HideAll();
        Current.Hud.FadeOut();
        Current.Input.UIControl();
        Run(Tell());
    }

    protected override void Update() => clicked |= MenuInput.Confirm;

    protected override void Check(ContentCheck check)
    {
        _anim.RequireStates(check, Enter, Exit);
        scenes.ElementAtOrDefault(PanningLine.Panel)?.anim?.RequireStates(check, Up);
    }

    private static void LeaveForCredits()
    {
        var save = Current.Save;
        save.finalHistoryShowed = true;
        Current.Slots.SaveGame();
        Clock.Scale = Current.God.timeMultiplyer;
        if (save.currentLives < 1)
        {
            save.currentLives = save.MaxLives;
        }
        else if (Current.Manager is { } manager && Current.Hero is not null)
        {
            // A hero brought along banks what he carries; one who came by a direct load has banked it on leaving.
            manager.ExitScene();
        }

        Current.Manager?.Entity.Destroy();
        save.lastLoadedScene = "";
        Current.Slots.SaveGame();
        Stage.Current.LoadScene(RoomNames.Credits);
    }

    private Routine Tell()
    {
        foreach (var (index, scene) in scenes.Index())
        {
            scene.panel.SetActive(true);
            for (var line = 0; line < scene.keys.Length; line++)
            {
                yield return Wait.For(ShowLine(scene, scene.keys[line], pans: (index, line) == PanningLine));
            }

            scene.panel.SetActive(false);
        }

        _anim.Restart(Exit);
        yield return Wait.Seconds(ExitTime);
        LeaveForCredits();
    }

    private Routine ShowLine(SceneContent scene, Term line, bool pans)
    {
        if (pans)
        {
            scene.anim?.Play(Up);
        }
        else
        {
            _anim.Restart(Enter);
        }

        textIntro.Term = line;
        yield return Wait.Seconds(scene.waitTime);
        confirmButton.SetActive(true);
        clicked = false;
        yield return Wait.Until(() => clicked);
        confirmButton.SetActive(false);
    }

    /// <summary>A picture and its lines.</summary>
    public sealed class SceneContent
    {
        /// <summary>Seconds for which each line stays before it can be confirmed.</summary>
        public float waitTime = 1;

        public Entity panel = null!;
        public Animator? anim;
        public Term[] keys = [];
    }
}
