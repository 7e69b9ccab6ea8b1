/*
 * Sounds one instrument layer of a note and adds it to the mix. Start sets the gains and the
 * offset, and MixInto then adds block after block while IsSounding holds. After that the same
 * object can be started again for another note.
 */
using Tuvik.Engine.Audio.Mixing;
using Tuvik.Engine.Audio.Synthesis;

namespace Tuvik.Engine.Audio.Music;

/// <summary>Sounds one layer of one note.</summary>
internal sealed class NoteVoice
{
    private readonly ToneVoice voice = new();
    private Player player = null!;
    private Vector2 speakers;
    private int wait;

    public bool IsSounding => voice.IsSounding;

    /// <param name="offset">Samples into the coming block at which the note starts.</param>
    public void Start(in Note note, int layer, float gain, int offset)
    {
        (player, wait) = (note.Player, offset);
        speakers = note.Speakers * gain * player.Instrument.Gains[layer];
        player.Instrument.Play(voice, layer, note.Pitch, note.Seconds, (uint)(note.Start + layer));
    }

    public void Silence() => voice.Silence();

    public void MixInto(StereoBlock block, Span<float> echoes, Span<float> scratch)
    {
        // Only the part from the offset on is filled, so the tone's first sample lands at index
        // wait.
        voice.Fill(scratch[wait..block.Length]);
        var (left, right, room) = (block.Left, block.Right, block.Room);
        var middle = (speakers.X + speakers.Y) / 2;
        var (toRoom, toEcho) = (middle * player.Room, middle * player.Echo);
        for (var i = wait; i < block.Length; i++)
        {
            left[i] += scratch[i] * speakers.X;
            right[i] += scratch[i] * speakers.Y;
            room[i] += scratch[i] * toRoom;
            echoes[i] += scratch[i] * toEcho;
        }

        // The offset belongs to the first block alone; kept, it would leave a gap in the next.
        wait = 0;
    }
}
