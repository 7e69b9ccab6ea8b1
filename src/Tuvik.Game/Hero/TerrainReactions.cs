/*
 * Applies the effects of special terrain to the current hero form through its state, gravity,
 * velocity and speed factor. Quicksand and vines take the body over: Hold stops it and switches
 * gravity off, then Sink or ContinueRide moves it by position while the state stays QuickSand or
 * VineSliding. A ride begins in Catch, advances with each call of ContinueRide and ends in Fall,
 * whether through a jump, an obstacle or LetGo. The vine is remembered here and not on a form, so
 * ResumeRide can go on with it after a change of form.
 */
using Tuvik.Game.World;
using Tuvik.Game.World.Zones;
using static Tuvik.Game.Hero.Movement.Acrobat;

namespace Tuvik.Game.Hero;

/// <summary>What sticky walls, quicksand, vines, antigravity and jelly do to the hero, whichever form he is in.</summary>
public sealed class TerrainReactions : Behaviour
{
    private const float StickSnap = 0.05f;
    private const float SinkDepthFactor = 1.1f;
    private const float SinkRate = 0.6f;
    private const float SandStruggle = 0.2f;
    private const float SandExitJump = 10f;
    private const float VineJumpKick = 12f;
    private const float VineCatchDistance = 0.3f;
    private const float VineCatchRise = 0.5f;
    private const float ShortestRide = 1f;
    private const float RideEndDistance = 0.35f;
    private const float RideAcceleration = 30f;

    private SlipperyVines? lastVine;
    private float rideSpeed;
    private int hitPointsAtCatch;

    /// <summary>Whether a sticky wall, ceiling or floor holds the hero.</summary>
    public bool grudWall { get; private set; }

    public bool inTheWind { get; set; }

    /// <summary>
    /// Looked up afresh on each use, so a change of form is followed at once; code that must stay
    /// with one form has to keep it in a local, as Sink does.
    /// </summary>
    private BaseTuvik Hero => Current.Manager!._baseTuvik;

    private Body Body => Hero._rigidbody;

    internal void Forget() => (grudWall, inTheWind, lastVine) = (false, false, null);

    /// <summary>Answers a jump press if terrain holds the hero.</summary>
    internal bool TryJump()
    {
        switch (Hero._tuvikState)
        {
            case TuvikState.QuickSand:
                // Sink reads the position anew each step, so this lift delays the sinking without
                // ending it.
                Hero.parts.SlideTo(Position + new Vector2(0, SandStruggle));
                return true;
            case TuvikState.VineSliding:
                Fall();
                Body.VelocityX += VineJumpKick * Hero.lookingDirection;
                Body.VelocityY = Hero._tuvikVariables.dobleJumpForce;
                return true;
            default:
                return false;
        }
    }

    internal void Stick(bool vertical, Vector2 stickyPosition)
    {
        grudWall = true;
        // A factor of 0 makes the running speed aimed at 0 too, until Unstick sets it back to 1.
        Hero.velMultiplyer = 0;
        if (!vertical)
        {
            Body.VelocityX = 0;
            return;
        }

        // A sticky spot at x 4 and a hero at 5 give -1: he turns left and moves 0.05 toward it.
        // Equal positions count as right.
        var side = stickyPosition.X < Position.X ? -1 : 1;
        Hero.Face(side);
        Hero.parts.SlideTo(Position + new Vector2(side * StickSnap, 0));
        Hero.GrabWall();
    }

    internal void Unstick() => (grudWall, Hero.velMultiplyer) = (false, 1);

    /// <summary>Sinks the hero slowly toward a point below where he fell in, for as long as the form that fell in sinks.</summary>
    internal Routine Sink(float depth)
    {
        var form = Hero;
        Hold(TuvikState.QuickSand);
        // Depth 1 puts the point 2.2 below at a rate of 0.3 a second. The depth cancels out in the
        // first speed, about 0.66 units a second, which then fades as the gap closes.
        var sinkPoint = Position - new Vector2(0, (depth + 1) * SinkDepthFactor);
        var sinkRate = SinkRate / (depth + 1);
        while (form._tuvikState == TuvikState.QuickSand)
        {
            form.parts.SlideTo(Calc.Lerp(form.Position, sinkPoint, sinkRate * Clock.StepLength));
            form.anim.Play("JumpFalling");
            yield return Wait.PhysicsStep;
        }
    }

    internal void Surface()
    {
        // Leaving QuickSand is what ends the loop in Sink, at its next check.
        Hero._tuvikState = TuvikState.Moving;
        Hero.GenericJump(SandExitJump);
    }

