/*
 * Turns a parsed room file into one template by writing nodes and letting the template reader
 * interpret them. Build first reads the fixed parts (terrain, scenery, controller, camera) as
 * children of "Room", then adds the objects: things marked in the grid, those listed under
 * "objects", and the exits. In each merge the node on the left of Over wins, so what the room file
 * says replaces the defaults made here. Generated nodes carry a Place from the file, which lets
 * errors point back to it.
 */
namespace Tuvik.Game.Framework.Rooms;

/// <summary>Makes a room file into a scene: the template "Room" with the room's terrain, scenery, exits and objects added.</summary>
internal sealed class RoomBuilder(RoomFile room, ContentLibrary content)
{
    private readonly Node file = room.Node;
    private readonly Place top = room.Node.Place;

    public Template Build()
    {
        // Keep this order stable: RoomContents numbers saved objects by the order in which it
        // finds them.
        Node[] objects = [.. Marked(), .. file["objects"]?.Items ?? [], .. room.Exits.Select(Exit)];
        var fixtures = Node.Map(top, ("use", Node.Of(top, "Room")), ("children", Fixtures()));
        return Template.Read(fixtures, content).With(Node.Map(top, ("children", Node.List(top, objects))), content);
    }

    private static Node Use(Place place, string template, params IEnumerable<(string, Node)> values) =>
        Node.Map(place, [("use", Node.Of(place, template)), .. values]);

    /// <summary>
    /// A bare name is short for a map whose only entry is "use" with that name.
    /// </summary>
    private static Node AsMap(Node template) => template.IsText ? Use(template.Place, template.Text) : template;

    private Node Fixtures()
    {
        var code = room.Look.ToString();
        // Template names capitalise only the first letter, so the look NEUTRAL gives
        // "NeutralTerrain" and "NeutralScenery".
        var look = code[0] + code[1..].ToLowerInvariant();
        var terrain = Use(top, $"{look}Terrain", ("at", Node.Of(top, room.Grid.Bounds.Min)), ("grid", Node.Of(top, room.Grid.Terrain)));
        var region = ("_thisRegion", file.Required("region"));
        // An "arena" entry both selects the Arena controller and serves as its data.
        var controller = file["arena"] is { } fight ? Use(fight.Place, "Arena", region, ("_arenaDataObj", fight)) : Node.Map(top, region);
        return Node.Map(
            top,
            ("Terrain", terrain),
            ("Scenery", Overridden("scenery", Use(top, $"{look}Scenery"))),
            ("Controller", Overridden("controller", controller)),
            ("Camera", Overridden("camera", Node.Map(top))));
    }

    private Node Overridden(string key, Node defaults) => file[key] is { } overrides ? AsMap(overrides).Over(defaults) : defaults;

    private IEnumerable<Node> Marked()
    {
        // Opening marks are skipped because RoomExit.ReadAll has already made them into exits.
        foreach (var (mark, x, y) in room.Grid.Marks.Where(cell => cell.Mark is not (RoomExit.LeftMark or RoomExit.RightMark)))
        {
            var place = room.Grid.PlaceOf(y);
            // The legend is asked first, so a room can give even a shared mark another meaning.
            var thing = file["legend"]?[mark.ToString()] is { } entry ? AsMap(entry) : SharedMark(mark, x, y, place);

            // A thing stands on the middle of its cell's floor, moved by its own authored position.
            var at = new Vector2(x + 0.5f, y) + Template.Read(thing, content).At;
            // The sum goes on top because it already includes the thing's own position: a shared
            // crystal in cell (4, 0) ends at (4.5, 0.5).
            yield return Node.Map(place, ("at", Node.Of(place, at))).Over(thing);
        }
    }

    private Node SharedMark(char mark, int x, int y, Place place) => mark switch
    {
        RoomGrid.Hero => Use(place, "TuvikManager"),
        RoomGrid.Crystal => Use(place, "Crystal", ("at", Node.Of(place, new Vector2(0, 0.5f)))),
        RoomGrid.Spikes => Spikes(x, y, place),
        _ => throw place.Error($"the mark '{mark}' is not in the legend"),
    };

    /// <summary>Spikes grow from the ground that they touch: the floor first, then the ceiling, then a wall.</summary>
    private Node Spikes(int x, int y, Place place) =>
        room.Grid.IsGround(x, y - 1) ? Use(place, "Spikes")
        : room.Grid.IsGround(x, y + 1) ? Use(place, "CeilingSpikes")
        : room.Grid.IsGround(x - 1, y) ? Use(place, "WallSpikes")
        : room.Grid.IsGround(x + 1, y) ? Use(place, "WallSpikes", ("scale", Node.Of(place, new Vector2(-1, 1))))
        : throw place.Error("these spikes touch no ground");

    /// <summary>
    /// The exit's own overrides win over the values worked out from the grid.
    /// </summary>
    private Node Exit(RoomExit exit)
    {
        var place = exit.Place;
        return exit.Overrides.Over(Use(
            place,
            "Exit",
            ("at", Node.Of(place, exit.Foot)),
            ("sceneToLoad", Node.Of(place, exit.To)),
            ("_exitReference", Node.Of(place, exit.Corner.ToString())),
            ("height", Node.Of(place, exit.Height))));
    }
}
