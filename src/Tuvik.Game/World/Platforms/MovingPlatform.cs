namespace Tuvik.Game.World.Platforms;

/// <summary>A platform that goes round a list of stops at an even speed.</summary>
public sealed class MovingPlatform : Behaviour
{
    public bool autoStart = true;

    /// <summary>Marks the stops after the starting point, in order. They are taken where they lie when it sets off.</summary>
    public Entity[] targetTransforms = [];

    public float startDelay;

    /// <summary>Seconds of rest at each stop.</summary>
    public float delayBetweenStates;

    /// <summary>Its speed, in units a second.</summary>
    public float time;

    public float blockWidth;
    public BoxCollider blockCollider = null!;
    public SpriteRenderer blockRenderer = null!;

    private Vector2[] possiblePositions = [];
    private int currentIndex = 1;
    private double restUntil;

    public void StartMoveBlock()
    {
        if (possiblePositions.Length == 0 && targetTransforms.Length > 0)
        {
            possiblePositions = [Position, .. targetTransforms.Select(stop => stop.Position)];
            restUntil = Clock.Now + startDelay;
        }
    }

    protected override void Wake()
    {
        blockCollider.size.X = blockWidth;
        blockRenderer.Widen(blockWidth);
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
        if (possiblePositions.Length == 0 || Clock.Now < restUntil)
        {
            return;
        }

        var targetPosition = possiblePositions[currentIndex];
        var next = Calc.MoveTowards(Position, targetPosition, time * Clock.StepLength);
        Position = next;
        if (next == targetPosition)
        {
            currentIndex = (currentIndex + 1) % possiblePositions.Length;
            restUntil = Clock.Now + delayBetweenStates;
        }
    }

    protected override void Check(ContentCheck check) =>
        check.Require(blockWidth >= 2 && time > 0, this, "needs a speed, and a width of 2");
}
