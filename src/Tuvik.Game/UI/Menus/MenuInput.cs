using Tuvik.Game.Framework.Input;

namespace Tuvik.Game.UI.Menus;

/// <summary>What the player asks of a menu in this tick. Each direction has two actions, and Escape is bound to back.</summary>
public static class MenuInput
{
    /// <summary>-1 at a press of up and 1 at a press of down, as rows are counted.</summary>
    public static int Vertical =>
        Player.Pressed(Actions.Up, Actions.HUDUp) ? -1 : Player.Pressed(Actions.Down, Actions.HUDDown) ? 1 : 0;

    /// <summary>-1 at a release of up and 1 at a release of down.</summary>
    public static int VerticalReleased =>
        Player.Released(Actions.Up) || Player.Released(Actions.HUDUp) ? -1
        : Player.Released(Actions.Down) || Player.Released(Actions.HUDDown) ? 1
        : 0;

    /// <summary>-1 at a press of left and 1 at a press of right.</summary>
    public static int Horizontal =>
        Player.Pressed(Actions.Left, Actions.HUDLeft) ? -1 : Player.Pressed(Actions.Right, Actions.HUDRight) ? 1 : 0;

    public static bool Confirm => Player.Pressed(Actions.UIConfirm);

    public static bool ConfirmReleased => Player.Released(Actions.UIConfirm);

    public static bool Back => Player.Pressed(Actions.UIBack);

    public static bool BackReleased => Player.Released(Actions.UIBack);

    private static InputPlayer Player => InputSystem.Current.Player;

    /// <summary>Whether left (-1) or right (1) is held.</summary>
    public static bool Holds(int direction) => direction < 0
        ? Player.Held(Actions.Left) || Player.Held(Actions.HUDLeft)
        : Player.Held(Actions.Right) || Player.Held(Actions.HUDRight);
}
