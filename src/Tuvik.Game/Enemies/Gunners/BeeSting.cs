namespace Tuvik.Game.Enemies.Gunners;

/// <summary>The bee's shot, which sticks in what it meets and fades.</summary>
public sealed class BeeSting : EnemySpike
{
    private const string Fading = "Destroy";

    [ClipMark(Fading)]
    public void DestroyThisObject() => Entity.Destroy();

    protected override void OnOverlapBegin(Collider other)
    {
        Body.Velocity = default;
        Anim.Play(Fading);
    }
}
