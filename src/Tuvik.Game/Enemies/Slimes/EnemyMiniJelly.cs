namespace Tuvik.Game.Enemies.Slimes;

/// <summary>A small jelly. It is authored invulnerable, so that the blow that splits a big one cannot take it too.</summary>
public sealed class EnemyMiniJelly : BaseEnemy
{
    private const float Grace = 0.1f;

    /// <summary>The big jelly has counted it toward the room's full combo already.</summary>
    public bool bornOfSplit;

    public override void TuvikHit(int damage, bool stompState)
    {
        if (!invulnerable)
        {
            base.TuvikHit(damage, stompState);
        }
    }

    protected override void Appear()
    {
        SetVelocity();
        After(Grace, () => invulnerable = false);
        if (!bornOfSplit)
        {
            BaseSceneManager._baseSceneManager?.AddEnemyInScene(1);
        }
    }
}
