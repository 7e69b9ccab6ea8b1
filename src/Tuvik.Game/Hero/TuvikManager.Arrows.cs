using Tuvik.Game.Hero.Effects;

namespace Tuvik.Game.Hero;

// Aims the arrows over the hero at a shrine, at the way to one, and at the way to an arena not yet won.
public sealed partial class TuvikManager
{
    // The distances between which an arrow shows.
    private const float Nearest = 2;
    private const float FarthestExit = 12;

    /// <summary>Tells a healing point that belongs to a shrine from a bare one.</summary>
    private const string ShrineTag = "Shrine";

    public RecoveryArrow recoveryArrow = null!;
    public RecoveryArrow arenaArrow = null!;

    private void PointAtRoom()
    {
        var (room, scene) = (Current.Room, Stage.Current.SceneName);
        if (room.healingTransform is { } shrine && shrine.Root.Tag == ShrineTag && scene != RoomNames.Hub)
        {
            recoveryArrow.Show(scene, shrine, Nearest, float.PositiveInfinity);
        }

        foreach (var exit in room._exits)
        {
            if (exit.sceneToLoad.Contains(RoomNames.ArenaMark) && !Save.playedArenas.ContainsKey(exit.sceneToLoad))
            {
                arenaArrow.Show(exit.sceneToLoad, exit.Entity, Nearest, FarthestExit);
            }

            if (exit.sceneToLoad.Contains(RoomNames.ShrineMark))
            {
                recoveryArrow.Show(exit.sceneToLoad, exit.Entity, Nearest, FarthestExit);
            }
        }
    }
}
