namespace Tuvik.Game.Framework.Cameras;

/// <summary>Moves and zooms a room's camera: after the hero, onto a point or a talk, and never beyond the room's grid.</summary>
public sealed class CameraFolow : Behaviour
{
    /// <summary>Rates of approach, as shares of the remaining way a second.</summary>
    private const float FollowRate = 6, TargetRate = 3, ZoomRate = 12;

    /// <summary>How far the hero can stray to either side before the camera sets off after him.</summary>
    private const float DeadZone = 1;

    /// <summary>A strip along the grid's edge that is kept out of view, so that a shake has something to show.</summary>
    private const float ShakeRoom = 0.25f;

    private const float GlideTimeScale = 0.01f;
    private const float FadeInterval = 0.05f;

    /// <summary>How much of the grid stays hidden while following: on the left and below, and on the right and above.</summary>
    private static readonly Vector2 LowMargin = new(0.5f, 0.5f), HighMargin = new(1.5f, 2);

    public Camera lens = null!;
    public CameraState cameraState;

    /// <summary>Shows this much more on the left.</summary>
    public float offSetX;

    /// <summary>Shows this much less of the ground, to make room for something tall.</summary>
    public float lift;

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
    private Vector2 target;
    private Vector2 NPCPosition;
    private float zoom = Camera.NormalSize;
    private float wantedZoom = Camera.NormalSize;

    /// <summary>The way in which the hero is being followed: 1, -1, or 0 while he is left to the dead zone.</summary>
    private int chasing;

    private RunningRoutine? fade;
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

    /// <summary>Frames a talk: the speaker stands low and to the left, beside the dialog box.</summary>
    public void InteractWithNPC(float size, Vector2 npcPos) => Frame(CameraState.InteractingNPC, size, npcPos);

    public void ReturnToFollowTuvik()
    {
        StopRoutines();
        RestoreTime();
        (cameraState, wantedZoom) = (CameraState.FollowTuvik, Camera.NormalSize);
        target.X = ClampX(Current.Hero?.Position.X ?? target.X);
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
            target = new Vector2(tileMap is null ? Position.X : ClampX(newTuvikPosition.X), ClampY(newTuvikPosition.Y));
            while (cameraState == CameraState.GoingToTuvik && Vector2.Distance(Position, KeptInRoom(target)) > distance)
            {
                Position = Calc.Lerp(Position, KeptInRoom(target), Clock.TickLength * vel);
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
        if (cameraState != CameraState.TuvikIntro)
        {
            tileMap = BaseSceneManager._baseSceneManager?.tileMap;
            Measure();
            Position = KeptInRoom(target = cameraStartPosition);
            SetCameraPosition();
        }
        else
        {
            lens.size = zoom = wantedZoom = sizeIntroScene;
        }
    }

    protected override void LateUpdate()
    {
        zoom = MathF.Abs(zoom - wantedZoom) > 0.02f ? Calc.Lerp(zoom, wantedZoom, Clock.Delta * ZoomRate) : wantedZoom;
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
            Approach(KeptInRoom(target), cameraState == CameraState.TargetCamera ? TargetRate : FollowRate);
        }

        Position = KeptInRoom(Position);
    }

    protected override void OnDestroy() => RestoreTime();

    /// <summary>The lower bound holds where the two cross.</summary>
    private static float Clamp(float value, float min, float max) => MathF.Max(min, MathF.Min(value, max));

    private float ClampX(float x) => tileMap is null ? x : Clamp(x, minX, maxX);

    private float ClampY(float y) => Clamp(y, minY, maxY);

    private void Frame(CameraState state, float size, Vector2 point) =>
        (cameraState, wantedZoom, NPCPosition) = (state, size, point);

    /// <summary>
    /// Sizes the view and its bounds. The window can change shape at any time, and a small room is shown closer.
    /// </summary>
    private void Measure()
    {
        if (tileMap is null)
        {
            lens.size = zoom;
            return;
        }

        var (room, shape) = (tileMap.Bounds, new Vector2(Display.Current.Aspect, 1));
        var fitting = room.Grown(-ShakeRoom).Size / 2 / shape;
        var largest = MathF.Min(fitting.X, fitting.Y);
        lens.size = MathF.Min(zoom, largest);

        var half = shape * MathF.Min(Camera.NormalSize, largest);
        var (low, high) = (room.Min + LowMargin + half, room.Max - HighMargin - half);
        var narrow = 2 * half.X > room.Width - 3;
        (minX, maxX) = narrow ? (room.Centre.X, room.Centre.X) : (low.X - offSetX, high.X);
        (minY, maxY) = (low.Y + lift, high.Y);
    }

    private Vector2 KeptInRoom(Vector2 centre)
    {
        if (tileMap is null)
        {
            return centre;
        }

        var (room, half) = (tileMap.Bounds.Grown(-ShakeRoom), lens.ViewSize / 2);
        return Vector2.Max(room.Min + half, Vector2.Min(centre, room.Max - half));
    }

    /// <summary>Starts a unit to the outer side of its place, so that the room opens with a short glide.</summary>
    private void SetCameraPosition()
    {
        cameraWasSet = Current.Hero is not null;
        if (Current.Hero?.Position is { } hero && cameraState is CameraState.FollowTuvik or CameraState.TargetCamera)
        {
            target = new Vector2(ClampX(hero.X), ClampY(hero.Y));
            Position = KeptInRoom(target + new Vector2(hero.X < 5 ? -1 : 1, 0));
        }
    }

    private void Aim(Vector2 hero) => target = cameraState switch
    {
        CameraState.InteractingNPC => NPCPosition + new Vector2(lens.ViewSize.X / 4, 2),
        CameraState.TargetCamera => new Vector2(ClampX(NPCPosition.X), ClampY(NPCPosition.Y)),
        _ => new Vector2(ClampX(Chase(hero.X)), ClampY(hero.Y)),
    };

    /// <summary>
    /// Once out of the dead zone the hero is followed until he stops or turns, or a slow ride would be followed in jerks.
    /// </summary>
    private float Chase(float heroX)
    {
        var strayed = MathF.Abs(heroX - Position.X) > DeadZone || heroX < minX || heroX > maxX;
        var goesOn = MathF.Sign(heroX - target.X) == chasing;
        chasing = strayed || goesOn ? MathF.Sign(heroX - target.X) : 0;
        return chasing == 0 ? target.X : heroX;
    }

    private void FollowRunner()
    {
        if ((tuvikIntro.Live() ?? Current.Hero?.Entity)?.DrawnPosition is { } runner)
        {
            Approach(runner with { Y = ClampY(runner.Y) } + offsetIntroScene, FollowRate);
        }
    }

    /// <summary>Comes to rest on its goal, instead of creeping toward it for ever.</summary>
    private void Approach(Vector2 goal, float rate) =>
        Position = Vector2.Distance(Position, goal) < 0.002f ? goal : Calc.Lerp(Position, goal, Clock.Delta * rate);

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
