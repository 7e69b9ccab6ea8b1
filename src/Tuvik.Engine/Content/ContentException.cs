namespace Tuvik.Engine.Content;

/// <summary>A mistake in a content file. The message gives its file, line and cause.</summary>
public sealed class ContentException(Place place, string cause) : Exception($"{place}: {cause}")
{
    public Place Place { get; } = place;
}
