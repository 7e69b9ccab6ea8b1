/*
 * Turns sideways pushes of an axis into steps of a cursor over the form icons. OnEnable lets the
 * base class switch the icons on or off first, since the arrows and the steps depend on which are
 * active. Update picks out each new push, and StepTo moves currentTuvik, which the base class
 * applies when the panel is disabled.
 */
using Tuvik.Game.Framework.Input;

namespace Tuvik.Game.UI.Hud;

/// <summary>The form selector for keys and pads: each push to a side steps to the next unlocked form.</summary>
public sealed class TuvikSelectorJoy : FormSelector
{
    private const string Pop = "Pop";

    public float selectedSize = 1.25f;
    public float alphaUnselected = 0.75f;
    public Animator arrowLeft = null!;
    public Animator arrowRight = null!;
    public bool hideArrowsIfOne;

    /// <summary>Whether game time stands still while the panel is open.</summary>
    public bool pauseGameIfEnable = true;

    private bool buttonXPressed;

    protected override bool FreezesTime => pauseGameIfEnable;

    protected override void OnEnable()
    {
        base.OnEnable();
        var showArrows = !hideArrowsIfOne || tuviks.Count(icon => icon.Entity.IsActiveSelf) > 1;
        arrowLeft.Entity.SetActive(showArrows);
        arrowRight.Entity.SetActive(showArrows);
        currentTuvik = Current.Save.activeTuvik;

        // A direction already held as the panel opens steps at once.
        buttonXPressed = false;
        SetFramePosition();
    }

    protected override void Update()
    {
        var axis = Current.Input.inputPlayer.Axis(Actions.AxisX);
        var pushed = MathF.Abs(axis) > AxisThreshold;
        if (pushed && !buttonXPressed)
        {
            StepTo(MathF.Sign(axis));
        }

        // Kept every frame, so a held push steps once and the axis must fall back to the threshold
        // before the next step.
        buttonXPressed = pushed;
    }

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        arrowLeft.RequireStates(check, Pop);
        arrowRight.RequireStates(check, Pop);
    }

    private void StepTo(int side)
    {
        (side > 0 ? arrowRight : arrowLeft).Restart(Pop);
        var index = (int)currentTuvik;
        // Needs at least one active icon to end; with only the current one active, it comes round
        // to where it began.
        do
        {
            // Adding the length keeps a step left from going negative: with 4 icons, 0 becomes (0
            // - 1 + 4) % 4 = 3.
            index = (index + side + tuviks.Length) % tuviks.Length;
        }
        while (!tuviks[index].Entity.IsActiveSelf);

        currentTuvik = (God.Tuviks)index;
        SetFramePosition();
    }

    private void SetFramePosition()
    {
        var chosen = tuviks[(int)currentTuvik];
        foreach (var icon in tuviks)
        {
            icon.Entity.LocalScale = new Vector2(icon == chosen ? selectedSize : 1);
            icon.alpha = icon == chosen ? 1 : alphaUnselected;
        }

        selector.Entity.LocalScale = new Vector2(selectedSize);
        selector.MoveTo(chosen.Bounds.Centre);
    }
}
