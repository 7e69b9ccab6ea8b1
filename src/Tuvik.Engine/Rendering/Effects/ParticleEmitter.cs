using System.Runtime.InteropServices;

namespace Tuvik.Engine.Rendering.Effects;

/// <summary>
/// Throws small pictures about. They exist only while the run is watched; the emitter's timing is the same either way.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private const int MostParticles = 600;
    private const float PrewarmStep = 1f / 20;
    private const float SwayRate = 0.45f;

    /// <summary>One sprite, or several to choose from.</summary>
    public Sprite[] sprite = null!;

    /// <summary>Particles a second.</summary>
    public float rate;

    /// <summary>Particles thrown all at once at the start.</summary>
    public int burst;

    /// <summary>Seconds for which <see cref="rate"/> lasts; 0 is until it is stopped.</summary>
    public float duration;

    /// <summary>Starts whenever it is switched on; otherwise it waits for <see cref="Play"/>.</summary>
    public bool autoplay = true;

    /// <summary>Starts as if it had long been running.</summary>
    public bool prewarm;

    public WhenDone whenDone;

    /// <summary>The box, centred on the object, in which particles appear.</summary>
    public Vector2 area;

    /// <summary>
    /// How far along its direction a particle appears. With a negative speed it makes a ring that draws inwards.
    /// </summary>
    public Between radius;

    /// <summary>Degrees anticlockwise from the object's right.</summary>
    public float direction = 90;

    /// <summary>The width of the fan about <see cref="direction"/>, in degrees.</summary>
    public float spread = 360;

    public Between speed = new(1, 1);

    /// <summary>Downward acceleration; negative rises.</summary>
    public float gravity;

    /// <summary>The share of its speed that a particle loses in a second, compounded.</summary>
    public float drag;

    /// <summary>The top speed of a side-to-side drift, as of falling leaves.</summary>
    public float sway;

    public Between life = new(0.5f, 0.5f);

    /// <summary>Multiples of the sprite's own size.</summary>
    public Between size = new(1, 1);

    /// <summary>Factors of the size, spread over a particle's life.</summary>
    public float[] sizes = [1];

    /// <summary>Colours spread over a particle's life.</summary>
    public Color[] colors = [Color.White];

    /// <summary>Opacities spread over a particle's life.</summary>
    public float[] alphas = [1];

    /// <summary>Tints of which each particle gets one.</summary>
    public Color[] palette = [Color.White];

    /// <summary>Degrees a second, either way round. Spinning particles start at any angle.</summary>
    public Between spin;

    /// <summary>Points each sprite's right along its motion.</summary>
    public bool align;

    /// <summary>Particles move with the object instead of staying behind in the world.</summary>
    public bool local;

    public Blend blend;

    public bool realTime;

    /// <summary>Drawn over the world, in canvas units.</summary>
    public bool overlay;

    private readonly List<Particle> particles = [];
    private Display display = null!;
    private ParticleDice dice = null!;
    private Vector2 lastOrigin;
    private float owed;
    private float emittingFor;
    private float lingering;
    private bool opening;

    public bool IsEmitting { get; private set; }

    /// <summary>The particles now alive; always 0 when the run is not watched.</summary>
    public int Count => particles.Count;

    public override bool IsOverlay => overlay;

    private float Delta => realTime ? Clock.TickLength : Clock.Delta;

    /// <summary>
    /// Starts, with its burst. The particles appear at the end of the tick, so it can still be placed and tuned.
    /// </summary>
    public void Play() => (IsEmitting, opening, emittingFor, owed) = (true, true, 0, 0);

    /// <summary>Stops emitting; the particles already out live on.</summary>
    public void Stop() => IsEmitting = opening = false;

    /// <summary>Throws some particles now.</summary>
    public void Burst(int count)
    {
        lingering = life.Max;
        for (var i = 0; i < count && IsRunning && display.IsWatched; i++)
        {
            Emit(Position);
        }
    }

    protected internal override void Wake() => (display, dice) = (Display.Current, Stage.Current.Shared<ParticleDice>());

    protected internal override void OnEnable()
    {
        if (autoplay)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        Stop();
        lingering = 0;
        particles.Clear();
    }

    protected internal override void LateUpdate()
    {
        if (opening)
        {
            Open();
        }

        if (!IsEmitting && lingering <= 0)
        {
            return;
        }

        if (display.IsWatched)
        {
            Simulate(Delta);
        }

        emittingFor += Delta;
        lingering = IsEmitting ? life.Max : lingering - Delta;
        IsEmitting &= duration > 0 ? emittingFor < duration : rate > 0 || burst == 0;
        if (lingering <= 0)
        {
            End();
        }
    }

    protected internal override void Check(ContentCheck check) => check.Require(
        sprite.Length * sizes.Length * colors.Length * alphas.Length * palette.Length > 0 && life.Min > 0,
        this,
        "needs a life above 0, and a value in each of its lists");

    protected internal override void Draw(DrawList list)
    {
        if (particles.Count == 0)
        {
            return;
        }

        list.Blend = blend;
        var space = local ? DrawnMatrix : Matrix3x2.Identity;
        var sinceTick = (display.TickBlend - 1) * Delta;
        var scale = MathF.Abs(Entity.Scale.Y);
        var largest = size.Max * sizes.Max() * scale;
        for (var kind = 0; kind < sprite.Length; kind++)
        {
            var image = list.ImageOf(sprite[kind], largest);
            foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
            {
                if (particle.sprite == kind)
                {
                    var age = particle.age / particle.life;
                    var color = colors.At(age) * particle.tint;
                    var matrix = MatrixOf(particle, age, sinceTick) * space;
                    list.Quad(image, image.Bounds, matrix, color with { A = color.A * alphas.At(age) });
                }
            }
        }
    }

    private Matrix3x2 MatrixOf(in Particle particle, float age, float sinceTick) =>
        Matrix3x2.CreateScale(particle.size * sizes.At(age))
        * Matrix3x2.CreateRotation(float.DegreesToRadians(align ? particle.velocity.Angle() : particle.angle))
        * Matrix3x2.CreateTranslation(particle.position + particle.velocity * sinceTick);

    private void Open()
    {
        (opening, lastOrigin) = (false, Position);
        for (var time = 0f; prewarm && display.IsWatched && time < life.Max; time += PrewarmStep)
        {
            Simulate(PrewarmStep);
        }

        Burst(burst);
    }

    private void End()
    {
        particles.Clear();
        if (whenDone == WhenDone.Destroy)
        {
            Entity.Destroy();
        }
        else if (whenDone == WhenDone.SwitchOff)
        {
            Entity.SetActive(false);
        }
    }

    private void Simulate(float delta)
    {
        var kept = 0;
        var all = CollectionsMarshal.AsSpan(particles);
        var slowing = MathF.Exp(-drag * delta);
        foreach (ref var particle in all)
        {
            particle.age += delta;
            particle.velocity = particle.velocity * slowing - new Vector2(0, gravity * delta);
            particle.position += particle.velocity * delta;
            particle.position.X += sway * delta * float.SinPi(2 * (particle.phase + particle.age * SwayRate));
            particle.angle += particle.spin * delta;
            if (particle.age < particle.life)
            {
                all[kept++] = particle;
            }
        }

        particles.RemoveRange(kept, particles.Count - kept);

        // A moving emitter strews the way it came, so that its trail has no gaps.
        for (owed += IsEmitting ? rate * delta : 0; owed >= 1; owed--)
        {
            Emit(Vector2.Lerp(lastOrigin, Position, dice.Share));
        }

        lastOrigin = Position;
    }

    private void Emit(Vector2 origin)
    {
        if (particles.Count >= MostParticles)
        {
            return;
        }

        var space = local ? Matrix3x2.Identity : Entity.WorldMatrix with { Translation = origin };
        var heading = Calc.Direction(direction + spread * dice.Centred);
        particles.Add(new Particle
        {
            position = Vector2.Transform(area * new Vector2(dice.Centred, dice.Centred) + heading * dice.In(radius), space),
            velocity = Vector2.TransformNormal(heading * dice.In(speed), space),
            angle = spin.Max > 0 ? 360 * dice.Share : 0,
            spin = MathF.CopySign(dice.In(spin), dice.Centred),
            size = dice.In(size) * space.Y.Length(),
            life = dice.In(life),
            phase = dice.Share,
            sprite = dice.Below(sprite.Length),
            tint = palette[dice.Below(palette.Length)],
        });
    }
}
