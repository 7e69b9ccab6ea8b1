using Tuvik.Game.Framework.Audio;
using Tuvik.Game.Framework.Cameras;
using Tuvik.Game.Framework.Input;
using Tuvik.Game.Framework.Saves;
using Tuvik.Game.Hero;
using Tuvik.Game.UI.Hud;

namespace Tuvik.Game.Framework;

/// <summary>Short access to the managers, for scripts that only run while those exist.</summary>
public static class Current
{
    public static God God => God._god!;

    public static SaveLoadManager Slots => SaveLoadManager.Instance!;

    public static GameInputManager Input => GameInputManager.Instance!;

    public static AudioManager Audio => AudioManager.Instance!;

    public static CanvasManager Hud => CanvasManager._canvasManager!;

    public static CameraFolow Camera => CameraFolow._camera!;

    public static ShakeEffect Shake => ShakeEffect._shake!;

    /// <summary>The live save record.</summary>
    public static GameSaveData Save => Slots.loadedData;

    /// <summary>The current scene's controller.</summary>
    public static BaseSceneManager Room => BaseSceneManager._baseSceneManager!;

    /// <summary>The hero's manager; null in menus and between a direct load and its room.</summary>
    public static TuvikManager? Manager => TuvikManager.Instance;

    /// <summary>The hero's active form. A form switch changes it, so do not keep it across a wait.</summary>
    public static BaseTuvik? Hero => Manager?.activeForm.Live();
}
