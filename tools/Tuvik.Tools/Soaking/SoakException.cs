namespace Tuvik.Tools.Soaking;

/// <summary>Something that must never happen in play has happened.</summary>
internal sealed class SoakException(string message) : Exception(message);
