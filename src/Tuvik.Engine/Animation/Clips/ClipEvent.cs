namespace Tuvik.Engine.Animation.Clips;

/// <summary>An operation to call or a sound to play, at a share of a clip's length.</summary>
internal sealed record ClipEvent(float Time, Node What, bool IsSound)
{
    public Action<object?> Bind(Entity from, ContentLibrary content)
    {
        if (!IsSound)
        {
            return Call.Read(What, content).Bind(from, content);
        }

        var (path, known) = (What.Text, SoundBank.Of(content).Events);
        return known.ContainsKey(path) ? _ => Sounds.Current.Play(path) : throw What.Place.Unknown("sound", path, known.Keys);
    }
}
