namespace Tuvik.Game.Framework.Utilities;

/// <summary>Lets a clip or a widget switch its own object off.</summary>
public sealed class SetActiveFalse : Behaviour
{
    public void SetThisObjectDisable() => Entity.SetActive(false);
}
