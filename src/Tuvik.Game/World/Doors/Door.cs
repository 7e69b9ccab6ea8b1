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

    private FloorButton? lastPressedButton;
    private LayerMask heroLayer;
    private float height;

    public bool doorIsOpened { get; private set; }

    /// <summary>What the door fills when it is shut.</summary>
    public Rect Doorway => Column(currentHeight, BodyWidth).Moved(Position);

    // Rising under him, the door would press him into the lintel.
    private bool HeroIsInTheWay => Doorway.Grown(-SunkHeight) is var way && Probe.Area(way.Min, way.Max, heroLayer) is not null;

    public void ButtonPressed(FloorButton button)
    {
        if (!doorIsOpened)
        {
            Current.Audio.PlayGenericFx("event:/SFX/SurfacesProps/DoorOpen");
        }

        lastPressedButton?.ReleaseButton();
        lastPressedButton = button;
        StopRoutines();
        Run(OpenDoor(button));
    }

    protected override void Wake()
    {
        heroLayer = LayerMask.Named("Tuvik");
        Lay(currentHeight);
    }

    protected override void Step()
    {
        var goal = doorIsOpened || (height < currentHeight && HeroIsInTheWay) ? SunkHeight : currentHeight;
        if (height == goal)
        {
            return;
        }

        Lay(Calc.MoveTowards(height, goal, Clock.StepLength * openingVel * currentHeight));
        if (height == currentHeight)
        {
            Current.Audio.PlayGenericFx("event:/SFX/SurfacesProps/DoorShut");
        }
    }

    protected override void Check(ContentCheck check)
    {
        check.Require(currentHeight >= 2, this, "is at least 2 high");
        check.Require(openedTime > 0 && openingVel > 0, this, "needs an openedTime and an openingVel");
    }

    private static Rect Column(float height, float width) => new(new Vector2(-width / 2, 0), new Vector2(width / 2, height));

    private Routine OpenDoor(FloorButton button)
    {
        doorIsOpened = true;
        yield return Wait.Seconds(MathF.Max(0, openedTime - WarningTime));
        button.StartBlinkButton();
        yield return Wait.Seconds(MathF.Min(openedTime, WarningTime));
        button.ReleaseButton();
        (doorIsOpened, lastPressedButton) = (false, null);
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
