using Tuvik.Game.Framework.Input;
using Tuvik.Game.Hero;

namespace Tuvik.Game.Story.Stores;

/// <summary>A character who opens a screen when the hero talks to it.</summary>
public class NPCStore : Behaviour
{
    /// <summary>How far to the character's left the hero stands while the screen is open.</summary>
    protected const float CustomerDistance = 1.2f;

    public Entity interactIcon = null!;

    /// <summary>The screen, which carries a <see cref="BaseStoreCanvas"/>.</summary>
    public Template storeCanvas = null!;

    /// <summary>The speech panel that shows while the screen is open.</summary>
    public Entity? dialogCanvas;

    public Label? dialogText;

    /// <summary>The first is the line in the speech panel.</summary>
    public Term[] dialogKeys = [];

    private RunningRoutine? walkUp;

    /// <summary>Set while a trader begins his arrival talk, so that no other begins one beside it.</summary>
    public static bool dialoginWithTuvik
    {
        get => Stage.Current.Shared<ArrivalTalk>().isOn;
        set => Stage.Current.Shared<ArrivalTalk>().isOn = value;
    }

    public bool isNearTuvik { get; protected set; }

    public bool canvasActive { get; protected set; }

    /// <summary>The screen to close when the hero leaves the trigger.</summary>
    protected BaseStoreCanvas? npcCanvasRef { get => field.Live(); set; }

    protected static bool InteractPressed => Current.Input.inputPlayer.Pressed(Actions.InteractNPC);

    public virtual void OpenStore() => npcCanvasRef = OpenScreen(cameraSize: 3.5f, Position);

    /// <summary>Called by the screen as it closes.</summary>
    public virtual void CloseStore()
    {
        canvasActive = false;
        walkUp?.Stop();
        dialogCanvas?.SetActive(false);
        Cutscene.GiveControl();
        interactIcon.SetActive(isNearTuvik);
        if (isNearTuvik)
        {
            Cutscene.EnterTalkZone();
        }

        Current.Camera.ReturnToFollowTuvik();
    }

    protected override void Update()
    {
        if (isNearTuvik && !canvasActive && Current.Hero is { grounded: true, isDashing: false } && InteractPressed)
        {
            OpenStore();
        }
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (other.Entity.Get<BaseTuvik>() is null)
        {
            return;
        }

        isNearTuvik = true;
        Cutscene.EnterTalkZone();
        interactIcon.SetActive(Current.Input.currentControllerMap == GameInputManager.ControllerMapType.InteractNPC);
    }

    protected override void OnOverlapEnd(Collider other)
    {
        if (other.Entity.Get<BaseTuvik>() is null)
        {
            return;
        }

        CloseOpenedCanvas();
        isNearTuvik = false;
        interactIcon.SetActive(false);
        Cutscene.LeaveTalkZone();
    }

    protected virtual void CloseOpenedCanvas() => npcCanvasRef?.CloseCanvas();

    /// <summary>Walks the hero to his place beside the character, back and forth until he is on it, and turns him toward it.</summary>
    protected virtual Routine AdjustTuvikPosition()
    {
        var target = Position.X - CustomerDistance;
        while (Current.Hero is { } hero && MathF.Abs(hero.Position.X - target) > 0.1f)
        {
            Cutscene.Steer(hero.Position.X < target ? 1 : -1);
            yield return Wait.NextFrame;
        }

        Cutscene.Steer(1);
        yield return Wait.NextFrame;
        Cutscene.Steer(0);
    }

    /// <summary>Takes the hero's control, frames <paramref name="focus"/> and creates the screen.</summary>
    protected BaseStoreCanvas OpenScreen(float cameraSize, Vector2 focus)
    {
        canvasActive = true;
        Current.Camera.InteractWithNPC(cameraSize, focus);
        interactIcon.SetActive(false);
        Current.Hero?.canUseController = false;
        walkUp = Run(AdjustTuvikPosition());

        var screen = storeCanvas.Create().Require<BaseStoreCanvas>();
        screen.npc = this;
        dialogCanvas?.SetActive(true);
        if (dialogKeys is [var greeting, ..])
        {
            dialogText?.Term = greeting;
        }

        return screen;
    }

    private sealed class ArrivalTalk
    {
        public bool isOn;
    }
}
