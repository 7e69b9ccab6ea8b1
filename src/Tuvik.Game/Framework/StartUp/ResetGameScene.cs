namespace Tuvik.Game.Framework.StartUp;

/// <summary>Rebuilds the root object and the HUD, and goes to the first room. The slot in use stays.</summary>
public sealed class ResetGameScene : Behaviour
{
    public Template godTemplate = null!;

    protected override void Start()
    {
        Current.Manager?.Entity.Destroy();
        Current.Hud.Entity.Destroy();
        Current.God.Entity.Destroy();
        godTemplate.Create();
        Stage.Current.LoadScene(RoomNames.FirstRoom);
    }
}
