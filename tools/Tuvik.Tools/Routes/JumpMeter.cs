using Tuvik.Engine.Physics;
using Tuvik.Game.Framework;
using Tuvik.Game.Hero;
using Tuvik.Game.Hero.Forms;
using Tuvik.Game.Hero.Movement;

namespace Tuvik.Tools.Routes;

/// <summary>One leap of a play: where and when it took off, what the hero used, and how far up and along it took him.</summary>
/// <param name="Gap">How far along it went: from floor to floor, from edge to edge.</param>
/// <param name="Slack">How much wider than the leap's run a gap of its ends can be.</param>
public sealed record Jump(string Room, Vector2 From, long Tick, Reach.Leap Leap, float Rise, float Gap, float Slack)
{
    /// <summary>The share of the leap's reach that it used; see <see cref="Reach.Leap.Share"/>.</summary>
    public float Share => Leap.Share(Rise, MathF.Max(0, Gap - Slack));

    public override string ToString() =>
        $"{Share:0.00} of a {Leap.Name} ({Rise:0.0} up, {Gap:0.0} along) from {From.X:0.#},{From.Y:0.#} in {Room} at tick {Tick}";
}

/// <summary>
/// Watches the hero after every tick and measures each leap, from a take-off (the ground, a wall, or a bounce off an
/// enemy or a thing) to the next landing, against the reach of the moves that he used. See docs/reach.md.
/// </summary>
public sealed class JumpMeter
{
    /// <summary>A gain in upward speed within one tick that only a bounce or a launch gives.</summary>
    private const float Kick = 4;

    /// <summary>Farther than anything but a portal carries him in one tick.</summary>
    private const float Warp = 1.5f;

    /// <summary>How close to the take-off a wall is grabbed again for the hop to count as climbing it.</summary>
    private const float SameWall = 0.6f;

    /// <summary>The step in which floors and walls are felt for.</summary>
    private const float Stride = 0.25f;

    /// <summary>How far from his feet the wall that he holds lies.</summary>
    private const float WallReach = 0.5f;

    /// <summary>How high above his feet he holds a wall.</summary>
    private const float HeldAt = 0.45f;

    /// <summary>How far below the take-off a wall is felt for.</summary>
    private const float MostDrop = 4;

    /// <summary>How long after leaving a floor or a wall a jump still counts as one from it.</summary>
    private const int LateTicks = 12;

    private Sample last;
    private Sample dartFrom;
    private Flight? flight;

    public enum TakeOff
    {
        Ground,
        Dash,
        Wall,
        WallDash,

        /// <summary>A bounce off an enemy or a thing, or a launch by one.</summary>
        Launch,

        /// <summary>The end of the electric form's dart, where an anchor or an enemy catches him.</summary>
        Catch,
    }

    /// <summary>The hardest leap that has landed so far.</summary>
    public Jump? Hardest { get; private set; }

    /// <summary>The hardest leap, counting the one in progress as if it ended where the hero is.</summary>
    public Jump? HardestSoFar => Harder(Hardest, flight is { } open ? Measure(open, last) : null);

    /// <summary>Looks at the hero after a tick.</summary>
    public void Watch()
    {
        var now = Sample.Of(Current.Hero.Live(), Stage.Current.SceneName);
        var noted = flight;
        if (flight is not null && (!now.Exists || now.Room != last.Room))
        {
            // A leap out by an exit ends on the safe floor of the next room's entrance, and is not measured.
            flight = null;
        }
        else if (flight is { } airborne && now.Supported)
        {
            Land(airborne, now);
        }
        else if (flight is { } going)
        {
            Note(going, now);
            Follow(going, now);
        }
        else if (now.Exists && !now.Supported)
        {
            flight = last.Exists && last.Supported && last.Room == now.Room
                ? new Flight(now.Room, last.Position, Clock.Ticks, KindOf(last, now)) { WallSide = last.WallSide }
                : new Flight(now.Room, now.Position, Clock.Ticks, TakeOff.Ground) { Carried = true };
        }

        if (flight is { } still && still != noted)
        {
            Note(still, now);
        }

        last = now;
    }

