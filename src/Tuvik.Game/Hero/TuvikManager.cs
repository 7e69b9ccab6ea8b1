using Tuvik.Game.Hero.Effects;

namespace Tuvik.Game.Hero;

/// <summary>Owns the hero.</summary>
public sealed class TuvikManager : Behaviour
{
    public FormSwitch forms = null!;
    public HeroEffects effects = null!;
    public FloatingLife _floatingLife = null!;
    public Entity arenaShield = null!;
    public Entity platineMedalShield = null!;
    public Entity rockShield = null!;
    public Entity cuecaFx = null!;
    public Color gatunoShortColorFx;
    public Color rockShieldColorFx;
    public Color arenaShieldColorFx;
    public Color adsShieldColorFx;

    public static TuvikManager? Instance { get => field.Live(); private set; }

    public BaseTuvik _baseTuvik => forms._baseTuvik!;

    public static bool comboLost => false;

    public bool TuvikIsDead => false;

    public void ChangeTuvik(God.Tuviks tuvik, bool ignoreIfSame) => forms.ChangeTuvik(tuvik, ignoreIfSame);

    public bool RockshieldBroked { get; set; }

    public bool HasAdsShield => false;

    public bool magicShieldIsActive => false;

    public float magicFeather => 1;

    public float enemyHitTimeAmount => 0;

    public float GetNormalizedComboTimer() => 0;

    public void LooseLife(int damage) => Current.Save.currentHP -= damage;

    public void ScreenColorEffect(Color color)
    {
    }

    public void ChangeShieldAds(bool on)
    {
    }

    public void SetEnemyDeath(Vector2 position, Sprite? sprite, int dir)
    {
    }

    public void HitAnEnemy(int type, bool addHit)
    {
    }

    public void AddHit()
    {
    }

    public void AddComboTimer(float amount, bool isEnemy)
    {
    }

    protected override void Wake() => Instance = this;

    protected override void Start() => forms.ChangeTuvik(Current.Save.activeTuvik, ignoreIfSame: true);
}
