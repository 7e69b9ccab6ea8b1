namespace Tuvik.Engine.Content;

/// <summary>A type with a written form of its own. What it reads is shared by every copy of a template, so it must not change.</summary>
public interface IContentValue<out TSelf>
    where TSelf : IContentValue<TSelf>
{
    static abstract TSelf Read(Node node, ContentLibrary content);
}
