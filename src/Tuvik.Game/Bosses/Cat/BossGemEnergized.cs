using Tuvik.Game.Enemies;

namespace Tuvik.Game.Bosses.Cat;

/// <summary>The force field round the cat's gem. Its clip holds back its sting until the hero has had time to leave.</summary>
public sealed class BossGemEnergized : EnemySpike
{
    private const string Fading = "GemEnergizedEnd";

    /// <summary>Begins afresh even while it fades, so that the gem is never shielded unseen.</summary>
    public void Raise() => Entity.Reactivate();

    public void Fade() => Anim.Play(Fading);

    [ClipMark(Fading)]
    public void EndAttack() => Entity.SetActive(false);
}
