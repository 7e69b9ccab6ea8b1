using Tuvik.Game.Framework.Saves;
using static Tuvik.Game.Framework.Input.GameInputManager.InputKeyResource;

namespace Tuvik.Game.Framework.Input;

/// <summary>The player's choices of keys, as entries of the settings store that hold an element's number.</summary>
public static class KeyRemaps
{
    public static ControllerKind KindOf(ControllerType model) =>
        model == ControllerType.Keyboard ? ControllerKind.Keyboard : ControllerKind.Pad;

    /// <param name="pole">For the horizontal axis, which has a key for each way: 1 or -1.</param>
    public static string EntryOf(ControllerType model, string action, int pole) =>
        $"Key_{model}_{action}{(action != Actions.AxisX ? "" : pole < 0 ? "-" : "+")}";

    public static string DefaultEntryOf(ControllerType model, string action) => $"Key_{model}_{action}_Default";

    /// <summary>The element that an entry holds, or null when it is missing or holds no element's number.</summary>
    public static Element? Stored(string entry, ControllerKind kind) =>
        new Element(kind, PlayerSettingsData.GetInt(entry, -1)) is { Exists: true } element ? element : (Element?)null;

    /// <summary>Applies the stored choices. All kinds of pad share their bindings, so a later kind's choice prevails.</summary>
    public static void Apply(InputPlayer player, IReadOnlyList<string> actions)
    {
        foreach (var model in Enum.GetValues<ControllerType>())
        {
            var kind = KindOf(model);
            foreach (var binding in actions.SelectMany(action => player.BindingsOf(action, kind)))
            {
                if (!binding.IsFixed && Stored(EntryOf(model, binding.Action, binding.Pole), kind) is { } stored)
                {
                    binding.Element = stored;
                }
            }
        }
    }
}
