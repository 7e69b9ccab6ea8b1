using Tuvik.Game.Enemies;
using Tuvik.Game.Story.Creatures;
using Tuvik.Game.World.Pickups;

namespace Tuvik.Game.UI.Development;

/// <summary>The development panel's commands on the hero and his room. With no hero they do nothing.</summary>
public sealed class RoomCheats : Behaviour
{
    /// <summary>An exit this near counts as the one at which he already stands.</summary>
    private const float NearExit = 4;

    private int exitIndex;

    /// <summary>Kills all that can be landed on, each hit point counting toward the combo.</summary>
    public void KillAllEnemies()
    {
        foreach (var enemy in All<BaseEnemy>().Where(enemy => enemy is { _damageType: BaseEnemy.DamageType.Simple, life: > 0 }))
        {
            var life = enemy.life;
            enemy.Damage(life);
            for (var hit = 0; hit < life; hit++)
            {
                Current.Manager!.AddHit();
            }
        }
    }

    /// <summary>Each call puts the hero inside the next exit.</summary>
    public void TeleportToExit()
    {
        var exits = All<Exit>();
        foreach (var _ in exits)
        {
            var target = exits[exitIndex++ % exits.Count].Entrance;
            if (exits.Count == 1 || Vector2.Distance(target, Current.Hero!.Position) >= NearExit)
            {
                Current.Hero!.Position = target;
                return;
            }
        }
    }

    public void SwitchBetweenTuviks() => Current.Manager?.SwitchBetweenTuviks();

    public void RecoverTuvikLife() => Current.Manager?.RecoverInShrine();

    public void CollectAllCrystals() => All<CollectableCrystal>().ForEach(crystal => crystal.OnCollected());

    public void CollectJail() => All<Jail>().ForEach(cage => cage.OpenIt());

    public void CollectAllSceneComboCoins() => All<SceneComboCoin>().ForEach(coin => coin.Collect());

    public void TakeHit() => Current.Hero?.Damage(Vector2.Zero, 1, null);

    public void HideCanvas() => Current.Hud.TurnOnOffMainCanvas();

    public void ReceiveCrystals(int amount) => Current.Manager?.CompleteHouseQuest(amount);

    private static List<T> All<T>()
        where T : class => Current.Hero is null ? [] : [.. Stage.Current.FindAll<T>()];
}
