namespace Tuvik.Game.Hero.Effects;

/// <summary>The heart balloon that follows the hero while he has his second hit point.</summary>
public sealed class FloatingLife : Behaviour
{
    private const int RockLayer = 1;
    private const int PlatinumLayer = 2;

    /// <summary>Seconds that a balloon won by a combo waits at the HUD's heart.</summary>
    private const float WaitAtHud = 1;

    /// <summary>The point by the hero that it follows.</summary>
    public MantainPosition _target = null!;

    /// <summary>Layer 0 moves it; the layers above dress it in a shield's colours.</summary>
    public Animator _anim = null!;

    /// <summary>The rate at which it closes the gap.</summary>
    public float vel;

    /// <summary>Where the art has the heart, from the point that follows the hero.</summary>
    public Vector2 heartOffset;

    private double waitBaloonRunBar;

    /// <summary>2 under the platinum shield, 1 under a whole rock shield, otherwise 0.</summary>
    public int CurrentAnimationLayer => Current.Manager switch
    {
        { platineMedalShield.IsActiveSelf: true } => PlatinumLayer,
        { rockShield.IsActiveSelf: true, RockshieldBroked: false } => RockLayer,
        _ => 0,
    };

    public Vector2 HeartPosition => Entity.ToWorld(heartOffset);

    private static Vector2 HudPoint => Current.Hud.HeartWorldPoint + Vector2.UnitY;

    /// <summary>From the double's defeat to the end of the story the hero goes without his balloon.</summary>
    private static bool IsStoryEnding => Current.Save is { EvilTuvikKilled: true } save
        && !(save.npcGroupPousoTalked && save.EvilCrystalPicked && save.finalHistoryShowed);

    /// <summary>Brings the balloon back, if the hero has the hit point for it.</summary>
    /// <param name="isCombo">It was won by a combo, and comes from the HUD.</param>
    public void RestartPosition(bool isCombo)
    {
        if (Current.Save.currentHP == 1)
        {
            return;
        }

        Entity.SetActive(!IsStoryEnding);
        if (!IsStoryEnding)
        {
            _anim.Restart("LifeAnimation");
            SetPosition(isCombo);
        }
    }

    /// <inheritdoc cref="RestartPosition"/>
    public void SetPosition(bool isCombo)
    {
        OnLayerChanged();
        Position = isCombo ? HudPoint : _target.Goal;
        if (isCombo)
        {
            waitBaloonRunBar = Clock.Now + WaitAtHud;
            RecoverLifeAnimation();
        }
    }

    public void OnLayerChanged()
    {
        _anim.SetWeight(RockLayer, CurrentAnimationLayer == RockLayer ? 1 : 0);
        _anim.SetWeight(PlatinumLayer, CurrentAnimationLayer == PlatinumLayer ? 1 : 0);
    }

    public void RecoverLifeAnimation()
    {
        OnLayerChanged();
        _anim.Play("RestoreLife");
    }

    /// <summary>Bursts the balloon; the clip then hides it.</summary>
    public void LooseLife()
    {
        OnLayerChanged();
        _anim.Play("LifeAnimExit");
    }

    protected override void Start()
    {
        if (Current.Save.currentHP == 1)
        {
            Entity.SetActive(false);
        }
    }

    protected override void Update()
    {
        Position = Clock.Now >= waitBaloonRunBar ? Calc.Lerp(Position, _target.Position, Clock.Delta * vel) : HudPoint;
        if (Current.Hero is { } hero && (hero.Position.X - Position.X) * Entity.LocalScale.X < 0)
        {
            Entity.Mirror();
        }
    }

    protected override void Check(ContentCheck check) =>
        _anim.RequireStates(check, "LifeAnimation", "RestoreLife", "LifeAnimExit");
}
