using Tuvik.Game.Framework.Input;
using Tuvik.Tools.Routes;

namespace Tuvik.Tools.Solving;

/// <summary>A stroke of play that a hand can make: a direction and perhaps one button, held for a tenth of a second or more.</summary>
internal readonly record struct Move(int Direction, string? Button, int Ticks)
{
    private const int ShortestHold = 6;

    /// <summary>Ticks between letting a button go and pressing it again.</summary>
    private const int Gap = 2;

    /// <param name="heading">The side on which the target lies, which most moves take.</param>
    /// <param name="mayTalk">Whether the talk button is among the choices.</param>
    public static Move Random(Random dice, int heading, bool mayTalk)
    {
        var direction = dice.Next(100) switch { < 62 => heading, < 84 => -heading, _ => 0 };
        var button = dice.Next(100) switch
        {
            < 40 when mayTalk => Actions.InteractNPC,
            < 42 => Actions.Jump,
            < 50 => Actions.Stomp,
            < 59 => Actions.Dash,
            _ => null,
        };

        // The other forms' own moves go on for as long as the button is held.
        var holdsOn = button == Actions.Dash && Current.Save.activeTuvik != God.Tuviks.BaseTuvik;
        return new Move(direction, button, ShortestHold + 2 * dice.Next(holdsOn ? 45 : button is null or Actions.Jump ? 9 : 4));
    }

    /// <summary>Standing still for up to three seconds, as for a platform to come.</summary>
    public static Move Pause(Random dice) => new(0, null, 10 * dice.Next(2, 19));

    public void Play(RoutePlayer player)
    {
        string[] steering = Direction == 0 ? [] : [Direction < 0 ? Actions.Left : Actions.Right];
        if (Button is null)
        {
            player.Play(Ticks, steering);
            return;
        }

        if (player.IsHolding(Button))
        {
            player.Play(Gap, steering);
        }

        player.Play(Ticks, [.. steering, Button]);
    }
}
