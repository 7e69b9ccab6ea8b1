namespace Tuvik.Game.Enemies.Slimes;

/// <summary>A blob of the slug's slime, which lasts as long as its clip.</summary>
public sealed class GosmaLesmaToxica : EnemySpike
{
    public void SetActiveFalse() => Entity.SetActive(false);
}
