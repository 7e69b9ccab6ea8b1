using Tuvik.Game.UI.Menus;
using static Tuvik.Game.Framework.Input.GameInputManager.InputKeyResource;

namespace Tuvik.Game.Framework.Input.Remapping;

/// <summary>The screen on which the keys of the keyboard, or the buttons of a pad, are chosen.</summary>
public sealed class SettingsInputCanvas : Behaviour
{
    /// <summary>Any kind of pad makes it the pad screen, which takes the kind of the pad in use when it opens.</summary>
    public ControllerType controllerModel;

    public Menu menu = null!;

    /// <summary>Covers the screen during a capture, and calls it off when it is touched.</summary>
    public Entity captureCover = null!;

    public Signal closed = new();

    private InputSystem input = null!;
    private SettingsInputButton[] settingsInputButtons = [];
    private SettingsInputButton? capturingRow;
    private Pad? pad;

    public bool isMapping => capturingRow is not null;

    /// <summary>Gives the next key that is pressed to a row.</summary>
    public void BeginCapture(SettingsInputButton row)
    {
        if (!isMapping)
        {
            capturingRow = row;
            ShowCapture(row, true);
        }
    }

    public void EndCapture()
    {
        if (capturingRow is { } row)
        {
            capturingRow = null;
            ShowCapture(row, false);

            // The key that ended the capture may be the one that confirms or goes back.
            input.Consume();
        }
    }

    public void SetDefault() => Array.ForEach(settingsInputButtons, row => row.SetDefaultKey());

    public void CloseScreen()
    {
        Entity.SetActive(false);
        closed.Raise();
    }

    protected override void Wake()
    {
        input = InputSystem.Current;
        settingsInputButtons = [.. Entity.GetAllInChildren<SettingsInputButton>()];
    }

    protected override void OnEnable()
    {
        pad = controllerModel == ControllerType.Keyboard ? null : input.PadInUse ?? input.Pads.FirstOrDefault();
        controllerModel = pad is null ? controllerModel : GameInputManager.GetJoystickTypeInUse(pad);
        Array.ForEach(settingsInputButtons, row => row.Load(controllerModel));
        input.ElementPressed += OnElementPressed;
    }

    protected override void OnDisable()
    {
        input.ElementPressed -= OnElementPressed;
        EndCapture();
    }

    protected override void Update()
    {
        if (isMapping && (input.Player.Pressed(Actions.Pause) || HasLostItsPad()))
        {
            EndCapture();
        }
    }

    private bool HasLostItsPad() => pad is not null && !input.Pads.Contains(pad);

    private void ShowCapture(SettingsInputButton row, bool capturing)
    {
        row.AskForKey(capturing);
        captureCover.SetActive(capturing);
        menu.Locked = capturing;
    }

    private void OnElementPressed(Element element)
    {
        var isReserved = input.Player.Bindings.Any(binding => binding.IsFixed && binding.Element == element);
        if (capturingRow is not { } row || isReserved || element.Kind != KeyRemaps.KindOf(controllerModel))
        {
            return;
        }

        if (element.Id != row.keyID)
        {
            // No key drives two rows: one that had it takes this row's old key.
            Array.Find(settingsInputButtons, other => other.keyID == element.Id)?.ChangeKey(row.keyID);
            row.ChangeKey(element.Id);
        }

        Current.Audio.PlayConfirm();
        EndCapture();
    }
}
