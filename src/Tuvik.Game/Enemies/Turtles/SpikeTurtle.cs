namespace Tuvik.Game.Enemies.Turtles;

/// <summary>A walker that puts out spikes from time to time. The hero's target sensors pass it over while they are out.</summary>
public sealed class SpikeTurtle : BaseEnemy;
