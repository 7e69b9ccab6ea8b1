namespace Tuvik.Game.Enemies.Crushers;

/// <summary>A trigger on the front of a charging head smash. Whatever it meets ends the charge.</summary>
public sealed class HeadSmashTigger : Behaviour
{
    private HeadSmash? haedSmash;

    protected override void Wake() => haedSmash = Entity.GetInParents<HeadSmash>();

    protected override void OnOverlapBegin(Collider other) => haedSmash?.CollideWithWall();
}
