namespace Tuvik.Game.Framework.Input.Touch;

/// <summary>Hides its object unless the touch controls are in use.</summary>
public sealed class ShowOnlyInMobile : Behaviour
{
    protected override void Start() => Entity.SetActive(Current.Input.mobileControllerEnabled);
}
