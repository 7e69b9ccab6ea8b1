namespace Tuvik.Game.World.Movables;

/// <summary>
/// A solid block that travels between two ends, by itself or at the call of a lab button, and can crush the hero. It is
/// placed by its lower left corner.
/// </summary>
public abstract class MovableBlock : Behaviour
{
    public bool autoStart = true;

    /// <summary>Whether it goes one way for each call, instead of to and fro.</summary>
    public bool moveOneStep;

    /// <summary>Whether it works sideways instead of up and down.</summary>
    public bool rotated;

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

    /// <summary>Whether it will stay where it is until it is called.</summary>
    public bool IsWaiting => !started || isStopped;

    protected Vector2 initialPosition { get; private set; }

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

    protected override void Wake()
    {
        initialPosition = Position;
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
        Lay(travelled);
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
