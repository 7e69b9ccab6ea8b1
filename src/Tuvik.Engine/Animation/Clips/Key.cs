namespace Tuvik.Engine.Animation.Clips;

/// <summary>A value at a share of a clip's length, and the way in which it is reached.</summary>
internal readonly record struct Key(float Time, Node Value, Ease Ease);
