using System.Collections.Concurrent;
using Tuvik.Engine.Audio.Music;
using Tuvik.Engine.Audio.Synthesis;

namespace Tuvik.Engine.Audio.Mixing;

/// <summary>
/// Turns the game's orders into samples. The game's thread only queues orders and sets bus gains; all else belongs to the
/// one thread that calls <see cref="Render"/>.
/// </summary>
public sealed class Mixer
{
    /// <summary>The fade of a sound that is cut off.</summary>
    internal const float CutSeconds = 0.015f;

    private const int PatchChannels = 48;
    private const int TrackChannels = 4;
    private const int MostOfOneSound = 4;

    /// <summary>Starts of one sound that lie closer together than this many samples would only make it louder.</summary>
    private const int SameMoment = Acoustics.SampleRate / 40;

    private readonly ConcurrentQueue<MixerOrder> orders = [];
    private readonly Channel[] channels;
    private readonly StereoBlock mix = new();
    private readonly StereoBlock scratch = new();
    private readonly Reverb reverb = new();
    private readonly Limiter limiter = new();

    public Mixer()
    {
        // Not the game's source of randomness: a run must go the same way whether it is heard or not.
        var chance = new Random(1);
        channels =
        [
            .. Enumerable.Range(0, PatchChannels).Select(_ => new PatchChannel(chance)),
            .. Enumerable.Range(0, TrackChannels).Select(_ => new TrackChannel()),
        ];
    }

    internal float MusicGain { get; set; } = 1;

    internal float EffectsGain { get; set; } = 1;

    /// <summary>Renders one sound by itself, as left and right samples in turn.</summary>
    public static float[] Audition(SoundEvent sound, float seconds)
    {
        sound.Prepare();
        var mixer = new Mixer();
        mixer.Send(new MixerOrder(1, sound, Tuning.Plain));
        var samples = new float[2 * Acoustics.Samples(seconds)];
        mixer.Render(samples);
        return samples;
    }

    /// <summary>Fills a buffer with left and right samples in turn, at <see cref="Acoustics.SampleRate"/>.</summary>
    public void Render(Span<float> output)
    {
        while (orders.TryDequeue(out var order))
        {
            Obey(order);
        }

        for (; output.Length >= 2; output = output[(2 * mix.Length)..])
        {
            mix.Clear(Math.Min(StereoBlock.Capacity, output.Length / 2));
            foreach (var channel in channels)
            {
                if (channel.Sound is not null)
                {
                    channel.MixInto(mix, scratch, channel is TrackChannel ? MusicGain : EffectsGain);
                }
            }

            reverb.Apply(mix);
            limiter.Apply(mix, output);
        }
    }

    internal void Send(MixerOrder order) => orders.Enqueue(order);

    private void Obey(MixerOrder order)
    {
        if (order.Start is { } sound)
        {
            if (MakeRoomFor(sound))
            {
                ChannelFor(sound).Start(order.Id, sound, order.Tuning!.Value);
            }

            return;
        }

        foreach (var channel in channels)
        {
            if (channel.Id == order.Id && channel.Sound is not null && !channel.IsStopping)
            {
                channel.Tuning = order.Tuning ?? channel.Tuning;
                if (order.StopSeconds is { } seconds)
                {
                    channel.Stop(seconds);
                }
            }
        }
    }

    /// <summary>Keeps a crowd of one sound from drowning the rest. False when the new start is not worth playing.</summary>
    private bool MakeRoomFor(SoundEvent sound)
    {
        Channel? oldest = null;
        var count = 0;
        foreach (var channel in channels)
        {
            if (channel.Sound == sound && !channel.IsStopping)
            {
                if (channel.Age < SameMoment && !sound.Loops)
                {
                    return false;
                }

                oldest = channel.Age > (oldest?.Age ?? -1) ? channel : oldest;
                count++;
            }
        }

        if (count >= MostOfOneSound)
        {
            oldest!.Stop(CutSeconds);
        }

        return true;
    }

    /// <summary>A free channel of the sound's kind, or else the one that has played longest.</summary>
    private Channel ChannelFor(SoundEvent sound)
    {
        var candidates = sound is Track ? channels.AsSpan(PatchChannels) : channels.AsSpan(0, PatchChannels);
        var oldest = candidates[0];
        foreach (var channel in candidates)
        {
            if (channel.Sound is null)
            {
                return channel;
            }

            oldest = channel.Age > oldest.Age ? channel : oldest;
        }

        return oldest;
    }
}
