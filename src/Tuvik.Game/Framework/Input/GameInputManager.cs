using Tuvik.Game.Framework.Input.Touch;
using Tuvik.Game.UI.Development;
using ControllerType = Tuvik.Game.Framework.Input.GameInputManager.InputKeyResource.ControllerType;

namespace Tuvik.Game.Framework.Input;

/// <summary>
/// The input service: the category of actions in force, the touch controls, the glyphs of prompts, and vibration.
/// </summary>
public sealed class GameInputManager : Behaviour
{
    public const string BindingsFile = "data/bindings.yaml";

    /// <summary>Real seconds from the start of the input lock until all input goes off.</summary>
    private const float LockDelay = 0.2f;

    private static readonly (string Action, God.Tuviks Form)[] FormActions =
    [
        (Actions.FireTuvik, God.Tuviks.FireTuvik),
        (Actions.LeafTuvik, God.Tuviks.LeafTuvik),
        (Actions.RockTuvik, God.Tuviks.RockTuvik),
        (Actions.EletricTuvik, God.Tuviks.EletricTuvik),
    ];

    /// <summary>The root of the touch controls.</summary>
    public Entity touchController = null!;

    /// <summary>The layer of touch buttons, which a pad or the player may hide.</summary>
    public Entity buttonsInterface = null!;

    // Each action's touch button as it looks pressed and at rest. Element 1, at rest, is what prompts show while the touch
    // controls are in use.
    public Sprite[] buttonChangeTuvik = [];
    public Sprite[] buttonJump = [];
    public Sprite[] buttonStomp = [];
    public Sprite[] buttonLeft = [];
    public Sprite[] buttonRight = [];
    public Sprite[] buttonPause = [];
    public Sprite[] buttonDash = [];
    public Sprite[] buttonCancel = [];
    public Sprite[] buttonConfirm = [];
    public Sprite[] buttonMap = [];

    /// <summary>For the prompts of characters, doors and totems.</summary>
    public Sprite[] buttonInteractNPC = [];

    public Entity stompButton = null!;
    public Entity dashButton = null!;
    public Entity mapButton = null!;
    public Entity changeTuvikButton = null!;

    /// <summary>The touch button that is shown only where there is something to interact with.</summary>
    public Entity interactButton = null!;

    /// <summary>The touch form buttons once the evil form is among them.</summary>
    public TuvikSelector tuviksWithEvil = null!;

    /// <summary>The touch form buttons until then.</summary>
    public TuvikSelector tuviks = null!;

    /// <summary>The actions whose saved remaps are applied.</summary>
    public List<string> actionsNames = [];

    public List<InputKeyResource> keysNames = [];

    /// <summary>The blank key on which prompts write the name of a key that has no glyph.</summary>
    public Sprite? keyboardBackgroundSprite;

    private InputSystem input = null!;
    private RunningRoutine? locking;

    /// <summary>Raised when prompts may have changed: a key was remapped, or another device is in use.</summary>
    public event Action? OnChangeControllerKeys;

    public enum ControllerMapType
    {
        /// <summary>Play.</summary>
        Default,

        /// <summary>Play, while standing at something that the interact action opens.</summary>
        InteractNPC,

        /// <summary>Menus, dialogs and cutscenes.</summary>
        UI,
    }

    public static GameInputManager? Instance { get => field.Live(); private set; }

    public static bool IsPc => !TuvikGame.Launch.Touch;

    public InputPlayer inputPlayer => input.Player;

    public float axisX => inputPlayer.Axis(Actions.AxisX);

    public ControllerMapType currentControllerMap { get; private set; }

    /// <summary>Whether the touch controls are in use.</summary>
    public bool mobileControllerEnabled => !IsPc;

    /// <summary>Whether the layer of touch buttons is visible.</summary>
    public bool showTouchCOntroller { get; set; }

    public bool vibrate { get; set; } = true;

    /// <summary>Whether the touch form buttons are open.</summary>
    public bool switchTuvikButonsEnabled { get; private set; }

    /// <summary>The group of touch form buttons in use.</summary>
    public TuvikSelector Tuviks => Save is { finalHistoryShowed: true } ? tuviksWithEvil : tuviks;

    private static GameSaveData? Save => SaveLoadManager.Instance?.loadedData;

    public static ControllerType GetJoystickTypeInUse(Pad pad) => PadNames.KindOf(pad.Name);

    public void DefaultController() => SwitchToPlay(ControllerMapType.Default);

    public void InteractNPCControl() => SwitchToPlay(ControllerMapType.InteractNPC);

    public void UIControl()
    {
        Current.Manager?.OnUIInputMapSet();
        if (switchTuvikButonsEnabled)
        {
            Tuviks.CloseWithoutChange();
        }

        DeactiveMobileController();
        Enable(ControllerMapType.UI);
    }

    /// <summary>Gives back a category that was noted earlier.</summary>
    public void SwitchTo(ControllerMapType category)
    {
        if (category == ControllerMapType.UI)
        {
            UIControl();
        }
        else
        {
            SwitchToPlay(category);
        }
    }

