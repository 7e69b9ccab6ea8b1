using Tuvik.Game.Hero;

namespace Tuvik.Game.Runner;

/// <summary>Brings a region's sky when the hero passes, once each time its chunk is placed.</summary>
public sealed class Fonte_Credits : Behaviour
{
    /// <summary>Whose sky it brings: the region's number is the sky's index.</summary>
    public Regions region;

    /// <summary>The colour behind that sky.</summary>
    public Color color = new(0, 0, 1, 1);

    private bool behaviourEnded;

    protected override void OnEnable() => behaviourEnded = false;

    protected override void OnOverlapBegin(Collider other)
    {
        if (!behaviourEnded && other.Entity.Get<BaseTuvik>() is not null)
        {
            behaviourEnded = true;
            Stage.Current.Find<SceneControllerIntro>()?.ChangeSkyScene((int)region, color);
        }
    }
}
