using Tuvik.Game.Story.Creatures;

namespace Tuvik.Tools.Checks;

/// <summary>A cage is its room's only source of that coin, can be stepped away from, and holds a creature of its own.</summary>
internal static class CageRules
{
    public static void Check(WorldSurvey world, ContentCheck check)
    {
        var caged = new Dictionary<string, string>();
        foreach (var room in world.Rooms.Values)
        {
            if (room.Contents._jail is not { } cage)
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
}
