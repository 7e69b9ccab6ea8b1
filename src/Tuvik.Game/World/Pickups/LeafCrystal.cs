namespace Tuvik.Game.World.Pickups;

/// <summary>Gives the hero the leaf form when he touches it.</summary>
public sealed class LeafCrystal() : FormCrystal("Leaf");