    private static TakeOff KindOf(Sample support, Sample now) => support.WallSide != 0
        ? now.WallDashing ? TakeOff.WallDash : TakeOff.Wall
        : now.Dashing ? TakeOff.Dash : TakeOff.Ground;

    private static Jump? Harder(Jump? one, Jump? other) => one is null || (other is not null && other.Share > one.Share) ? other : one;

    /// <summary>
    /// The leap from its take-off to a landing, or to where the hero is. Gaps are measured from edge to edge: from the
    /// brink of the floor that he left to the near end of the floor, or the foot of the wall, that he reached.
    /// </summary>
    private static Jump? Measure(Flight flight, Sample at)
    {
        var climbs = flight.Kind is TakeOff.Wall or TakeOff.WallDash && at.WallSide == flight.WallSide
            && MathF.Abs(at.Position.X - flight.From.X) < SameWall;
        if (flight.Carried || climbs)
        {
            return null;
        }

        var isFromFloor = flight.Kind is TakeOff.Ground or TakeOff.Dash;
        var start = isFromFloor ? Brink(flight.From, at.Position.X, at.Ground) : flight.From.X;
        var end = at.Grounded ? Brink(at.Position, start, at.Ground) : at.Position.X;
        var rise = at.Position.Y - flight.From.Y;
        if (at.WallSide != 0)
        {
            rise = MathF.Min(rise, FootOfWall(at, flight.From.Y) - flight.From.Y);
        }

        var slack = (isFromFloor ? Reach.HalfWidth + Reach.LedgeGrace : 0) + (at.Grounded ? Reach.HalfWidth : 0);
        return new Jump(flight.Room, flight.From, flight.Tick, LeapOf(flight), rise, MathF.Abs(end - start), slack);
    }

    /// <summary>How far the floor under a point reaches toward x, with nothing in the way.</summary>
    private static float Brink(Vector2 on, float towardX, LayerMask ground)
    {
        var step = MathF.CopySign(Stride, towardX - on.X);
        var x = on.X;
        for (; MathF.Abs(towardX - x) > Stride; x += step)
        {
            var next = x + step;
            if (Probe.Point(new Vector2(next, on.Y - Stride), ground) is null
                || Probe.Point(new Vector2(next, on.Y + Stride), ground) is not null)
            {
                break;
            }
        }

        return x;
    }

    /// <summary>The lowest that the feet could have met the wall that he holds, down to some way below the take-off.</summary>
    private static float FootOfWall(Sample at, float takeOffY)
    {
        var face = at.Position.X - (at.WallSide * WallReach);
        var y = at.Position.Y;
        while (y > takeOffY - MostDrop
            && Probe.Point(new Vector2(face, y - Stride + HeldAt), at.Ground) is not null
            && Probe.Point(new Vector2(at.Position.X, y - Stride), at.Ground) is null)
        {
            y -= Stride;
        }

        return y;
    }

