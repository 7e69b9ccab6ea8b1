namespace Tuvik.Game.Enemies.Crushers;

/// <summary>One of a head smash's four detection areas. Its layer lets it meet nothing but the hero's body.</summary>
public sealed class HeadSmashDetector : Behaviour
{
    public HeadSmash headSmash = null!;

    /// <summary>The side of the block that it lies on.</summary>
    public Vector2 dir;

    protected override void OnOverlapBegin(Collider other) => headSmash.TuvikEnterArea(dir);

    protected override void OnOverlapEnd(Collider other) => headSmash.TuvikExitArea(dir);
}
