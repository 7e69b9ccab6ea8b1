namespace Tuvik.Game.Framework.Decor;

/// <summary>A bush that rustles whenever something brushes through it.</summary>
public sealed class Arbusto : Behaviour
{
    private const string RustleState = "Arbusto";

    public Animator _anim = null!;

    protected override void OnOverlapBegin(Collider other) => _anim.Restart(RustleState);

    protected override void Check(ContentCheck check) => _anim.RequireStates(check, RustleState);
}
