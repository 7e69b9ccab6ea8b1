using Tuvik.Game.Enemies;

namespace Tuvik.Game.Hero.Effects;

/// <summary>
/// A killed enemy, thrown out of the picture. Higher combos throw it higher and spin it faster, to alternate sides.
/// </summary>
public sealed class EnemyDeath : Behaviour
{
    private const float Lifetime = 2;
    private const float LeastSpin = 40;
    private const float SpinPerCombo = 10;
    private const float LeastAnimationSpeed = 0.4f;
    private const float AnimationSpeedPerCombo = 0.05f;

    public SpriteRenderer _renderer = null!;

    /// <summary>The figure, turned to face the side that the body is thrown from.</summary>
    public Entity spriteObject = null!;
    public Body _rigidbody = null!;
    public Animator _anim = null!;

    /// <summary>The colour of its flashes.</summary>
    public Color _color = Color.White;

    /// <summary>How often it flashes.</summary>
    public int _amount;

    /// <summary>Seconds of each flash.</summary>
    public float _duration;

    /// <summary>Seconds between flashes.</summary>
    public float _interval;

    public float animaFactorCombo = 0.3f;

    public void SetDeathParameters(Sprite? sprite, Vector2 position, int combo, int dir)
    {
        // A figure's origin is at its feet, and the body should spin about its middle.
        var facing = new Vector2(-dir, 1);
        var middle = (sprite?.Bounds.Centre ?? default) * facing;
        _renderer.sprite = sprite;
        (spriteObject.LocalScale, spriteObject.LocalPosition) = (facing, -middle);
        (Position, Entity.Angle) = (position + middle, 0);
        Entity.SetActive(true);

        var side = combo % 2 == 1 ? -1 : 1;
        _rigidbody.Velocity = new Vector2((Rng.Range(2f, 5f) + combo) * side, Rng.Range(3f, 6f) + combo);
        _rigidbody.AngularVelocity = side * (combo * SpinPerCombo + LeastSpin);
        _anim.speed = combo * AnimationSpeedPerCombo * animaFactorCombo + LeastAnimationSpeed;
        _renderer.flashColor = _color;
        Run(_renderer.Flash(_amount, _duration, _interval));
        Run(Expire());
    }

    private Routine Expire()
    {
        yield return Wait.Seconds(Lifetime);
        Entity.SetActive(false);
    }
}
