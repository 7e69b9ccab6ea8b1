using Tuvik.Engine.Animation.Clips;

namespace Tuvik.Engine.Animation.Channels;

/// <summary>Drives a value that cannot glide, such as a switch or a sprite. The highest layer that has a say decides.</summary>
internal sealed class JumpingChannel(Func<Node, object?> convert, Func<object?> read, Action<object?> write) : Channel
{
    private const float DecidingWeight = 0.5f;

    private bool driven;
    private object? rest;
    private Node? last;

    /// <summary>False for the switch of the animator's own object, which must stay off once the clip has turned it off.</summary>
    public bool Restores { get; init; } = true;

    public override void Apply(Playhead[] playheads, double now)
    {
        Node? choice = null;
        for (var i = playheads.Length - 1; choice is null && i >= 0; i--)
        {
            choice = playheads[i].Weight >= DecidingWeight ? playheads[i].TrackOf(Target)?.Pick(playheads[i].Phase) : null;
        }

        if (choice is null)
        {
            Release();
        }
        else if (choice != last)
        {
            (rest, driven, last) = (driven ? rest : read(), true, choice);
            write(convert(choice));
        }
    }

    public override void ChangeState(double now, float blend) => last = null;

    public override void Release()
    {
        var restores = driven && Restores;
        (driven, last) = (false, null);
        if (restores)
        {
            write(rest);
        }
    }

    public override void Prepare(Track track)
    {
        foreach (var choice in track.Choices())
        {
            convert(choice);
        }
    }
}
