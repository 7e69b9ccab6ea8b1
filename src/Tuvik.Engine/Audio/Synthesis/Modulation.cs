namespace Tuvik.Engine.Audio.Synthesis;

/// <summary>A wobble: how fast it goes, and how far over the course of a sound.</summary>
internal sealed record Modulation(float Rate, Contour Amount);
