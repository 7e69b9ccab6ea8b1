namespace Tuvik.Game.Hero.Effects;

/// <summary>The hero's pooled effects.</summary>
public sealed class HeroEffects : Behaviour
{
    public void SetWalkFx()
    {
    }

    public void EnemyComboTrailFx(Vector2 position)
    {
    }

    public void EnemyAlert(Enemies.BaseEnemy enemy, Vector2 offset)
    {
    }

    public void JumpFx()
    {
    }

    public void DoubleJumpFx()
    {
    }

    public void LandingFx()
    {
    }

    public void SetSlidingFx()
    {
    }

    public void EndSlidingFx()
    {
    }

    public void LandingImpactFx()
    {
    }

    public void DashFx()
    {
    }

    public void ShakeFx()
    {
    }

    public void WallJumpFx(int dir)
    {
    }

    public void WallStompFx(int dir)
    {
    }

    public void HitFx(int type)
    {
    }

    public void EnemyDeathFx(Sprite? sprite, Vector2 position, int combo, int dir)
    {
    }

    public void DeathFx(Vector2 position, float dir)
    {
    }

    public void HideDeathFx()
    {
    }

    public void CrystalTrailFx(Vector2 position)
    {
    }

    public void CollectCrystalFx(Vector2 position)
    {
    }

    public void FlyCrystal(Vector2 position, bool isEnemy)
    {
    }

    public void CrystalBurst(int rate)
    {
    }

    public CrystalText NextGainText() => new();

    public CrystalText NextLossText() => new();
}
