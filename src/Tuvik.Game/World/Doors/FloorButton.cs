/*
 * Registers with the room's door at the start and presses it by the number it gets back; the door
 * then calls back to blink or release its buttons.
 */
namespace Tuvik.Game.World.Doors;

/// <summary>A button that opens the room's door for a while when it is stomped.</summary>
public sealed class FloorButton : Behaviour, IInteractableObject
{
    private const string Pressing = "PressingButton";
    private const string Releasing = "UnpressingButton";
    private const string Blinking = "Active";

    public Animator _anim = null!;

    private Door? levelDoor;
    private int currentButton;

    public bool pressed { get; private set; }

    public void CollideWithTuvik(int stompState)
    {
        if (stompState == ContactCode.Stomp)
        {
            PressButton();
            Current.Hero?.BrakeBoxJump();
        }
    }

    public void PressButton()
    {
        // The door goes first because its ButtonPressed releases all its buttons, this one
        // included; set earlier, pressed would be cleared again.
        levelDoor?.ButtonPressed(currentButton);
        pressed = true;
        _anim.Restart(Pressing);
    }

    public void ReleaseButton()
    {
        pressed = false;
        _anim.Play(Releasing);
    }

    public void StartBlinkButton() => _anim.Play(Blinking);

    protected override void Start()
    {
        levelDoor = Stage.Current.Find<Door>();
        // Without a door the number is -1, which is never used as an index, since the press is
        // skipped too.
        currentButton = levelDoor?.AddDoorButton(this) ?? -1;
    }

    protected override void Check(ContentCheck check) => _anim.RequireStates(check, Pressing, Releasing, Blinking);
}
