namespace Tuvik.Engine.Audio.Mixing;

/// <summary>A message from the game to the mixer about the sound with an id.</summary>
internal readonly record struct MixerOrder(int Id, SoundEvent? Start = null, Tuning? Tuning = null, float? StopSeconds = null);
