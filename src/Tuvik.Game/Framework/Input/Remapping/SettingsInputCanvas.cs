using Tuvik.Game.Framework.Utilities;
using Tuvik.Game.UI.Menus;
using Tuvik.Game.UI.Pause;
using Tuvik.Game.UI.Title;
using static Tuvik.Game.Framework.Input.GameInputManager.InputKeyResource;

namespace Tuvik.Game.Framework.Input.Remapping;

/// <summary>The screen on which the keys of the keyboard, or the buttons of a pad, are chosen.</summary>
public sealed class SettingsInputCanvas : Behaviour
{
    /// <summary>The pause menu, when the screen is opened from there: it returns to its settings.</summary>
    public SetupCanvas? setupCanvas;

    /// <summary>The title menu, when the screen is opened from there: it returns to its settings.</summary>
    public NewGameScreen? newGameCanvas;

    /// <summary>Any kind of pad makes it the pad screen, which takes the kind of the pad in use when it opens.</summary>
    public ControllerType controllerModel;

    /// <summary>Holds the rows.</summary>
    public Entity keysContent = null!;

    public Menu menu = null!;

    /// <summary>The selection frame, which the menu lays over the selected row.</summary>
    public Box frameObj = null!;

    /// <summary>Keeps the selected row in view.</summary>
    public Scroller scrollView = null!;

    public string confirmActionName = Actions.UIConfirm;
    public string backActionName = Actions.UIBack;

    /// <summary>Covers the screen during a capture, so that the pointer works nothing else until a key is pressed.</summary>
    public Entity captureCover = null!;

    /// <summary>The names of the keys and buttons that a capture never takes, for they work the menus.</summary>
    public List<string> keysToIgnore = [];

    private InputSystem input = null!;
    private SettingsInputButton[] settingsInputButtons = [];
    private SettingsInputButton? capturingRow;
    private Pad? pad;

    /// <summary>The key that a capture took and that also confirms or goes back; the menu waits until it is let go.</summary>
    private Element? heldForMap;

    public bool isMapping => capturingRow is not null;

    /// <summary>Whether the key or button that confirms has been let go since the capture began.</summary>
    public bool ConfirmReleased { get; private set; } = true;

    /// <summary>Whether the press that a capture took also confirms or goes back, so that its release is the capture's.</summary>
    public bool isUsingConfirmOrBackKeyForMap => heldForMap is not null;

    /// <summary>Gives the next key that is pressed to a row.</summary>
    public void BeginCapture(SettingsInputButton row)
    {
        if (!isMapping && row.HasKey)
        {
            capturingRow = row;
            ConfirmReleased = !input.Player.Held(confirmActionName);
            ShowCapture(row, true);
        }
    }

    public void SetDefault()
    {
        if (!isMapping)
        {
            Array.ForEach(settingsInputButtons, row => row.SetDefaultKey());
        }
    }

    public void CloseScreen()
    {
        if (!isMapping && !isUsingConfirmOrBackKeyForMap)
        {
            Entity.SetActive(false);
            setupCanvas?.OpenSettings();
            newGameCanvas?.OpenSettings();
        }
    }

    /// <summary>Scrolls the selected row to the top of the view, as far as the rows go.</summary>
    public void CheckScrollPosition()
    {
        if (menu.Selected is { } row && row.Entity.GetInParents<Scroller>() == scrollView)
        {
            scrollView.Offset = scrollView.GetSnapToPositionToBringChildIntoView(row.Box);
        }
    }

    protected override void Wake()
    {
        input = InputSystem.Current;
        settingsInputButtons = [.. keysContent.GetAllInChildren<SettingsInputButton>()];
        menu.frame = frameObj;
    }

    protected override void OnEnable()
    {
        pad = controllerModel == ControllerType.Keyboard ? null : input.PadInUse ?? input.Pads.FirstOrDefault();
        controllerModel = pad is null ? controllerModel : GameInputManager.GetJoystickTypeInUse(pad);
        Array.ForEach(settingsInputButtons, row => row.Load(controllerModel, Ignores));
        scrollView.Offset = default;
        input.ElementPressed += OnElementPressed;
    }

    protected override void OnDisable()
    {
        input.ElementPressed -= OnElementPressed;
        StopCapture();
        LetGoOfMenu();
    }

    protected override void Update()
    {
        if (isMapping && input.Player.Released(confirmActionName))
        {
            ConfirmReleased = true;
        }

        // Without its pad a capture of the pad's buttons could never end.
        if (isMapping && HasLostItsPad())
        {
            StopCapture();
        }

        if (heldForMap is { } key && !(key.Kind == ControllerKind.Pad ? pad?.Held(key) ?? false : input.Keyboard.Held(key)))
        {
            LetGoOfMenu();
        }
    }

    private bool Ignores(Element element, SettingsInputButton row) =>
        keysToIgnore.Contains(element.Name) && element.Name != row.keyIgnoreIgnorableList;

    private bool HasLostItsPad() => pad is not null && !input.Pads.Contains(pad);

    private void StopCapture()
    {
        if (capturingRow is { } row)
        {
            capturingRow = null;
            ShowCapture(row, false);
        }
    }

    private void LetGoOfMenu()
    {
        heldForMap = null;
        menu.Locked = isMapping;
    }

    private void ShowCapture(SettingsInputButton row, bool capturing)
    {
        row.AskForKey(capturing);
        captureCover.SetActive(capturing);
        menu.Locked = capturing || isUsingConfirmOrBackKeyForMap;
    }

    private void OnElementPressed(Element element)
    {
        // The press that opened the capture is not taken, nor a key of the other kind of controller.
        if (capturingRow is not { } row || !ConfirmReleased || element.Kind != KeyRemaps.KindOf(controllerModel))
        {
            return;
        }

        var isReserved = input.Player.Bindings.Any(binding => binding.IsFixed && binding.Element == element);
        if (isReserved || Ignores(element, row))
        {
            row.Refuse();
            return;
        }

        if (row.Drives(confirmActionName) || row.Drives(backActionName) || WorksTheMenus(element))
        {
            heldForMap = element;
        }

        if (element.Id != row.keyID)
        {
            // No key drives two rows, whichever way each drives an axis: those that had it take this row's old key.
            foreach (var other in settingsInputButtons.Where(other => other != row && other.HasKey && other.keyID == element.Id))
            {
                other.ChangeKey(row.keyID);
            }

            row.ChangeKey(element.Id);
        }

        Current.Audio.PlayConfirm();
        StopCapture();
    }

    private bool WorksTheMenus(Element element) => input.Player.Bindings.Any(binding =>
        binding.Category == nameof(GameInputManager.ControllerMapType.UI) && binding.Element == element
        && (binding.Action == confirmActionName || binding.Action == backActionName));
}
