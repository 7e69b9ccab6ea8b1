using Tuvik.Game.Hero;
using Tuvik.Game.Hero.Effects;

namespace Tuvik.Game.World.Pickups;

/// <summary>A crystal placed in a room. It counts toward the room's crystal quest, and the magnet pulls it to the hero.</summary>
public sealed class CollectableCrystal : Behaviour
{
    private const string Shine = "CollectableCrystal";
    private const int FastestInCrowd = 10;

    /// <summary>Units a second gained in each second of the magnet's pull.</summary>
    private const float Acceleration = 6;

    public Animator _anim = null!;
    public SpriteRenderer rend = null!;

    /// <summary>The speed at which the magnet starts to pull it.</summary>
    public float vel;

    /// <summary>Its opacity in a room whose crystals have all been taken before.</summary>
    public float alphaCommpletedQuest = 0.5f;

    public bool lerping { get; private set; }

    public void OnCollected()
    {
        Current.Manager?.CollectCrystals(Position);
        Current.Audio.PlayCollectedCrystal();
        Entity.Destroy();
    }

    protected override void Start()
    {
        if (BaseSceneManager._baseSceneManager?._thisSceneSavedData.crystalsStats >= SavedLevelData.Done)
        {
            rend.Alpha = alphaCommpletedQuest;
        }
    }

    /// <summary>It is animated only while it can be seen, and joins in where the others are, so that all shine in step.</summary>
    protected override void OnBecameVisible()
    {
        _anim.Enabled = true;
        _anim.Play(Shine, at: (float)(Clock.Now / _anim.Length() % 1));
    }

    protected override void OnBecameInvisible() => _anim.Enabled = false;

    /// <summary>Its layer meets only the hero's body and his magnet.</summary>
    protected override void OnOverlapBegin(Collider other)
    {
        if (other.Entity.Get<BaseTuvik>() is not null)
        {
            OnCollected();
        }
        else if (!lerping)
        {
            Run(LerpPosition());
        }
    }

    protected override void OnDisable() => Swarm<CollectableCrystal>.Current.Leave(this);

    protected override void Check(ContentCheck check) => _anim.RequireStates(check, Shine);

    private Routine LerpPosition()
    {
        lerping = true;
        var factorByAmount = Swarm<CollectableCrystal>.Current.Join(this, FastestInCrowd);
        for (var speed = vel; Current.Hero is { } hero; speed += Acceleration * Clock.Delta)
        {
            Position = Calc.MoveTowards(Position, hero.Position, speed * factorByAmount * Clock.Delta);
            yield return Wait.NextFrame;
        }

        Swarm<CollectableCrystal>.Current.Leave(this);
    }
}
