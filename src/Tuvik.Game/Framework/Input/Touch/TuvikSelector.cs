using Tuvik.Game.UI.Hud;

namespace Tuvik.Game.Framework.Input.Touch;

/// <summary>
/// The form selector of the touch controls: the forms fan out from the held button, and a swipe picks one by its direction.
/// </summary>
public sealed class TuvikSelector : FormSelector
{
    /// <summary>Pixels that a swipe must exceed.</summary>
    private const float LeastSwipe = 100;

    /// <summary>With the evil form on offer, the upward share of a direction within which a swipe counts as level.</summary>
    private const float Level = 0.2f;

    /// <summary>The finger on the button that opens it, where the swipe begins.</summary>
    public HendleDrag drag = null!;

    private Vector2 touchStartPosition;

    /// <summary>Whether each stick axis has picked a form and waits to come back to rest.</summary>
    private bool buttonXPressed, buttonYPressed;

    protected override bool MayChange => Current.Hero is { canApplyVelocity: true };

    private bool OffersEvil => tuviks.Length > (int)God.Tuviks.EvilTuvik;

    protected override void Wake()
    {
        drag.OnBeginDragEvent.Raised += () => TouchingStart(drag.Latest);
        drag.OnDragEvent.Raised += () => Touching(drag.Latest);
        drag.OnEndDragEvent.Raised += () => TouchingEnd(drag.Latest);
    }

    public void TouchingStart(PointerEvent pointer) => touchStartPosition = pointer.Pixel;

    public void Touching(PointerEvent pointer) => Swipe(pointer, released: false);

    public void TouchingEnd(PointerEvent pointer) => Swipe(pointer, released: true);

    protected override void OnEnable()
    {
        base.OnEnable();

        // The finger that opened the buttons is the one whose swipe picks.
        if (drag.Latest.Pointer is not null)
        {
            TouchingStart(drag.Latest);
        }

        // The base form is chosen until another is picked. The cursor marks only what the stick picks.
        currentTuvik = God.Tuviks.BaseTuvik;
        if (!Current.Input.showTouchCOntroller)
        {
            Choose(God.Tuviks.BaseTuvik);
        }
    }

    /// <summary>While the touch buttons are hidden, the stick picks a form by its direction: up, down, right or left.</summary>
    protected override void Update()
    {
        if (!Current.Input.showTouchCOntroller)
        {
            var player = Current.Input.inputPlayer;
            Push(player.Axis(Actions.AxisX), ref buttonXPressed, God.Tuviks.RockTuvik, God.Tuviks.EletricTuvik);
            Push(player.Axis(Actions.AxisY), ref buttonYPressed, God.Tuviks.FireTuvik, God.Tuviks.LeafTuvik);
        }
    }

    private void Push(float axis, ref bool pressed, God.Tuviks forward, God.Tuviks backward)
    {
        if (MathF.Abs(axis) <= AxisThreshold)
        {
            pressed = false;
        }
        else if (!pressed && MayChange && changeOnClose)
        {
            pressed = true;
            if ((axis > 0 ? forward : backward) is var form && Current.Save.TuvikIsUnlocked(form))
            {
                Choose(form);
            }
        }
    }

    private void Swipe(PointerEvent pointer, bool released)
    {
        var swipe = pointer.Pixel - touchStartPosition;
        if (IsRunning && swipe.Length() > LeastSwipe && FormTowards(swipe.Normalized(), released) is var form
            && Current.Save.TuvikIsUnlocked(form))
        {
            // A swipe moves no cursor: the finger is where the player looks.
            currentTuvik = form;
        }
    }

    private God.Tuviks FormTowards(Vector2 direction, bool released)
    {
        if (OffersEvil && MathF.Abs(direction.Y) <= Level)
        {
            return God.Tuviks.EvilTuvik;
        }

        var up = direction.Y > 0;
        var right = direction.X > (!OffersEvil ? 0.5f : released ? 0.4f : up ? 0.6f : 0.5f);
        return (up, right) switch
        {
            (true, false) => God.Tuviks.FireTuvik,
            (true, true) => God.Tuviks.LeafTuvik,
            (false, true) => God.Tuviks.RockTuvik,
            (false, false) => God.Tuviks.EletricTuvik,
        };
    }

    private void Choose(God.Tuviks form)
    {
        currentTuvik = form;
        selector.Entity.LocalPosition = tuviks[(int)form].Entity.LocalPosition;
    }
}
