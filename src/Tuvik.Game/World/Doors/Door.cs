namespace Tuvik.Game.World.Doors;

/// <summary>The room's timed door, which a floor button sinks into the ground. Its origin is the middle of its foot.</summary>
public sealed class Door : Behaviour
{
    /// <summary>For how many seconds before the door shuts its button blinks.</summary>
    private const float WarningTime = 2;

    private const float SunkHeight = 0.05f;
    private const float BodyWidth = 1.5f;
    private const float PictureWidth = 2;

    /// <summary>The height when shut.</summary>
    public float currentHeight = 2;

    /// <summary>Seconds for which it stays open.</summary>
    public float openedTime;

    /// <summary>Its speed, in whole heights a second.</summary>
    public float openingVel = 3;

    public BoxCollider _collider = null!;
    public SpriteRenderer _spriteRenderer = null!;

    /// <summary>The cap, one unit high, with its origin at its foot.</summary>
    public Entity topBlock = null!;

    /// <summary>The room's floor buttons, in the order in which they made themselves known, and which of them is down.</summary>
    private readonly List<FloorButton> floorButtons = [];
    private readonly List<bool> activeButtons = [];

    private int lastPressedButton = -1;
    private LayerMask heroLayer;
    private float height;

    public bool doorIsOpened { get; private set; }

    /// <summary>What the door fills when it is shut.</summary>
    public Rect Doorway => Column(currentHeight, BodyWidth).Moved(Position);

    // Rising under him, the door would lift him off his feet and press him into the lintel.
    private bool HeroIsInTheWay => Doorway.Grown(-SunkHeight) is var way && Probe.Area(way.Min, way.Max, heroLayer) is not null;

    /// <summary>Takes a button on, and gives the number by which it presses the door.</summary>
    public int AddDoorButton(FloorButton button)
    {
        floorButtons.Add(button);
        activeButtons.Add(false);
        return floorButtons.Count - 1;
    }

    /// <summary>Opens the door, or keeps it open, for a whole span from now. The other buttons come up.</summary>
    public void ButtonPressed(int button)
    {
        if (!doorIsOpened)
        {
            Current.Audio.PlayGenericFx("event:/SFX/SurfacesProps/DoorOpen");
        }

        lastPressedButton = button;
        ReleaseAll();
        activeButtons[button] = true;
        StopRoutines();

        // Also when a press comes while it is still sinking: stopped there, it would stand half open in the way.
        if (height > SunkHeight)
        {
            Run(DoorOpeningAnimation());
        }

        Run(OpenDoor());
    }

    public void ButtonReleased(int button) => activeButtons[button] = false;

    public void CloseDoor()
    {
        doorIsOpened = false;
        ReleaseAll();
    }

    /// <summary>Lays the door out shut.</summary>
    public void UpdateDoor() => Lay(currentHeight);

    protected override void Wake()
    {
        heroLayer = LayerMask.Named("Tuvik");
        UpdateDoor();
    }

    protected override void Check(ContentCheck check)
    {
        check.Require(currentHeight >= 2, this, "is at least 2 high");
        check.Require(openedTime > 0 && openingVel > 0, this, "needs an openedTime and an openingVel");
    }

    private static Rect Column(float height, float width) => new(new Vector2(-width / 2, 0), new Vector2(width / 2, height));

    private Routine OpenDoor()
    {
        doorIsOpened = true;
        yield return Wait.Seconds(MathF.Max(0, openedTime - WarningTime));
        floorButtons[lastPressedButton].StartBlinkButton();
        yield return Wait.Seconds(MathF.Min(openedTime, WarningTime));
        CloseDoor();
        Run(DoorClosing());
    }

    /// <summary>Sinks from the height it has, so that a door caught while closing opens again without a jump.</summary>
    private Routine DoorOpeningAnimation()
    {
        while (height > SunkHeight)
        {
            Lay(Calc.MoveTowards(height, SunkHeight, Clock.StepLength * openingVel * currentHeight));
            yield return Wait.PhysicsStep;
        }
    }

    /// <summary>Rises until it is shut. It sinks again and waits while the hero stands in the doorway.</summary>
    private Routine DoorClosing()
    {
        while (height < currentHeight)
        {
            var goal = HeroIsInTheWay ? SunkHeight : currentHeight;
            Lay(Calc.MoveTowards(height, goal, Clock.StepLength * openingVel * currentHeight));
            yield return Wait.PhysicsStep;
        }

        UpdateDoor();
        Current.Audio.PlayGenericFx("event:/SFX/SurfacesProps/DoorShut");
    }

    private void ReleaseAll()
    {
        for (var i = 0; i < floorButtons.Count; i++)
        {
            floorButtons[i].ReleaseButton();
            activeButtons[i] = false;
        }
    }

    private void Lay(float newHeight)
    {
        height = newHeight;
        _collider.Cover(Column(height, BodyWidth));
        _collider.Enabled = height > SunkHeight;
        topBlock.LocalPosition = new Vector2(0, height - 1);
        _spriteRenderer.Cover(Column(MathF.Max(0, height - 0.9f), PictureWidth));
    }
}