    private static Reach.Leap LeapOf(Flight flight) => flight.FormMove switch
    {
        God.Tuviks.BaseTuvik => Reach.TripleJump,
        God.Tuviks.FireTuvik => flight.Doubled ? Reach.FireDashDoubleJump : Reach.FireDash,
        God.Tuviks.LeafTuvik => flight.Extra ? Reach.GlideBoughtJump : flight.Doubled ? Reach.GlideDoubleJump : Reach.Glide,
        God.Tuviks.RockTuvik => Owns(GameSaveData.UpgradeTye.Uppercut_TRock) ? Reach.UppercutUpgraded
            : flight.Doubled ? Reach.UppercutDoubleJump : Reach.Uppercut,
        God.Tuviks.EletricTuvik => Owns(GameSaveData.UpgradeTye.Invulnerability_TEletric) ? Reach.DiveUpgraded : Reach.Dive,
        God.Tuviks.EvilTuvik => flight.Doubled ? Reach.TeleportDoubleJump : Reach.Teleport,
        _ when flight.Extra => Reach.TripleJump,
        _ when flight.Kind == TakeOff.Catch => Reach.Sling,
        _ => flight.Kind switch
        {
            TakeOff.Dash => flight.Doubled ? Reach.DashDoubleJump : Reach.DashJump,
            TakeOff.Wall => flight.Doubled ? Reach.WallDoubleJump : Reach.WallJump,
            TakeOff.WallDash => flight.Doubled ? Reach.WallDashDoubleJump : Reach.WallDash,
            TakeOff.Launch => Reach.Launch(flight.Speed, flight.Doubled),
            _ => flight.Doubled ? Reach.DoubleJump : Reach.HeldJump,
        },
    };

    private static bool Owns(GameSaveData.UpgradeTye upgrade) => Current.Save.GetUpgrade(upgrade) > 0;

    private void Land(Flight ending, Sample at)
    {
        Hardest = Harder(Hardest, Measure(ending, at));
        flight = null;
    }

    /// <summary>Splits the flight at a bounce, and notices a portal.</summary>
    private void Follow(Flight going, Sample now)
    {
        var spent = (now.UsedSpecial && !last.UsedSpecial) || now.InSpecial || last.InSpecial;
        if (Vector2.Distance(now.Position, last.Position) > Warp && !spent)
        {
            going.Carried = true;
            return;
        }

        if (now.Darting && !last.Darting)
        {
            dartFrom = last;
        }
        else if (last.Darting && !now.Darting)
        {
            // The dart homes in by itself: what the leap had to reach is the point from which it set off.
            Land(going, dartFrom);
            flight = new Flight(now.Room, now.Position, Clock.Ticks, TakeOff.Catch) { IsCaught = now.InSpecial };
            return;
        }

        if (now.ChargeHits > last.ChargeHits)
        {
            // A thing that a charge hits throws it on afresh, as a bounce would.
            Land(going, now);
            flight = new Flight(now.Room, now.Position, Clock.Ticks, TakeOff.Launch);
            return;
        }

        var kicked = now.VelocityY - last.VelocityY > Kick && !spent && !(now.DoubleJumped && !last.DoubleJumped);
        var speed = now.VelocityY;
        if (!kicked)
        {
            return;
        }

        if (last.DoubleJumped && now.DoubleJumped && IsNear(speed, now.Tuning!.dobleJumpForce))
        {
            // The leaf form's bought jump, a third in the air.
            going.Extra = true;
        }
        else if (speed < Kick || now.IsOwnLift(speed))
        {
            // A jump or a dash that left the support a moment late counts from that support; any other comes from
            // something that caught him unseen between two ticks, or that he rests on without standing.
            if (going.Kind == TakeOff.Launch || Clock.Ticks - going.Tick > LateTicks || speed < Kick)
            {
                Land(going, now);
                flight = new Flight(now.Room, now.Position, Clock.Ticks, TakeOff.Ground);
            }
        }
        else
        {
            Land(going, now);
            flight = new Flight(now.Room, now.Position, Clock.Ticks, TakeOff.Launch) { Speed = speed };
        }
    }

    /// <summary>Whether a speed is that of a lift, in its own tick or after the step of gravity that may follow it.</summary>
    private static bool IsNear(float speed, float lift) => speed > lift - 1 && speed < lift + 0.3f;

    private void Note(Flight going, Sample now)
    {
        going.Doubled |= now.DoubleJumped && !last.DoubleJumped && now.Room == last.Room;
        going.Carried |= now.Carried;
        going.IsCaught &= now.InSpecial;
        if (!going.IsCaught && ((now.UsedSpecial && !last.UsedSpecial) || now.InSpecial || now.Gliding))
        {
            going.FormMove ??= now.Form;
        }
    }

