namespace Tuvik.Engine.Localization;

/// <param name="Code">The two-letter code, which names its folder under texts/.</param>
/// <param name="Name">The name by which it is chosen and stored.</param>
public sealed record Language(string Code, string Name);
