using Tuvik.Game.Story.Creatures;

namespace Tuvik.Tools.Checks;

/// <summary>
/// A cage or a placed coin is its room's only source of that coin, a cage can be stepped away from, and holds a creature
/// of its own.
/// </summary>
internal static class CageRules
{
    public static void Check(WorldSurvey world, ContentCheck check)
    {
        var caged = new Dictionary<string, string>();
        foreach (var room in world.Rooms.Values)
        {
            CheckPlacedCoin(room, check);
            if (room.Contents.Cage is not { } cage)
            {
                continue;
            }

            var alone = room.All<Jail>().Count() == 1 && !room.Contents.HasPlacedCoin && room.FullCombo == 0;
            Require(alone, "a cage shares its room with no other cage, no placed coin and no enemy that counts for a combo");
            Require(HasFloor(-cage.clearance) && HasFloor(cage.clearance), "a cage needs floor on both sides");
            if (room.File.IsOnMap && !caged.TryAdd(cage.rescuredAnimalName, room.Name))
            {
                check.Report(room.Place, $"{cage.rescuredAnimalName} is already caged in {caged[cage.rescuredAnimalName]}");
            }

            bool HasFloor(float offset)
            {
                var (x, y) = ((int)MathF.Floor(cage.Position.X + offset), (int)MathF.Round(cage.Position.Y));
                return room.File.Grid.IsGround(x, y - 1) && !room.File.Grid.IsGround(x, y);
            }

            void Require(bool condition, string cause)
            {
                if (!condition)
                {
                    check.Report(room.Place, cause);
                }
            }
        }
    }

    /// <summary>A full combo pays the same coin, so it would make a placed coin pointless.</summary>
    public static void CheckPlacedCoin(SurveyedRoom room, ContentCheck check)
    {
        if (room.File.IsOnMap && room.Contents.HasPlacedCoin && room.FullCombo > 0)
        {
            check.Report(room.Place, "a placed coin shares its room with no enemy that counts for a combo");
        }
    }
}
