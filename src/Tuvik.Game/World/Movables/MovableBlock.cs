namespace Tuvik.Game.World.Movables;

/// <summary>
/// A solid block that travels between two ends, by itself or at the call of a lab button, and can crush the hero. It is
/// placed by its lower left corner.
/// </summary>
public abstract class MovableBlock : Behaviour
{
    /// <summary>How far a block reaches into the hero before he counts as pinned, and the gap it leaves beside him.</summary>
    private const float Graze = 0.01f;

    /// <summary>How much of the hero's ends, along the travel, may meet the ground where he is pushed aside.</summary>
    private const float SlackAlong = 0.1f;

    public bool autoStart = true;

    /// <summary>Whether it goes one way for each call, instead of to and fro.</summary>
    public bool moveOneStep;


    /// <summary>Seconds before the first travel of a block that goes to and fro.</summary>
    public float startDelay;

    /// <summary>Seconds that such a block rests at each end.</summary>
    public float delayBetweenStates;

    /// <summary>Seconds from end to end.</summary>
    public float time;

    public float blockWidth = 2;
    public float blockHeight = 2;
    public BoxCollider blockCollider = null!;
    public SpriteRenderer blockRenderer = null!;

    private bool started;
    private bool isStopped;
    private bool isReturning;
    private double restUntil;
    private float travelled;
    private LayerMask solid;

    /// <summary>Whether it will stay where it is until it is called.</summary>
    public bool IsWaiting => !started || isStopped;

    protected Vector2 initialPosition { get; private set; }

    /// <summary>
    /// Whether it works sideways instead of up and down: it is placed turned a quarter clockwise, at 270 degrees. It then lays
    /// itself out along its turned axes, from its lower left corner as ever.
    /// </summary>
    protected bool rotated { get; private set; }

    /// <summary>
    /// The first call starts it. Later ones pause and resume it, or turn back a one-step block that is on its way.
    /// </summary>
    public void StartMoveBlock()
    {
        if (!started)
        {
            (started, restUntil) = (true, Clock.Now + (moveOneStep ? 0 : startDelay));
        }
        else if (moveOneStep && !isStopped)
        {
            isReturning = !isReturning;
        }
        else
        {
            isStopped = !isStopped;
        }
    }

    /// <param name="t">From 0 where it starts to 1 at the far end.</param>
    protected abstract void Lay(float t);

    /// <summary>Reads how it was placed, and squares the entity up for the layout.</summary>
    protected virtual void TakePose()
    {
        rotated = MathF.Abs((((Entity.LocalAngle % 360) + 360) % 360) - 270) < 1;
        if (rotated)
        {
            Entity.LocalAngle = 0;
        }
    }

    protected override void Wake()
    {
        TakePose();
        initialPosition = Position;
        solid = LayerMask.Named("Solid");
        Lay(0);
    }

    protected override void Start()
    {
        if (autoStart)
        {
            StartMoveBlock();
        }
    }

    protected override void Step()
    {
        if (IsWaiting || Clock.Now < restUntil)
        {
            return;
        }

        var end = isReturning ? 0 : 1;
        travelled = Calc.MoveTowards(travelled, end, Clock.StepLength / time);
        var before = Position;
        Lay(travelled);
        Squeeze(Position - before);
        if (travelled == end)
        {
            Arrive();
        }
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other.IsHero())
        {
            Current.Manager!.killByObjects.SetActive(true);
        }
    }

    protected override void Check(ContentCheck check)
    {
        check.Require(time > 0, this, "its time must be above 0");
        check.Require(blockWidth >= 1 && blockHeight >= 1, this, "is at least one tile each way");
    }

    /// <summary>
    /// A block that pins the hero against a solid crushes him if its face is over his middle, and either way pushes him out
    /// from under its nearer edge, so that he is never pressed into the solid.
    /// </summary>
    private void Squeeze(Vector2 moved)
    {
        if (moved == default || !blockCollider.Enabled || Current.Hero is not { } hero
            || hero.Entity.Get<BoxCollider>() is not { IsRunning: true } body)
        {
            return;
        }

        var (box, block) = (body.Bounds, blockCollider.Bounds);
        var travel = Vector2.Normalize(moved);
        var (along, across) = (travel * travel, new Vector2(travel.Y * travel.Y, travel.X * travel.X));
        var apart = box.Centre - block.Centre;
        var reach = Vector2.Dot(block.Size + box.Size, along) / 2 - Vector2.Dot(apart, travel);
        if (!box.Overlaps(block) || Vector2.Dot(apart, travel) <= 0 || !IsSolidIn(box.Moved(travel * reach), new Vector2(Graze)))
        {
            return;
        }

        var offset = Vector2.Dot(apart, across);
        if (MathF.Abs(offset) <= Vector2.Dot(block.Size, across) / 2)
        {
            hero.SetKilledByBlock();
        }

        // The ground that he stands on is no wall: only his middle needs room.
        var halves = Vector2.Dot(block.Size + box.Size, across) / 2 + Graze;
        var nearer = offset < 0 ? -1 : 1;
        foreach (var side in (ReadOnlySpan<int>)[nearer, -nearer])
        {
            var shove = across * side * (halves - side * offset);
            if (!IsSolidIn(box.Moved(shove), new Vector2(Graze) + along * SlackAlong))
            {
                hero.Position += shove;
                return;
            }
        }
    }

    private bool IsSolidIn(Rect area, Vector2 inset) => Probe.Area(area.Min + inset, area.Max - inset, solid) is not null;

    private void Arrive()
    {
        isReturning = !isReturning;
        isStopped = moveOneStep;
        restUntil = Clock.Now + (moveOneStep ? 0 : delayBetweenStates);
        if (blockRenderer.IsVisible)
        {
            Current.Audio.PlayGenericFx("event:/SFX/SurfacesProps/BlockStop");
        }
    }
}
