using Tuvik.Game.Hero;

namespace Tuvik.Game.Framework.Rooms;

/// <summary>An opening in the side of a room that leads to the next one.</summary>
public sealed class Exit : Behaviour
{
    private const float MarkerInset = 0.5f;
    private const float AreaDepth = 2f;
    private const float FenceDepth = 1f;

    /// <summary>How far beyond the edge of the view the area begins, so that the hero walks out of sight.</summary>
    private const float AreaGap = 0.3f;

    public string sceneToLoad = "";
    public BaseSceneManager.ExitOffsetReference _exitReference;

    /// <summary>The height of the opening.</summary>
    public float height = 2;

    public BoxCollider area = null!;

    /// <summary>Closes the opening to enemies, at the edge of the view, so that none wanders out of its room.</summary>
    public BoxCollider fence = null!;

    /// <summary>Shown at an exit that leads to a shrine.</summary>
    public Template recoverGlow = null!;

    /// <summary>Shown at an exit that leads to an arena.</summary>
    public Template arenaGlow = null!;

    /// <summary>The last exit of the evil world, which leads home once the double is beaten.</summary>
    public bool isForFinalBoss;

    /// <summary>Where a hero who comes in by it stands.</summary>
    public Vector2 Entrance => Position + _exitReference.Inward() * BaseSceneManager.EntryInset;

    protected override int Order => ScriptOrder.Exits;

    protected override void Wake()
    {
        area.size = new Vector2(AreaDepth, height);
        area.offset = new Vector2(0, height / 2) - _exitReference.Inward() * (AreaGap + AreaDepth / 2);
        fence.size = new Vector2(FenceDepth, height);
        fence.offset = new Vector2(0, height / 2) - _exitReference.Inward() * (FenceDepth / 2);
    }

    protected override void Start()
    {
        var glow = isForFinalBoss ? null
            : sceneToLoad.Contains(RoomNames.ShrineMark) ? recoverGlow
            : sceneToLoad.Contains(RoomNames.ArenaMark) ? arenaGlow
            : null;
        if (glow?.Create(Position + _exitReference.Inward() * MarkerInset) is { } marker && _exitReference.IsLeft())
        {
            marker.Mirror();
        }
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (other.Entity.Get<BaseTuvik>() is null || Current.Room.sceneChanging)
        {
            return;
        }

        if (isForFinalBoss && Current.Save.EvilTuvikKilled)
        {
            Current.God.enterInSceneWay = God.EnterInSceneWays.LoadDirectly;
            Current.Room.LoadSceneDirectly(RoomNames.Hub);
        }
        else
        {
            Current.Room.CollidedWithExit(isForFinalBoss ? RoomNames.FinalBoss : sceneToLoad);
        }
    }
}
