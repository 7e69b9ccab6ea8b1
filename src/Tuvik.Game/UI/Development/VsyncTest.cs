/*
 * Measures frames per second over half-second periods and shows the device's current limits beside
 * the camera's mode. Start takes the first frame count and sets the limit to the display's refresh
 * rate. Update then refreshes the reading when a period ends, lets three input actions call the
 * Change methods, and rewrites the other labels from the live settings.
 */
using Tuvik.Game.Framework.Cameras;
using Tuvik.Game.Framework.Input;

namespace Tuvik.Game.UI.Development;

/// <summary>Shows the frame rate, and lets a tester step through frame limits and vertical sync. It outlives its scene.</summary>
public sealed class VsyncTest : Behaviour
{
    private const double fpsMeasurePeriod = 0.5;
    private const int RateStep = 30;
    private const int HighestRate = 150;
    private const int SyncModes = 3;

    public Label m_Text = null!;
    public Label targetFrameRateText = null!;
    public Label vSyncText = null!;
    public Label cameraModeText = null!;

    /// <summary>The frame rate last chosen on the panel.</summary>
    public int targetFramerate { get; private set; } = RateStep;
    private double m_FpsNextPeriod;
    private long framesBefore;

    /// <summary>
    /// Runs 30, 60, 90, 120, 150 and back to 30. The first call gives 60, because the property
    /// starts at 30.
    /// </summary>
    public void ChangeFrameRate() => Device.Current.FrameRateLimit = targetFramerate = targetFramerate % HighestRate + RateStep;

    /// <summary>
    /// Cycles through 0, 1 and 2.
    /// </summary>
    public void ChangeVsync() => Device.Current.SyncInterval = (Device.Current.SyncInterval + 1) % SyncModes;

    /// <summary>Steps the camera's mode back by one, from the first round to the last.</summary>
    public void ChangeUpdateCameraMode()
    {
        if (CameraFolow._camera is { } camera)
        {
            var modes = Enum.GetValues<CameraFolow.CameraMode>().Length;
            // Adding modes - 1 steps back without a negative remainder: with three modes, 0
            // becomes 2. This relies on values that run from 0 without gaps.
            camera.camMode = (CameraFolow.CameraMode)(((int)camera.camMode + modes - 1) % modes);
        }
    }

    protected override void Wake() => Entity.KeepAcrossScenes();

    protected override void Start()
    {
        (m_FpsNextPeriod, framesBefore) = (Clock.RealNow + fpsMeasurePeriod, Display.Current.Frames);
        // The cast drops any fraction, so 59.94 becomes 59. The chosen rate is left alone.
        Device.Current.FrameRateLimit = (int)Device.Current.RefreshRate;
    }

    protected override void Update()
    {
        if (Clock.RealNow >= m_FpsNextPeriod)
        {
            // Dividing by the period scales the count to a second: 30 frames in 0.5 seconds read
            // as 60.
            m_Text.Show($"{(int)((Display.Current.Frames - framesBefore) / fpsMeasurePeriod)} FPS");
            (m_FpsNextPeriod, framesBefore) = (m_FpsNextPeriod + fpsMeasurePeriod, Display.Current.Frames);
        }

        if (Current.Input.inputPlayer.Released(Actions.Map))
        {
            ChangeFrameRate();
        }

        if (Current.Input.inputPlayer.Pressed(Actions.Stomp))
        {
            ChangeVsync();
        }

        if (Current.Input.inputPlayer.Pressed(Actions.Dash))
        {
            ChangeUpdateCameraMode();
        }

        // Read from the device, so the refresh rate shows until the first change.
        targetFrameRateText.Show($"Target FrameRate = {Device.Current.FrameRateLimit}");
        vSyncText.Show($"vSync = {Device.Current.SyncInterval}");
        // Without a camera, nothing follows the equals sign.
        cameraModeText.Show($"Camera Mode = {CameraFolow._camera?.camMode}");
    }
}
