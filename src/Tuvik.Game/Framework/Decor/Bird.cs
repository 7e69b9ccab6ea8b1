using Tuvik.Game.Hero;

namespace Tuvik.Game.Framework.Decor;

/// <summary>A bird that pecks about until the hero comes near, and then flies off. It is drawn facing left.</summary>
public sealed class Bird : Behaviour
{
    private const string FlyState = "BirdFly";

    public Animator _anim = null!;

    /// <summary>Units a second, both upward and away.</summary>
    public float _vel = 2;

    private bool flying;

    protected override void OnOverlapBegin(Collider other)
    {
        if (flying || other.Entity.Get<BaseTuvik>() is null)
        {
            return;
        }

        flying = true;
        var dir = other.Position.X > Position.X ? 1 : -1;
        Entity.LocalScale = new Vector2(dir, 1);
        _anim.Play(FlyState);
        Run(Fly(new Vector2(-dir, 1) * _vel));
    }

    protected override void OnBecameInvisible()
    {
        if (flying)
        {
            Entity.SetActive(false);
        }
    }

    protected override void Check(ContentCheck check) => _anim.RequireStates(check, FlyState);

    private Routine Fly(Vector2 velocity)
    {
        while (true)
        {
            Position += velocity * Clock.Delta;
            yield return Wait.NextFrame;
        }
    }
}
