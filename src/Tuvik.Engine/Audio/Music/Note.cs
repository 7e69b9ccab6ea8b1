namespace Tuvik.Engine.Audio.Music;

/// <summary>A note ready to be played.</summary>
/// <param name="Start">Samples from the start of the piece.</param>
/// <param name="Pitch">Semitones above middle C.</param>
/// <param name="Speakers">Its gain on the left and on the right.</param>
internal readonly record struct Note(int Start, float Seconds, int Pitch, Vector2 Speakers, Player Player);
