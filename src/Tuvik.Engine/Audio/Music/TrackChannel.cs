/*
 * Renders a looping track block by block. StartNotes hands the notes due in the block to idle
 * voices, the sounding voices add themselves to the block and to the echo input, and the echo is
 * applied last. The place in the score is kept in position and nextNote, which Rewind resets along
 * with echo and voices.
 */
using Tuvik.Engine.Audio.Mixing;

namespace Tuvik.Engine.Audio.Music;

/// <summary>
/// Synthesises a track as it plays, so music needs no memory and no time to start. Notes ring on over the end of the score,
/// which leaves the loop without a seam.
/// </summary>
internal sealed class TrackChannel : Channel
{
    private const int Polyphony = 64;

    private readonly NoteVoice[] voices = [.. Enumerable.Range(0, Polyphony).Select(_ => new NoteVoice())];
    private readonly StereoEcho echo = new();
    private readonly float[] echoes = new float[StereoBlock.Capacity];
    private readonly float[] scratch = new float[StereoBlock.Capacity];
    private int position;
    private int nextNote;

    protected override void Rewind()
    {
        (position, nextNote) = (0, 0);
        echo.Clear();
        foreach (var voice in voices)
        {
            voice.Silence();
        }
    }

    protected override bool Render(StereoBlock block)
    {
        var score = ((Track)Sound!).Score;
        StartNotes(score, block.Length);
        // Voices add to this buffer, so the last block's input must be cleared first.
        Array.Clear(echoes);
        foreach (var voice in voices)
        {
            if (voice.IsSounding)
            {
                voice.MixInto(block, echoes, scratch);
            }
        }

        echo.Apply(echoes, block, score.EchoDelay);
        return true;
    }

    private void StartNotes(Score score, int samples)
    {
        while (score.Notes[nextNote] is var note && note.Start < position + samples)
        {
            for (var layer = 0; layer < note.Player.Instrument.Gains.Length; layer++)
            {
                // With all voices busy, Find gives null and the layer is dropped.
                Array.Find(voices, static voice => !voice.IsSounding)?.Start(note, layer, score.Gain, note.Start - position);
            }

            // The wrap comes as soon as the last note starts, so position may fall below zero: at
            // 900 of 1000 it becomes -100, and a note at sample 50 gets offset 150.
            if (++nextNote == score.Notes.Length)
            {
                (position, nextNote) = (position - score.Length, 0);
            }
        }

        position += samples;
    }
}
