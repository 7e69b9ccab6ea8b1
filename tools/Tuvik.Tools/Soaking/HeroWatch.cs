using Tuvik.Game.Framework;
using Tuvik.Game.Framework.Rooms;
using Tuvik.Game.Hero;

namespace Tuvik.Tools.Soaking;

/// <summary>What must hold of the hero in any play. Scenes without him, or where he runs by himself, are let be.</summary>
internal sealed class HeroWatch
{
    /// <summary>An exit lets him run this far past the grid while the screen fades.</summary>
    private const float RoomMargin = 1;

    /// <summary>A block may push him this far into the ground.</summary>
    private const float AllowedDepth = 0.15f;

    /// <summary>The physics may take this many ticks to push him out again.</summary>
    private const int AllowedTicksInGround = 10;

    private int ticksInGround;

    public static bool IsSteered => Steered is not null;

    public static bool MaySwitchForm => Steered is { canUseController: true, Entity.IsActive: true } && Clock.Scale > 0;

    private static BaseTuvik? Steered => BaseSceneManager._baseSceneManager is { isCreditScene: false } ? Current.Hero : null;

    public static string Describe() => Current.Hero is { } hero
        ? $"{Current.Save.activeTuvik} {hero._tuvikState} at {hero.Position:0.00} moving {hero._rigidbody.Velocity:0.0}"
        : "no hero";

    /// <summary>What keeps the player from an ordinary hero at this moment, or null.</summary>
    public static string? Restraint(bool inMenu) => Steered switch
    {
        null => null,
        _ when inMenu => "a menu or a talk is open",
        _ when Clock.Scale != 1 => $"time runs at {Clock.Scale}",
        { Entity.IsActive: false } => "the hero is switched off",
        { canUseController: false } => "canUseController is off",
        { canApplyVelocity: false } => "canApplyVelocity is off",
        { InSecondAbility: true } or { isGliding: true } or { ComboLossRate: not 1 } => "a special move goes on",
        { isDashing: true } or { isWalDashing: true } or { wallJumping: true } or { isRecoiling: true } => "a move goes on",
        { stomped: true, _tuvikState: not BaseTuvik.TuvikState.QuickSand } => "a stomp goes on",
        { _tuvikState: BaseTuvik.TuvikState.VineSliding } => "a vine ride goes on",
        { velMultiplyer: 0, terrain.grudWall: false } => "his speed is held at 0",
        { _tuvikState: BaseTuvik.TuvikState.Moving } hero when hero._rigidbody.gravityScale != hero.initialGravityScale =>
            $"his gravity scale is {hero._rigidbody.gravityScale}",
        _ => null,
    };

    /// <summary>Called after every tick.</summary>
    public void CheckPlace()
    {
        if (Steered is not { Entity.IsActive: true } hero || Current.Room.sceneChanging)
        {
            ticksInGround = 0;
            return;
        }

        var terrain = Current.Room.tileMap;
        if (!terrain.Bounds.Grown(RoomMargin).Contains(hero.Position))
        {
            throw new SoakException($"the hero is outside the room: {Describe()}");
        }

        var core = hero.parts.shape.Bounds.Grown(-AllowedDepth);
        ticksInGround = Probe.Area(core.Min, core.Max, hero.rig.whatIsWall) is null ? 0 : ticksInGround + 1;
        if (ticksInGround > AllowedTicksInGround)
        {
            throw new SoakException($"the hero is inside the ground: {Describe()}");
        }
    }
}
