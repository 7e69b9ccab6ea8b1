/*
 * Composes a plain-text report on the attached pads and the player's pad bindings, and puts it in
 * a label. Start schedules the work once, and Readout builds the text: a block for each pad, then
 * each pad again with the bindings.
 */
using System.Text;
using Tuvik.Game.Framework.Input;

namespace Tuvik.Game.UI.Development;

/// <summary>Writes once what the input layer knows of the pads and their bindings.</summary>
public sealed class DebugText : Behaviour
{
    /// <summary>Seconds for the pads to report in.</summary>
    private const float Delay = 0.1f;

    public Label debugTextBox = null!;
    public string debugString = "";

    /// <summary>
    /// The input system is looked up when the delay ends, so pads found meanwhile are counted.
    /// </summary>
    protected override void Start() => After(Delay, () => debugTextBox.Text = debugString + Readout(InputSystem.Current));

    /// <summary>
    /// A name that resolves to the generic kind counts as unrecognized.
    /// </summary>
    private static string IsRecognized(Pad pad) =>
        PadNames.KindOf(pad.Name) == GameInputManager.InputKeyResource.ControllerType.GenericJoy ? "No" : "Yes";

    private static string Readout(InputSystem input)
    {
        var text = new StringBuilder($"{input.Pads.Count} joysticks attached.\n");
        foreach (var (index, pad) in input.Pads.Index())
        {
            text.Append($"[{index}] Joystick: {pad.Name}\nHardware Name: {pad.Name}\nIs Recognized: {IsRecognized(pad)}\nIs Assigned: Yes\n");
        }

        text.Append($"PlayerId = 0 is assigned {input.Pads.Count} joysticks.\n");
        foreach (var pad in input.Pads)
        {
            text.Append($"Joystick: {pad.Name}\nIs Recognized: {IsRecognized(pad)}\n");
            // Bindings belong to the player, not to a pad, so the same groups repeat under each
            // one.
            foreach (var map in input.Player.Bindings.Where(binding => binding.Element.Kind == ControllerKind.Pad).GroupBy(binding => binding.Category))
            {
                // Reads True just for the category the player is using now.
                text.Append($"Controller Map:\nCategory = {map.Key}\nLayout = Default\nenabled = {map.Key == input.Player.Category}\n");
                text.AppendJoin(' ', map.Select(binding => $"Action \"{binding.Action}\" is bound to \"{binding.Element.Name}\"")).Append('\n');
            }
        }

        return text.ToString();
    }
}
