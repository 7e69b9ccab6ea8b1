using System.Runtime.CompilerServices;

namespace Tuvik.Game.Enemies;

/// <summary>
/// Anything that hurts the hero or can be hit by him. Left as it is, it walks to and fro between walls and ledges.
/// </summary>
public class BaseEnemy : Behaviour
{
    /// <summary>Walking speed in units a second.</summary>
    public float vel;

    /// <summary>Hit points, which are also the enemy's share of the room's full combo.</summary>
    public int life;

    /// <summary>The height of the enemy's top above its position, which the hero must come from to land on it.</summary>
    public float size;

    public int damage;
    public DamageType _damageType;
    public DamageElement damageElement;

    /// <summary>The picture that is thrown off the screen at death.</summary>
    public Sprite? enemyDeathSprite;

    /// <summary>1 faces right and -1 left; 0 for things with no front. Art is drawn facing right and mirrored to match.</summary>
    public int dir;

    /// <summary>The hero's contact repeats in every step that he stays inside, and not only as he enters.</summary>
    public bool constantCollision;

    /// <summary>Waves and rings can damage it although it is a spike.</summary>
    public bool destroyOnSpike;

    /// <summary>The hero's dash passes through it.</summary>
    public bool invulnerable;

    public bool projectile;

    /// <summary>It throws the hero back the way he came, wherever it is.</summary>
    public bool isWallSpikes;

    /// <summary>Whether a hit makes it flash: <see cref="_amount"/> times in <see cref="_color"/>.</summary>
    public bool _canBlink;

    /// <summary>The figure that flashes; by default the first on or below the entity.</summary>
    public SpriteRenderer? _renderer;

    public Color _color;
    public int _amount;

    /// <summary>Seconds that a flash lasts, and seconds between two.</summary>
    public float _duration, _interval;

    /// <summary>Seconds between two looks of the patrol.</summary>
    public float verifyPositionRate = 0.1f;

    /// <summary>The patrol's points: in front at wall height, and ahead of the feet just below the floor.</summary>
    public Entity? wallChecker, groundChecker;

    public LayerMask whatIsWall;
    public LayerMask whatIsGround;

    /// <summary>Raised after every turn with the new x scale as a whole number.</summary>
    public Signal OnFlipEvent = new();

    private HashSet<string>? marks;

    /// <summary>How the hero's touch treats an enemy.</summary>
    public enum DamageType
    {
        /// <summary>Landing on it hits it; any other touch hurts.</summary>
        Simple,

        /// <summary>Every touch hurts.</summary>
        Spike,

        /// <summary>Harmless; landing on it hits it.</summary>
        NoDamage,

        /// <summary>A level object that deals with the hero itself.</summary>
        Object,

        /// <summary>Every touch hurts, but a special move also hits it.</summary>
        SpikeTemp,

        /// <summary>Out of play for now.</summary>
        Ignore,
    }

    public bool alive { get; set; } = true;

    /// <summary>Whether the patrol has found ground ahead.</summary>
    public bool wasGrounded { get; set; }

    /// <summary>
    /// The multiple of <see cref="vel"/> that <see cref="SetVelocity"/> walks at: 0 stands, more than 1 charges.
    /// </summary>
    public float currentVelFactor { get; set; } = 1;

    /// <summary>Whether its hit points are part of the room's full combo.</summary>
    public bool CountsTowardCombo { get; private set; }

    /// <summary>How many enemies its death leaves behind, which an arena waits for too.</summary>
    public virtual int Offspring => 0;

    public Body? _rigid => field ??= Entity.Get<Body>();

    /// <summary>The body of an enemy that is known to have one.</summary>
    public Body Body => _rigid ?? Entity.Require<Body>();

    /// <summary>The first animator on or below the entity.</summary>
    public Animator Anim => field ??= Entity.GetInChildren<Animator>() ?? Entity.Require<Animator>();

    /// <summary>The way it faces, as a vector.</summary>
    public Vector2 Forward => new(dir, 0);

    /// <summary>Null while there is no hero, as during a restart. Ask again after every wait.</summary>
    protected static Vector2? HeroPosition => Current.Hero?.Position;

    /// <summary>Whether the entity is mirrored to match <see cref="dir"/> when it wakes.</summary>
    protected virtual bool FacesItsWay => true;

    /// <summary>Whether a hit would be refused just now.</summary>
    public virtual bool WaitingDelayHit() => false;

    /// <summary>The hero lands on it or runs into it with a special move: it takes the hit and he bounces off.</summary>
    public virtual void TuvikHit(int damage, bool stompState)
    {
        var wasAlive = alive;
        Damage(damage);
        Current.Hero?.EnemyJump(Position, size, life, wasAlive, bullboss: false);
    }

    public virtual void Damage(int d)
    {
        life -= d;
        Blink();
        Current.Manager?.EnemyComboTrailFx(Position);
        if (life <= 0 && alive)
        {
            Death();
        }
    }

    public void Death()
    {
        alive = false;
        Current.Manager?.SetEnemyDeath(Position, enemyDeathSprite, dir);
        StopRoutines();
        Entity.Destroy();
    }

