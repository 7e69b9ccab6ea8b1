namespace Tuvik.Game.Framework.Scenery;

/// <summary>Keeps a background glued to the camera.</summary>
public sealed class BackgroundMovment : Behaviour
{
    protected override int Order => ScriptOrder.Parallax;

    protected override void LateUpdate() => Position = Camera.Main?.Position ?? Position;
}
