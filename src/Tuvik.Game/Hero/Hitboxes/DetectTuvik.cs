namespace Tuvik.Game.Hero.Hitboxes;

/// <summary>A trigger for rooms, which tells its listeners when the hero enters and leaves it.</summary>
public sealed class DetectTuvik : Behaviour
{
    public Signal OnEnter = new();
    public Signal OnExit = new();

    protected override void OnOverlapBegin(Collider other) => Tell(OnEnter, other);

    protected override void OnOverlapEnd(Collider other) => Tell(OnExit, other);

    private static void Tell(Signal signal, Collider other)
    {
        if (other.Entity.Get<BaseTuvik>() is not null)
        {
            signal.Raise();
        }
    }
}