    /// <summary>What the meter reads of the hero after one tick.</summary>
    private readonly record struct Sample(string Room, bool Exists, Vector2 Position, float VelocityY)
    {
        public bool Supported { get; init; }

        public bool Grounded { get; init; }

        /// <summary>What he stands on.</summary>
        public LayerMask Ground { get; init; }

        /// <summary>1 on a wall to his left, -1 on one to his right, 0 off walls.</summary>
        public int WallSide { get; init; }

        public bool Dashing { get; init; }

        public bool WallDashing { get; init; }

        public bool DoubleJumped { get; init; }

        public bool UsedSpecial { get; init; }

        public bool InSpecial { get; init; }

        public bool Gliding { get; init; }

        /// <summary>Whether the room lifts him (an updraft, weakened gravity) or a scene moves him while he cannot steer.</summary>
        public bool Carried { get; init; }

        public TuvikVariables? Tuning { get; init; }

        /// <summary>Whether the electric form's dart carries him to an anchor or an enemy.</summary>
        public bool Darting { get; init; }

        /// <summary>The things that the charge under way has hit.</summary>
        public int ChargeHits { get; init; }

        /// <summary>Whether an upward speed is that of one of his own take-offs: the jump, the ground dash or the wall dash.</summary>
        public bool IsOwnLift(float speed) => Tuning is { } tuning
            && (IsNear(speed, tuning.jumpForce) || IsNear(speed, tuning.groundStopForce.Y) || IsNear(speed, tuning.wallStompForce.Y));

        public God.Tuviks Form { get; init; }

        public static Sample Of(BaseTuvik? hero, string room)
        {
            if (hero is null || !hero.Entity.IsActive)
            {
                return new Sample(room, false, default, 0);
            }

            var state = hero._tuvikState;
            var onWall = state == Acrobat.TuvikState.WallSliding;
            return new Sample(room, true, hero.Position, hero._rigidbody.Velocity.Y)
            {
                Grounded = hero.grounded,
                Ground = hero.rig.whatIsGround,
                Supported = hero.grounded || onWall || state is Acrobat.TuvikState.VineSliding or Acrobat.TuvikState.QuickSand,
                WallSide = onWall ? hero.wallSlideDirection : 0,
                Dashing = hero.isDashing,
                WallDashing = hero.isWalDashing,
                DoubleJumped = hero.doubleJumped,
                UsedSpecial = hero.usedSecondHability,
                InSpecial = hero.InSecondAbility,
                Gliding = hero.isGliding,
                Carried = hero.inTheWind || hero.initialGravityScale < hero._tuvikVariables.initialGravityScale
                    || !hero.canUseController || Current.Room.isCreditScene,
                Tuning = hero._tuvikVariables,
                ChargeHits = (hero as ChargingTuvik)?.chargeHits ?? 0,
                Darting = hero is EletricTuvikController { isDashingAttack: true },
                Form = Current.Save.activeTuvik,
            };
        }
    }

    /// <summary>A leap under way.</summary>
    private sealed class Flight(string room, Vector2 from, long tick, TakeOff kind)
    {
        public string Room { get; } = room;

        public Vector2 From { get; } = from;

        public long Tick { get; } = tick;

        public TakeOff Kind { get; } = kind;

        /// <summary>The upward speed of a launch.</summary>
        public float Speed { get; init; }

        public int WallSide { get; init; }

        public bool Doubled { get; set; }

        /// <summary>Whether a jump beyond the double was used.</summary>
        public bool Extra { get; set; }

        public God.Tuviks? FormMove { get; set; }

        /// <summary>Whether the dart that ended in a catch still runs; it is no new move.</summary>
        public bool IsCaught { get; set; }

        /// <summary>Whether something other than his own moves took him along, so that the leap says nothing of his reach.</summary>
        public bool Carried { get; set; }
    }
}
