namespace Tuvik.Game.Story.Stores;

/// <summary>A screen that an <see cref="NPCStore"/> creates for one opening. It takes the input, and hands back as it closes.</summary>
public class BaseStoreCanvas : Behaviour
{
    /// <summary>Seconds before confirmations count, so that the presses of a talk buy nothing.</summary>
    public float delayToInteract = 1;

    public NPCStore? npc { get; set; }

    public bool canInteract { get; private set; }

    public virtual void CloseCanvas()
    {
        npc.Live()?.CloseStore();
        Current.Hud.ShowMainCanvas();
        Entity.Destroy();
    }

    public void UnlockInteract() => canInteract = true;

    protected override void Wake()
    {
        Current.Input.UIControl();
        After(delayToInteract, UnlockInteract);
    }
}
