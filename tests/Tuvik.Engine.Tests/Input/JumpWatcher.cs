namespace Tuvik.Engine.Tests.Input;

/// <summary>Writes down the presses (v) and releases (^) of "Jump" that it sees in updates and in physics steps.</summary>
public sealed class JumpWatcher : Behaviour
{
    public string InUpdates { get; private set; } = "";

    public string InSteps { get; private set; } = "";

    private static string Seen =>
        InputSystem.Current.Player is var player && player.Pressed("Jump") ? "v" : player.Released("Jump") ? "^" : "";

    protected override void Step() => InSteps += Seen;

    protected override void Update() => InUpdates += Seen;
}
