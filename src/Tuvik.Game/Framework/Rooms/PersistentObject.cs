namespace Tuvik.Game.Framework.Rooms;

/// <summary>An object whose having been used is saved with its room.</summary>
public abstract class PersistentObject : Behaviour
{
    /// <summary>Its place among the room's saved objects.</summary>
    protected int id { get; private set; }

    /// <summary>Whether the room has listed it; an unlisted object saves nothing.</summary>
    protected bool wasSet { get; private set; }

    /// <summary>Called at the room's start with the saved state.</summary>
    public virtual void SetObjectProps(bool interacted, int thisId) => (id, wasSet) = (thisId, true);

    /// <summary>Marks it as used in the room's state.</summary>
    public virtual void SaveObjectState()
    {
        if (wasSet)
        {
            Current.Room._thisSceneSavedData.interactedObject[id] = true;
        }
    }
}
