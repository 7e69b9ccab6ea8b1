namespace Tuvik.Engine.Input;

/// <summary>An action as one tick, or one physics step, sees it.</summary>
internal readonly record struct ButtonState(bool Held, bool Pressed = false, bool Released = false);
