namespace Tuvik.Game.Framework.Cameras;

/// <summary>Moves and zooms a room's camera: after the hero with a dead zone, onto a point or a talk, and into a teleport.</summary>
public sealed class CameraFolow : Behaviour
{
    /// <summary>Rates of approach, as shares of the remaining way a second.</summary>
    private const float FollowRate = 6, TargetRate = 3, ZoomRate = 12;

    /// <summary>How far the hero can stray to either side of the camera before it sets off after him.</summary>
    private const float DeadZone = 1;

    /// <summary>Nearer than this to its goal the camera stays where it is.</summary>
    public const float StillDistance = 0.1f;

    /// <summary>A zoom this near to its size ends on it.</summary>
    private const float ZoomSettled = 0.02f;

    /// <summary>Columns of rock beyond a room's walls: a view wider than the rest of the grid stands in its middle.</summary>
    private const float Rim = 3;

    private const float Grain = 1f / 32;
    private const float GlideTimeScale = 0.01f;
    private const float FadeInterval = 0.05f;

    public Camera lens = null!;
    public CameraState cameraState;

    /// <summary>Shows this much more on the left.</summary>
    public float offSetX;

    /// <summary>The heights between which the centre moves. A room derives them; a runner scene authors them.</summary>
    public float minY, maxY;

    /// <summary>The runner to follow in a runner scene; by default the hero.</summary>
    public Entity? tuvikIntro;

    public Vector2 offsetIntroScene = new(0, 0.1f);

    /// <summary>Half the view's height in a runner scene.</summary>
    public float sizeIntroScene = Camera.NormalSize;

    /// <summary>The step of the frame at which a tester would have the camera move. The diagnostic overlay steps it.</summary>
    public CameraMode camMode = CameraMode.LateUpdate;

    /// <summary>The room's grid; null in a runner scene, which has no end.</summary>
    private TileMap? tileMap;

    private float minX, maxX;
    private float _x, _y;
    private float camVel;
    private Vector2 NPCPosition;

    /// <summary>Half the view's height that the zooms drive; a room too small for it is shown closer.</summary>
    private float zoom = Camera.NormalSize;

    private RunningRoutine? fade, pan;
    private bool slowsTime;

    public enum CameraState
    {
        FollowTuvik,
        InteractingNPC,
        TargetCamera,
        GoingToTuvik,
        TuvikIntro,
    }

    public enum CameraMode
    {
        Update,
        LateUpdate,
        FixedUpdate,
        AfterDraw,
    }

    public static CameraFolow? _camera { get => field.Live(); private set; }

    /// <summary>The centre of the view in the room's lower left corner, from which parallax is measured.</summary>
    public Vector2 cameraStartPosition => new(minX, minY);

    /// <summary>Whether the camera has found the hero and taken its first place.</summary>
    public bool cameraWasSet { get; private set; }

    protected override int Order => ScriptOrder.Camera;

    /// <summary>Frames a point, within the bounds of the follow.</summary>
    /// <param name="size">Half the view's height.</param>
    public void TargetCamera(float size, Vector2 npcPos) => Frame(CameraState.TargetCamera, size, npcPos);

    /// <summary>Frames a talk: the speaker stands low and to the left, beside the dialog box, whatever the room's bounds.</summary>
    public void InteractWithNPC(float size, Vector2 npcPos) => Frame(CameraState.InteractingNPC, size, npcPos);

    public void ReturnToFollowTuvik()
    {
        StopRoutines();

        // Stopping a glide or its fade must not leave game time slowed.
        RestoreTime();
        cameraState = CameraState.FollowTuvik;
        pan = Run(CameraPan(Camera.NormalSize));
    }

    /// <summary>
    /// Glides to where the hero is about to appear while game time all but stops, and then lets time speed up again.
    /// The caller runs it and sets <see cref="cameraState"/> afterwards.
    /// </summary>
    /// <param name="timeToStayPaused">Real seconds over which game time comes back.</param>
    /// <param name="distance">The glide ends this near to its goal.</param>
    public Routine GoToTuvik(Vector2 newTuvikPosition, float vel, float timeToStayPaused, float distance)
    {
        var before = cameraState;
        cameraState = CameraState.GoingToTuvik;
        fade?.Stop();
        SlowTime(GlideTimeScale);
        var arrived = false;
        try
        {
            camVel = vel;
            if (tileMap is not null)
            {
                _x = FollowX(newTuvikPosition.X);
            }

            _y = ClampY(newTuvikPosition.Y);
            while (cameraState == CameraState.GoingToTuvik && Vector2.Distance(Position, Goal) > distance)
            {
                Position = KeptInRoom(Calc.Lerp(Position, Goal, Clock.TickLength * camVel));
                yield return Wait.NextFrame;
            }

            arrived = cameraState == CameraState.GoingToTuvik;
        }
        finally
        {
            if (arrived)
            {
                fade = Run(FadeTimeScale(timeToStayPaused));
            }
            else
            {
                RestoreTime();
                cameraState = cameraState == CameraState.GoingToTuvik ? before : cameraState;
            }
        }
    }

    protected override void Wake() => _camera = this;

    protected override void Start()
    {
        if (cameraState == CameraState.TuvikIntro)
        {
            lens.size = zoom = sizeIntroScene;
            return;
        }

        tileMap = BaseSceneManager._baseSceneManager?.tileMap;
        zoom = Camera.NormalSize;
        Measure();
        (_x, _y) = (minX, minY);
        Position = cameraStartPosition;
        SetCameraPosition();
    }

