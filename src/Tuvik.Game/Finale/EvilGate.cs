namespace Tuvik.Game.Finale;

/// <summary>The hub's gate into the evil world.</summary>
public sealed class EvilGate : Behaviour
{
    public bool unlocked { get; set; }
}
