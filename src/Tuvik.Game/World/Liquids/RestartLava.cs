using Tuvik.Game.Story.Creatures;

namespace Tuvik.Game.World.Liquids;

/// <summary>Puts a moving lava to rest once the creature in the room's cage is free.</summary>
public sealed class RestartLava : Behaviour
{
    public Lava _lava = null!;

    private Jail? _jail;

    protected override void Start() => _jail = Stage.Current.Find<Jail>();

    protected override void Update()
    {
        if (_jail is { saved: true })
        {
            _lava.Settle();
            Enabled = false;
        }
    }
}
