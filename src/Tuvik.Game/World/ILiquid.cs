namespace Tuvik.Game.World;

/// <summary>Marks what the hero is drawn behind while he is in it.</summary>
public interface ILiquid;
