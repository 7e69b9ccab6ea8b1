namespace Tuvik.Game.Bosses.Minibosses;

/// <summary>The miniboss of the desert road. He stands by until his scene lets him begin, and throws from the ground.</summary>
public sealed class MiniBossEskeleton : MiniBoss
{
    /// <summary>The height of the fan's centre above his feet.</summary>
    public float spikesOffset = 0.2f;

    public bool started { get; set; }

    protected override Vector2 FanCentre => Position + new Vector2(0, spikesOffset);

    protected override string JumpSound => "event:/SFX/Bosses/MiniBoss/MiniBoss02Jump";

    protected override Routine BossBehaiviour()
    {
        yield return Wait.Until(() => started);
        yield return Wait.For(base.BossBehaiviour());
    }
}