    protected override void LateUpdate()
    {
        Measure();
        if (cameraState == CameraState.TuvikIntro)
        {
            FollowRunner();
        }
        else if (!cameraWasSet)
        {
            SetCameraPosition();
        }
        else if (cameraState != CameraState.GoingToTuvik && Current.Hero?.Entity is { } hero)
        {
            Aim(hero.DrawnPosition);
            if (Vector2.Distance(Position, Goal) >= StillDistance)
            {
                Position = Calc.Lerp(Position, Goal, Clock.Delta * camVel);
            }
        }

        Position = KeptInRoom(Position);
    }

    protected override void OnDestroy() => RestoreTime();

    private Vector2 Goal => new(_x, _y);

    /// <summary>The lower bound holds where the two cross.</summary>
    private static float Clamp(float value, float min, float max) => MathF.Max(min, MathF.Min(value, max));

    private float ClampY(float y) => Clamp(y, minY, maxY);

    /// <summary>The x to make for: a bound, the hero's x once he is out of the dead zone, or the last one.</summary>
    private float FollowX(float heroX) =>
        minX >= maxX || heroX < minX ? minX
        : heroX > maxX ? maxX
        : MathF.Abs(heroX - Position.X) > DeadZone ? heroX
        : _x;

    private void Frame(CameraState state, float size, Vector2 point)
    {
        (cameraState, NPCPosition) = (state, point);
        pan?.Stop();
        pan = Run(CameraPan(size));
    }

    /// <summary>
    /// Sizes the view and its bounds. The window can change shape at any time, and a room smaller than the view is shown
    /// closer, so that a wide window shows no more than the grid.
    /// </summary>
    private void Measure()
    {
        if (tileMap is null)
        {
            lens.size = zoom;
            return;
        }

        var (room, aspect) = (tileMap.Bounds, Display.Current.Aspect);
        var largest = MathF.Min(room.Width / aspect, room.Height) / 2;
        lens.size = MathF.Min(zoom, largest);

        // The bounds are those of the normal view, so that a zoom into a talk does not move them.
        var height = 2 * MathF.Min(Camera.NormalSize, largest);
        var width = height * aspect;
        var (sceneWidth, sceneHeight) = ((int)room.Max.X, (int)room.Max.Y);
        var half = width * 0.5f;
        minX = width > room.Width - Rim ? (room.Width - Rim) * 0.5f - 1.5f : half - 2.5f - offSetX;
        maxX = sceneWidth - half - 1.5f;
        minY = height * 0.5f - 2.5f;
        maxY = sceneHeight - height * 0.5f - 2;
    }

    /// <summary>
    /// The bounds are those of the normal view. A larger one, or one that a window wider than the room has cut down to
    /// the grid, would show what lies beyond the grid: such a view is held inside it. The normal view or a closer one
    /// goes where it is sent, a talk by a wall included.
    /// </summary>
    private Vector2 KeptInRoom(Vector2 centre)
    {
        if (tileMap is null || (lens.size <= Camera.NormalSize && lens.size >= zoom))
        {
            return centre;
        }

        var (room, half) = (tileMap.Bounds, lens.ViewSize / 2);
        return Vector2.Max(room.Min + half, Vector2.Min(centre, room.Max - half));
    }

    /// <summary>
    /// Stands a unit beyond the bound on the hero's side, on the 1/32 grid, so that the room opens with a glide in.
    /// </summary>
    private void SetCameraPosition()
    {
        cameraWasSet = Current.Hero is not null;
        if (Current.Hero?.Position is not { } hero)
        {
            return;
        }

        if (cameraState == CameraState.FollowTuvik)
        {
            (_x, _y) = (hero.X < 5 ? minX - 1 : maxX + 1, ClampY(hero.Y));
            Position = KeptInRoom(new Vector2(_x, _y).Snapped(Grain));
        }
    }

    private void Aim(Vector2 hero)
    {
        switch (cameraState)
        {
            case CameraState.InteractingNPC:
                (camVel, _x, _y) = (FollowRate, NPCPosition.X + lens.ViewSize.X / 4, NPCPosition.Y + 2);
                break;
            case CameraState.TargetCamera:
                (camVel, _x, _y) = (TargetRate, Clamp(NPCPosition.X, minX, maxX), ClampY(NPCPosition.Y));
                break;
            default:
                (camVel, _x, _y) = (FollowRate, FollowX(hero.X), ClampY(hero.Y));
                break;
        }
    }

    private void FollowRunner()
    {
        if ((tuvikIntro.Live() ?? Current.Hero?.Entity)?.DrawnPosition is { } runner)
        {
            (camVel, _x, _y) = (FollowRate, runner.X, ClampY(runner.Y));
            Position = Calc.Lerp(Position, Goal + offsetIntroScene, Clock.Delta * camVel);
        }
    }

    /// <summary>
    /// Zooms to a size. A new zoom replaces the one that runs: two that ran together would pull against each other and
    /// neither would ever settle.
    /// </summary>
    private Routine CameraPan(float ortoSize)
    {
        while (MathF.Abs(zoom - ortoSize) > ZoomSettled)
        {
            zoom = Calc.Lerp(zoom, ortoSize, Clock.Delta * ZoomRate);
            yield return Wait.NextFrame;
        }

        zoom = ortoSize;
    }

    private Routine FadeTimeScale(float seconds)
    {
        for (var share = FadeInterval / seconds; share < 1; share += FadeInterval / seconds)
        {
            SlowTime(share);
            yield return Wait.RealSeconds(FadeInterval);
        }

        RestoreTime();
    }

    private void RestoreTime()
    {
        if (slowsTime)
        {
            SlowTime(1);
        }
    }

    private void SlowTime(float share)
    {
        slowsTime = share < 1;

        // At 0 the factor belongs to an open form selector, which gives it back when it closes.
        if (God._god is { timeMultiplyer: > 0 } god)
        {
            god.timeMultiplyer = share;
            god.ResumeTime();
        }
    }
}