    public virtual void SetVelocity() => _rigid?.VelocityX = vel * currentVelFactor * dir;

    /// <summary>Walks on at a multiple of <see cref="vel"/>.</summary>
    public void SetPace(float factor)
    {
        currentVelFactor = factor;
        SetVelocity();
    }

    public virtual void Flip()
    {
        Entity.Mirror();
        dir = -dir;
        SetVelocity();
        OnFlipEvent.Raise((int)Entity.LocalScale.X);
    }

    public virtual void Blink()
    {
        if (_canBlink && (_renderer ??= Entity.GetInChildren<SpriteRenderer>()) is { } figure)
        {
            figure.flashColor = _color;
            Run(figure.Flash(_amount, _duration, _interval));
        }
    }

    /// <summary>Whether a point lies on the side that it faces. One straight above or below does not.</summary>
    public bool IsInFront(Vector2 point) => (point.X - Position.X) * dir > 0;

    /// <summary>Turns round if the hero is behind it.</summary>
    public void FaceHero() => TurnToward(HeroPosition ?? Position);

    /// <summary>Turns round if a point is behind it.</summary>
    public void TurnToward(Vector2 point)
    {
        if ((point.X - Position.X) * dir < 0)
        {
            Flip();
        }
    }

    protected sealed override void Wake()
    {
        if (FacesItsWay && dir * Entity.LocalScale.X < 0)
        {
            Entity.Mirror();
        }

        Appear();
    }

    /// <summary>The enemy's own waking. By default it sets off, and counts toward the room's full combo.</summary>
    protected virtual void Appear()
    {
        SetVelocity();
        CountTowardCombo();
    }

    protected void CountTowardCombo()
    {
        if (BaseSceneManager._baseSceneManager is { } room)
        {
            room.AddEnemyInScene(life);
            CountsTowardCombo = !room.isArena;
        }
    }

    protected override void Start() => Run(WallCheck());

    /// <summary>The patrol, which runs for as long as the enemy lives.</summary>
    protected virtual Routine WallCheck()
    {
        TurnIfFacingADrop();
        var pause = Wait.Seconds(verifyPositionRate);
        while (alive)
        {
            PatrolOnce();
            yield return pause;
        }
    }

    /// <summary>A patrol's first look.</summary>
    protected void TurnIfFacingADrop()
    {
        wasGrounded = FeelsGround();
        if (!wasGrounded)
        {
            Flip();
        }
    }

    /// <summary>One look of the patrol: turns at a wall or a ledge.</summary>
    protected void PatrolOnce()
    {
        var ahead = LookAhead();
        wasGrounded |= ahead == Footing.Ground;
        if (ahead is Footing.Wall or Footing.Ledge)
        {
            Flip();
        }
    }

    /// <summary>A warier patrol, which holds its ground while it is busy.</summary>
    protected Routine FeelWay(Func<bool> busy)
    {
        TurnIfFacingADrop();
        while (alive)
        {
            FeelWayOnce(busy());
            yield return Wait.Seconds(verifyPositionRate);
        }
    }

    /// <summary>
    /// One look of a warier patrol, which feels around its points, and turns for want of ground only after it has known some.
    /// </summary>
    /// <param name="busy">It is attacking, and does not turn.</param>
    protected void FeelWayOnce(bool busy)
    {
        if (!busy && FeelsWall())
        {
            Flip();
        }
        else if (busy || FeelsGround())
        {
            wasGrounded = true;
        }
        else if (wasGrounded)
        {
            Flip();
        }
    }

    /// <summary>Whether there is a wall just beyond the wall checker.</summary>
    protected bool FeelsWall() => Patrol.FeelsWall(wallChecker!.Position, Forward, whatIsWall);

    protected Footing LookAhead() =>
        Patrol.Look(Position, wallChecker!.Position, whatIsWall, groundChecker!.Position, whatIsGround);

    /// <summary>Whether there is ground close to the ground checker.</summary>
    protected bool FeelsGround() => Patrol.FeelsGround(groundChecker!.Position, whatIsGround);

    /// <summary>Notes that a clip has reached the calling operation, which carries a <see cref="ClipMarkAttribute"/>.</summary>
    protected void Mark([CallerMemberName] string operation = "") => (marks ??= []).Add(operation);

    /// <summary>Plays a state from its start, forgetting earlier marks, and waits until its clip calls an operation.</summary>
    protected Wait PlayUntil(string state, string operation)
    {
        marks?.Clear();
        Anim.Restart(state);
        return UntilMark(operation);
    }

    /// <summary>
    /// Waits for an operation's <see cref="Mark"/>, and uses it up. One that has come already ends the wait at once.
    /// </summary>
    protected Wait UntilMark(string operation) => Wait.For(AwaitMark(operation));

    protected override void Check(ContentCheck check) => ClipMarkAttribute.CheckAll(this, check);

    private Routine AwaitMark(string operation)
    {
        while (marks?.Remove(operation) != true)
        {
            yield return Wait.NextFrame;
        }
    }
}
