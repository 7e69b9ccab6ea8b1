namespace Tuvik.Engine.Animation.Clips;

/// <summary>An operation to call or a sound to play, at a share of a clip's length.</summary>
internal sealed record ClipEvent(float Time, Node What, bool IsSound)
{
    public Action<object?> Bind(Entity from, ContentLibrary content) => IsSound ? _ => { } : Call.Read(What, content).Bind(from, content);
}
