using Tuvik.Game.Hero;

namespace Tuvik.Game.World.Pickups;

/// <summary>The coin that is placed in a room instead of being paid for its full combo.</summary>
public sealed class SceneComboCoin : Behaviour
{
    private const string Collected = "CollectedComboCoin";

    public Animator anim = null!;

    public void Collect()
    {
        // The coin lingers while its last clip plays, and must not pay again.
        if (anim.IsPlaying(Collected))
        {
            return;
        }

        Current.Room.CollectComboCoin();
        Current.Audio.PlayGenericFx("event:/SFX/Tuvik/TuvikEvents/CrystalCollectionComplete");
        Current.Manager?.SpawnTuvikCoin(Current.Hud.comboCoinQuestReward.WorldPoint);
        anim.Play(Collected);
    }

    public void DestroyIt() => Entity.Destroy();

    protected override void OnOverlapBegin(Collider other)
    {
        if (other.Entity.Get<BaseTuvik>() is not null)
        {
            Collect();
        }
    }

    protected override void Check(ContentCheck check) => anim.RequireEvent(check, Collected, nameof(DestroyIt));
}
