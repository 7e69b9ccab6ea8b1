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
            foreach (var portal in room.All<QuanticPortal>())
            {
                var isPaired = portal.target != portal && portal.target?.target == portal;
                Require(isPaired, room, portal, "needs a twin as its target, whose target it is in turn");
            }

            foreach (var secret in room.All<Secret>())
            {
                Require(secret.Position == Vector2.Round(secret.Position), room, secret, "must lie on whole tiles");
            }
        }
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

    // Things of one template share its place, so the room and the position tell which is meant.
    private void Require(bool condition, SurveyedRoom room, Component thing, string cause)
    {
        if (!condition)
        {
            check.Report(room.Place, $"the {thing.Entity.Name} at {thing.Position.X},{thing.Position.Y} {cause}");
        }
    }
}
