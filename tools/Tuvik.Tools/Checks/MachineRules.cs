using Tuvik.Game.World.Doors;
using Tuvik.Game.World.Movables;
using Tuvik.Game.World.Portals;
using Tuvik.Game.World.Secrets;

namespace Tuvik.Tools.Checks;

/// <summary>The rules of things that work only together: buttons and what they move, portals, covers and the grid.</summary>
internal sealed class MachineRules(WorldSurvey world, ContentCheck check)
{
    public void Check()
    {
        foreach (var room in world.Rooms.Values)
        {
            CheckDoor(room);
            CheckLabButtons(room);
            CheckPortals(room, check);

            foreach (var secret in room.All<Secret>())
            {
                Require(secret.Position == Vector2.Round(secret.Position), room, secret, "must lie on whole tiles");
            }
        }
    }

    /// <summary>
    /// Portals come in pairs, and neither of a pair stands in the open air below the other: a hero who comes out of the
    /// upper one would fall straight back into the lower one, again and again, and a stomp would never land.
    /// </summary>
    internal static void CheckPortals(SurveyedRoom room, ContentCheck check)
    {
        foreach (var portal in room.All<QuanticPortal>())
        {
            var isPaired = portal.target != portal && portal.target?.target == portal;
            Require(isPaired, room, portal, "needs a twin as its target, whose target it is in turn", check);
            var fallsBack = isPaired && FallsInto(room.File.Grid, portal.target!.Position, portal.Position);
            Require(!fallsBack, room, portal, "lies under its twin, with nothing to land on between them", check);
        }
    }

    /// <summary>Whether a body dropped at a point, falling straight down, comes to the other point first.</summary>
    private static bool FallsInto(RoomGrid grid, Vector2 from, Vector2 to)
    {
        const float Reach = 1;
        if (MathF.Abs(from.X - to.X) >= Reach || to.Y >= from.Y)
        {
            return false;
        }

        var x = (int)MathF.Floor(from.X);
        for (var y = (int)MathF.Floor(from.Y); y > (int)MathF.Floor(to.Y); y--)
        {
            if (grid.IsGround(x, y))
            {
                return false;
            }
        }

        return true;
    }

    private void CheckDoor(SurveyedRoom room)
    {
        var (doors, buttons) = (room.All<Door>().ToArray(), room.All<FloorButton>().ToArray());
        if (buttons is [var button, ..])
        {
            Require(doors.Length == 1, room, button, $"needs exactly one door in its room, not {doors.Length}");
        }
        else if (doors is [var door, ..])
        {
            Require(false, room, door, "has no floor button to open it");
        }
    }

    private void CheckLabButtons(SurveyedRoom room)
    {
        var buttons = room.All<LabButton>().ToArray();
        foreach (var button in buttons)
        {
            Require(button.moving.Length > 0, room, button, "moves no block");
            var mirrorsAgree = buttons.All(other => other.auto == button.auto || !other.moving.Intersect(button.moving).Any());
            Require(mirrorsAgree, room, button, "shares a block with a button of the other kind (auto)");
        }

        foreach (var block in room.All<MovableBlock>().Where(block => !block.autoStart))
        {
            Require(buttons.Any(button => button.moving.Contains(block)), room, block, "waits for a button, but none moves it");
        }
    }

    private void Require(bool condition, SurveyedRoom room, Component thing, string cause) =>
        Require(condition, room, thing, cause, check);

    // Things of one template share its place, so the room and the position tell which is meant.
    private static void Require(bool condition, SurveyedRoom room, Component thing, string cause, ContentCheck check)
    {
        if (!condition)
        {
            check.Report(room.Place, $"the {thing.Entity.Name} at {thing.Position.X},{thing.Position.Y} {cause}");
        }
    }
}