    internal void Catch(SlipperyVines vine)
    {
        var grip = vine.GripBelow(Position.X);
        // Refuses a hero who already rides, rises faster than 0.5, is within 1 of the ride's end
        // or is more than 0.3 from the grip.
        if (Hero._tuvikState == TuvikState.VineSliding || Body.VelocityY > VineCatchRise
            || Vector2.Distance(Position, vine.RideEnd) < ShortestRide || Vector2.Distance(Position, grip) > VineCatchDistance)
        {
            return;
        }

        (lastVine, vine.wasSliding, hitPointsAtCatch) = (vine, true, Current.Save.currentHP);
        Hold(TuvikState.VineSliding);
        Hero.ResetJumpsBehaviours();
        Hero.anim.Restart("SlindingVine");
        Hero.parts.SlideTo(grip);
        // Running in either direction starts the ride at half the top speed, standing still at 0:
        // a top speed of 8 gives 4 or 0.
        rideSpeed = vine.TopSpeed * Math.Abs(Hero._normalizeHorizontalSpeed) / 2;
        // A negative product means that he faces away from the ride's end: 6 to its left and
        // facing left gives -6. He then turns and starts from rest. A vine at angle 0 turns
        // nobody.
        if (vine._angle != 0 && (vine.RideEnd.X - Position.X) * Hero.lookingDirection < 0)
        {
            Hero.Flip();
            rideSpeed = 0;
        }
    }

    internal void ContinueRide()
    {
        if (!lastVine.Exists() || Vector2.Distance(Position, lastVine.RideEnd) <= RideEndDistance
            || Current.Save.currentHP > hitPointsAtCatch)
        {
            LetGo(lastVine);
            return;
        }

        var next = Calc.MoveTowards(Position, lastVine.RideEnd, rideSpeed * Clock.StepLength);
        if (!Hero.parts.Fits(next))
        {
            // The vine stays taken until he leaves it, or he would catch it again and hang at the obstacle.
            Fall();
            return;
        }

        Position = next;
        // Speeds up after the move, so a ride begun at 0 first moves on the second step.
        rideSpeed = MathF.Min(rideSpeed + RideAcceleration * Clock.StepLength, lastVine.TopSpeed);
    }

    /// <summary>Goes on at full speed in a form that has just taken over.</summary>
    internal void ResumeRide()
    {
        Hold(TuvikState.VineSliding);
        Hero.anim.Restart("SlindingVine");
        rideSpeed = lastVine?.TopSpeed ?? 0;
    }

    internal void LetGo(SlipperyVines? vine)
    {
        // Only the vine being ridden can end the ride; a call for another one, or after a jump has
        // set Moving, changes nothing.
        if (Hero._tuvikState == TuvikState.VineSliding && lastVine == vine)
        {
            vine?.wasSliding = false;
            lastVine = null;
            Fall();
        }
    }

    internal void Lighten(float gravity, float fallSpeed)
    {
        // The factor multiplies what is there, so two calls with 0.5 leave a quarter, while the
        // fall limit is simply replaced. RestoreWeight undoes both from the tuning record.
        Hero.initialGravityScale *= gravity;
        Hero.maxFallSpeed = fallSpeed;
        ApplyWeight();
    }

    internal void RestoreWeight()
    {
        Hero.RestoreTuning();
        ApplyWeight();
    }

    internal void BounceOffJelly(IDestructible block, RubberFace face, Vector2 force, float jumpForce)
    {
        Hero.CutMovesShort();
        switch (face)
        {
            case RubberFace.Left or RubberFace.Right:
                Body.VelocityX = face == RubberFace.Left ? -force.X : force.X;
                break;
            case RubberFace.Bottom:
                Body.VelocityY = -force.Y;
                break;
            case RubberFace.Top:
                if (Hero.stomped)
                {
                    block.DestroyIt();
                }

                Hero.GenericJump(jumpForce);
                break;
        }
    }

    // The new weight is felt at once, whatever holds the hero; only a glide keeps its own.
    private void ApplyWeight() =>
        Body.gravityScale = Hero.isGliding ? Forms.LeafTuvikController.GlideGravity : Hero.initialGravityScale;

    private void Hold(TuvikState state)
    {
        Hero._tuvikState = state;
        Body.gravityScale = 0;
        Body.Velocity = default;
    }

    /// <summary>
    /// Gives the body back to physics after Hold. It leaves lastVine set; LetGo and Forget clear
    /// it.
    /// </summary>
    private void Fall()
    {
        Hero._tuvikState = TuvikState.Moving;
        Hero.RestoreGravity();
        Hero.anim.Restart("JumpFalling");
    }
}
