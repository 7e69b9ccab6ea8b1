namespace Tuvik.Engine.Animation.Clips;

/// <summary>A way to another state of the same layer.</summary>
internal sealed record Transition(string State, Condition Condition, Place Place);
