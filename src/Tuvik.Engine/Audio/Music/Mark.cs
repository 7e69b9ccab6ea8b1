namespace Tuvik.Engine.Audio.Music;

/// <summary>A written note, figure or drum stroke, with its start in the section and its length, both in steps.</summary>
internal readonly record struct Mark(string Symbol, double Step, double Steps);
