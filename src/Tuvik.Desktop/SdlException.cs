using static SDL.SDL3;

namespace Tuvik.Desktop;

/// <summary>The machine refused something that the game cannot do without.</summary>
internal sealed class SdlException(string attempt, string? cause = null)
    : Exception($"Tuvik cannot {attempt}: {cause ?? SDL_GetError()}");
