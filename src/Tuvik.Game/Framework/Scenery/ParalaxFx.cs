using Tuvik.Game.Framework.Cameras;

namespace Tuvik.Game.Framework.Scenery;

/// <summary>Moves a layer by a share of the camera's travel, which makes it look far away.</summary>
public sealed class ParalaxFx : Behaviour
{
    /// <summary>0 keeps the layer fixed in the world, 1 moves it with the camera.</summary>
    public float paralaxFactor;

    public Vector2 offset;

    /// <summary>Whether it moves fully with the camera across, and up and down.</summary>
    public bool lockX, lockY;

    /// <summary>Measures the camera's travel from where it stood when the layer appeared, not from the room's corner.</summary>
    public bool initialSceneBG;

    private Vector2 startPosition;
    private Vector2 startCameraPosition;

    protected override int Order => ScriptOrder.Parallax;

    private static Vector2 CameraPosition => CameraFolow._camera?.Position ?? Camera.Main?.Position ?? default;

    protected override void OnEnable() => (startPosition, startCameraPosition) = (Position + offset, CameraPosition);

    // Left where the camera took it, a layer would stray further each time it is shown.
    protected override void OnDisable() => Position = startPosition - offset;

    protected override void Start() => startCameraPosition = CameraPosition;

    protected override void LateUpdate()
    {
        var reference = initialSceneBG ? startCameraPosition : CameraFolow._camera?.cameraStartPosition ?? startCameraPosition;
        var factor = new Vector2(lockX ? 1 : paralaxFactor, lockY ? 1 : paralaxFactor);
        Position = startPosition + (CameraPosition - reference) * factor;
    }
}
