namespace Tuvik.Game.Framework.Utilities;

/// <summary>Runs an animator only while its figure is on screen.</summary>
public sealed class AnimatorVisibility : Behaviour
{
    public Animator anim = null!;

    protected override void OnBecameVisible() => anim.Enabled = true;

    protected override void OnBecameInvisible() => anim.Enabled = false;
}
