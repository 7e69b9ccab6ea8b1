using Tuvik.Game.Enemies;

namespace Tuvik.Game.Bosses.Cat;

/// <summary>The force field round the cat's gem, which stings from the moment that it rises.</summary>
public sealed class BossGemEnergized : EnemySpike
{
    private const string Fading = "GemEnergizedEnd";

    /// <summary>A field that still fades is left to fade: the cat is shielded for the new period all the same.</summary>
    public void Raise() => Entity.SetActive(true);

    public void Fade() => Anim.Play(Fading);

    [ClipMark(Fading)]
    public void EndAttack() => Entity.SetActive(false);
}
