using Tuvik.Game.World.Pickups;

namespace Tuvik.Game.Hero.Forms;

/// <summary>Gives the hero the electric form when he touches it.</summary>
public sealed class UnlockEletricTuvik() : FormCrystal("Eletric");