    /// <summary>Shows the touch controls, when they are in use, with the buttons that the save has unlocked.</summary>
    public void ActiveMobileController()
    {
        touchController.SetActive(mobileControllerEnabled);
        buttonsInterface.SetActive(showTouchCOntroller);
        if (mobileControllerEnabled && Save is { } save)
        {
            ShowUnlockedButtons(save, canChangeForm: save.bossKilled.ContainsValue(true));
        }
    }

    public void DeactiveMobileController()
    {
        if (switchTuvikButonsEnabled)
        {
            ShowFormButtons(false);
        }

        touchController.SetActive(false);
    }

    /// <summary>Brings the touch buttons up to date with the save's abilities.</summary>
    public void SetVirtualButtons()
    {
        if (mobileControllerEnabled && Save is { } save)
        {
            ShowUnlockedButtons(save, save.changeTuvik);
        }
    }

    public void ShowAndHideMobileController() => ShowAndHideMobileController(!showTouchCOntroller);

    public void ShowAndHideMobileController(bool value)
    {
        showTouchCOntroller = value;
        ActiveMobileController();
        RefreshPrompts();
    }

    /// <summary>Opens or closes the development panel, in a development build.</summary>
    public void OpenDebugPanel()
    {
        if (Current.God.developmentBuild)
        {
            DebugPanel.Instance?.OpenClose();
        }
    }

    /// <summary>Opens or closes the touch form buttons.</summary>
    public void STuvikPressed()
    {
        if (mobileControllerEnabled)
        {
            ShowFormButtons(!switchTuvikButonsEnabled);
        }
    }

    /// <summary>Pauses the game and switches all input off, or gives the category in force back.</summary>
    public void ChangeJoystickControllerEnableStatus(bool needEnable)
    {
        locking?.Stop();
        if (needEnable)
        {
            SwitchTo(currentControllerMap);
        }
        else
        {
            locking = Run(Lock());
        }
    }

    /// <summary>Shakes the pad in use, if vibration is on. Pads shake at one strength, whatever is asked.</summary>
    /// <param name="amount">How hard, from 0 to 1.</param>
    /// <param name="duration">Seconds.</param>
    public void Vibrate(float amount, float duration)
    {
        if (vibrate)
        {
            input.PadInUse?.Rumble((int)(duration * 1000));
        }
    }

    public void RefreshPrompts() => OnChangeControllerKeys?.Invoke();

    public RequestInputResourceData SpriteButtonChangeTuvik() => Prompt(Actions.STuvik, buttonChangeTuvik);

    public RequestInputResourceData SpriteButtonJump() => Prompt(Actions.Jump, buttonJump);

    public RequestInputResourceData SpriteButtonStomp() => Prompt(Actions.Stomp, buttonStomp);

    public RequestInputResourceData SpriteButtonLeft() => Prompt(Actions.Left, buttonLeft);

    public RequestInputResourceData SpriteButtonRight() => Prompt(Actions.Right, buttonRight);

    public RequestInputResourceData SpriteButtonPause() => Prompt(Actions.Pause, buttonPause);

    public RequestInputResourceData SpriteButtonCancel() => Prompt(Actions.UIBack, buttonCancel);

    public RequestInputResourceData SpriteButtonDash() => Prompt(Actions.Dash, buttonDash);

    public RequestInputResourceData SpriteButtonConfirm() => Prompt(Actions.UIConfirm, buttonConfirm);

    public RequestInputResourceData SpriteButtonMap() => Prompt(Actions.Map, buttonMap);

    public RequestInputResourceData SpriteButtonInteractNPC() => Prompt(Actions.InteractNPC, buttonInteractNPC);

    public Binding? GetKeyActionElement(ControllerKind kind, string actionName) =>
        inputPlayer.BindingsOf(actionName, kind).LastOrDefault();

    public Sprite? GetKeySprite(string keyName, ControllerType model) => RowOf(keyName)?.SpriteFor(model);

    public string GetKeyPrettyName(string keyName) => RowOf(keyName)?.prettyKeyName ?? keyName;

    protected override void Wake()
    {
        Instance = this;
        input = InputSystem.Current;
        input.Bind(Stage.Current.Content.ReadYaml(BindingsFile)).Category = currentControllerMap.ToString();
        input.KeyboardEnabled = IsPc;
        input.PadConnected += OnControllerConnected;
        input.PadDisconnected += OnControllerDisconnected;
        input.DeviceChanged += RefreshPrompts;
        showTouchCOntroller = mobileControllerEnabled && input.Pads.Count == 0;
    }

    protected override void Start()
    {
        KeyRemaps.Apply(inputPlayer, actionsNames);
        ShowAndHideMobileController(showTouchCOntroller);
    }

