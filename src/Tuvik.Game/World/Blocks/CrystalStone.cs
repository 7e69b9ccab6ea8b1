namespace Tuvik.Game.World.Blocks;

/// <summary>A barrier that pays crystals, whoever breaks it.</summary>
public sealed class CrystalStone : Barrier
{
    private const string Shine = "CrystalShine";

    public int amountCrystals;
    public Animator anim = null!;

    public override void DestroyIt()
    {
        Current.Manager?.BrakeCrystalBlock(amountCrystals, Position);
        base.DestroyIt();
    }

    protected override void Start()
    {
        // Neighbours must not shine in step.
        anim.speed = Rng.Range(0.8f, 1.2f);
        anim.Play(Shine, at: Rng.Value);
    }

    protected override void Check(ContentCheck check) => anim.RequireStates(check, Shine);
}
