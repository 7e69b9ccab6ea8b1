namespace Tuvik.Game.Services;

/// <summary>The one object through which the game would reach a platform's service. A second copy destroys itself.</summary>
public abstract class Facade<TSelf> : Behaviour
    where TSelf : Facade<TSelf>
{
    public static TSelf? Instance { get => field.Live(); private set; }

    /// <summary>Whether the facade lives on across scene loads once it is the instance.</summary>
    protected virtual bool OutlivesScenes => true;

    protected override void Wake()
    {
        if (Instance is not null)
        {
            Entity.Destroy();
            return;
        }

        Instance = (TSelf)this;
        if (OutlivesScenes)
        {
            Entity.KeepAcrossScenes();
        }
    }
}