    protected override void Update()
    {
        if (inputPlayer.Pressed(Actions.STuvikMobile))
        {
            STuvikPressed();
        }
        else if (switchTuvikButonsEnabled && inputPlayer.Released(Actions.STuvikMobile))
        {
            ShowFormButtons(false);
        }

        if (switchTuvikButonsEnabled && PickedForm() is { } form)
        {
            Tuviks.currentTuvik = form;
            ShowFormButtons(false);
        }
    }

    protected override void OnDestroy()
    {
        input.PadConnected -= OnControllerConnected;
        input.PadDisconnected -= OnControllerDisconnected;
        input.DeviceChanged -= RefreshPrompts;
    }

    /// <summary>What a prompt shows for an action on the device in use.</summary>
    private RequestInputResourceData Prompt(string action, Sprite[] touchButton)
    {
        if (input.PadInUse is { } pad && GetKeyActionElement(ControllerKind.Pad, action) is { } button)
        {
            return Glyph(button.Element.Name, GetJoystickTypeInUse(pad));
        }

        if (mobileControllerEnabled)
        {
            return new RequestInputResourceData(touchButton.ElementAtOrDefault(1), null);
        }

        return GetKeyActionElement(ControllerKind.Keyboard, action) is { } key
            ? Glyph(key.Element.Name, ControllerType.Keyboard)
            : default;
    }

    private RequestInputResourceData Glyph(string keyName, ControllerType model) =>
        new(GetKeySprite(keyName, model), GetKeyPrettyName(keyName));

    private InputKeyResource? RowOf(string keyName) => keysNames.FindLast(row => row.keyName == keyName);

    private God.Tuviks? PickedForm()
    {
        if (inputPlayer.Released(Actions.NormalTuvik))
        {
            return God.Tuviks.BaseTuvik;
        }

        foreach (var (action, form) in FormActions)
        {
            if (inputPlayer.Pressed(action) && Current.Save.TuvikIsUnlocked(form))
            {
                return form;
            }
        }

        return null;
    }

    private void SwitchToPlay(ControllerMapType category)
    {
        ActiveMobileController();
        interactButton.SetActive(category == ControllerMapType.InteractNPC);
        Enable(category);
    }

    private void Enable(ControllerMapType category)
    {
        // Escape is both a menu's back and the pause: the press that leaves a menu does not pause as well. Every other
        // press of the tick goes on.
        if (category != ControllerMapType.UI && currentControllerMap == ControllerMapType.UI)
        {
            inputPlayer.Consume(Actions.Pause);
        }

        currentControllerMap = category;
        inputPlayer.Category = category.ToString();
    }

    private Routine Lock()
    {
        if (BaseSceneManager._baseSceneManager is { paused: false } room)
        {
            room.PauseGame();
        }

        yield return Wait.RealSeconds(LockDelay);
        Log.Info("Disabilitando mapas");
        inputPlayer.Category = null;
    }

    private void ShowUnlockedButtons(GameSaveData save, bool canChangeForm)
    {
        stompButton.SetActive(save.stomp);
        dashButton.SetActive(save.dash);
        mapButton.SetActive(save.map && !switchTuvikButonsEnabled);
        changeTuvikButton.SetActive(canChangeForm);
    }

    private void ShowFormButtons(bool open)
    {
        switchTuvikButonsEnabled = open;
        Tuviks.Entity.SetActive(open);
        mapButton.SetActive(!open && Save is { map: true });
    }

    private void OnControllerConnected(Pad pad)
    {
        Log.Info($"A controller was connected! Name = {pad.Name} Id = {pad.Id} Type = {pad.Kind}");
        ShowAndHideMobileController(false);
        SwitchTo(currentControllerMap);
    }

    private void OnControllerDisconnected(Pad pad)
    {
        Log.Info($"A controller was disconnected! Name = {pad.Name} Id = {pad.Id} Type = {pad.Kind}");
        // The touch buttons come back only when no pad is left to play with.
        ShowAndHideMobileController(mobileControllerEnabled && input.Pads.Count == 0);
        SwitchTo(currentControllerMap);
    }

    /// <summary>What a prompt shows: a glyph, or else the name of a key.</summary>
    public readonly record struct RequestInputResourceData(Sprite? sprite, string? keyName);

    /// <summary>How one key or button is shown on each kind of controller.</summary>
    public sealed class InputKeyResource
    {
        public string keyName = null!;

        /// <summary>Shown when there is no glyph, in place of the name.</summary>
        public string? prettyKeyName;

        public Sprite? keyboardSprite;
        public Sprite? xboxSprite;
        public Sprite? psSprite;
        public Sprite? switchSprite;

        /// <summary>The kinds of controller that have glyphs of their own. The names are stored in the settings.</summary>
        public enum ControllerType
        {
            Keyboard,
            XBoxJoy,
            PSJoy,
            GenericJoy,
            NintendoSwitch,
        }

        public Sprite? SpriteFor(ControllerType model) => model switch
        {
            ControllerType.Keyboard => keyboardSprite,
            ControllerType.PSJoy => psSprite,
            ControllerType.NintendoSwitch => switchSprite,
            _ => xboxSprite,
        };
    }
}
