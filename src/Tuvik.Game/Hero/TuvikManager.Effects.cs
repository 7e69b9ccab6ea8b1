using Tuvik.Game.Enemies;
using Tuvik.Game.Hero.Effects;

namespace Tuvik.Game.Hero;

// The hero's effects, shown from the pools of the effects object.
public sealed partial class TuvikManager
{
    private const float RewardFxInterval = 0.2f;
    private const float AlertHeight = 0.25f;

    /// <summary>The panel that tints the edges of the screen for a moment. Its clip fades it and switches it off.</summary>
    public Entity screenColorPanelFx = null!;

    public Picture screenColorImageFx = null!;

    private double rewardFxTimer;

    public void ScreenColorEffect(Color color)
    {
        screenColorPanelFx.SetActive(false);
        screenColorImageFx.color = color;
        screenColorPanelFx.SetActive(true);
    }

    public void JumpFx() => effects.JumpFx();

    public void DoubleJumpFx() => effects.DoubleJumpFx();

    public void DashFx() => effects.DashFx();

    public void LandingFx() => effects.LandingFx();

    public void LandingImpactFx() => effects.LandingImpactFx();

    /// <inheritdoc cref="MoveDust.WallJumpFx"/>
    public void WallJumpFx(int dir) => effects.WallJumpFx(dir);

    /// <inheritdoc cref="MoveDust.WallJumpFx"/>
    public void WallStompFx(int dir) => effects.WallStompFx(dir);

    public void ShakeFx() => effects.ShakeFx();

    public void SetWalkFx() => effects.SetWalkFx();

    public void SetSlidingFx() => effects.SetSlidingFx();

    public void EndSlidingFx() => effects.EndSlidingFx();

    public void BrakeStoneFx(Vector2 position) => effects.BrakeStoneFx(position);

    /// <summary>The mark over an enemy that has seen the hero.</summary>
    public void EnemyAlert(BaseEnemy enemy, Vector2 offset = default) =>
        effects.enemyAlertFx.Show(enemy.Position + new Vector2(0, enemy.size + AlertHeight) + offset);

    /// <summary>The sparkle where something was picked up.</summary>
    public void CollectCrystalFx(Vector2 position) => effects.crystalFx.Show(position);

    /// <summary>The sparkle on the hero when a flying crystal or coin arrives. A crowd of them makes only a few.</summary>
    public void SetCollectRewardFx()
    {
        if (rewardFxTimer <= Clock.Now && Current.Hero is { } hero)
        {
            rewardFxTimer = Clock.Now + RewardFxInterval;
            effects.collectRewardFx.Show(hero.Position);
        }
    }

    /// <summary>A streak from a crystal to the combo bar, while there is a combo that it can still feed.</summary>
    public void CrystalTrailFx(Vector2 from)
    {
        if (currentCombo > 0 && currentCombo < Current.Room.maxSceneCombo)
        {
            effects.crystalTrails.Next().SetPosition(from);
        }
    }

    public void EnemyComboTrailFx(Vector2 from) => effects.enemyComboTrails.Next().SetPosition(from);
}
