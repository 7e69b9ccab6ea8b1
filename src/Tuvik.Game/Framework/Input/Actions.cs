/*
 * Gives input code one compile-checked spelling per action: each constant's value is its own
 * identifier, so renaming one also changes the string that bindings, saved remaps and content
 * lists must match.
 */
namespace Tuvik.Game.Framework.Input;

/// <summary>The names of the input actions, which content/data/bindings.yaml binds.</summary>
public static class Actions
{
    public const string AxisX = nameof(AxisX);
    public const string AxisY = nameof(AxisY);

    public const string Jump = nameof(Jump);
    public const string Stomp = nameof(Stomp);
    public const string Dash = nameof(Dash);
    public const string Pause = nameof(Pause);
    public const string Map = nameof(Map);
    public const string InteractNPC = nameof(InteractNPC);

    public const string STuvik = nameof(STuvik);
    /// <summary>
    /// GameInputManager toggles the touch form buttons when this is pressed and closes them on
    /// release if they are still open.
    /// </summary>
    public const string STuvikMobile = nameof(STuvikMobile);
    /// <summary>
    /// While the touch form buttons are open, this picks the base form on release with no unlock
    /// check; the four form actions below count on press, and only if the save has that form
    /// unlocked.
    /// </summary>
    public const string NormalTuvik = nameof(NormalTuvik);
    public const string FireTuvik = nameof(FireTuvik);
    public const string LeafTuvik = nameof(LeafTuvik);
    public const string RockTuvik = nameof(RockTuvik);
    public const string EletricTuvik = nameof(EletricTuvik);

    public const string UIConfirm = nameof(UIConfirm);
    public const string UIBack = nameof(UIBack);
    public const string Up = nameof(Up);
    public const string Down = nameof(Down);
    public const string Left = nameof(Left);
    public const string Right = nameof(Right);
    public const string HUDUp = nameof(HUDUp);
    public const string HUDDown = nameof(HUDDown);
    public const string HUDLeft = nameof(HUDLeft);
    public const string HUDRight = nameof(HUDRight);

    public const string Reset = nameof(Reset);
    public const string Debug1 = nameof(Debug1);
    public const string Debug2 = nameof(Debug2);
    public const string Debug3 = nameof(Debug3);
    public const string Debug4 = nameof(Debug4);
    public const string Debug5 = nameof(Debug5);
    public const string Debug6 = nameof(Debug6);
    public const string Debug7 = nameof(Debug7);
    public const string Debug8 = nameof(Debug8);
    public const string Debug9 = nameof(Debug9);

    /// <summary>
    /// Reflection reads the public fields, so a new constant joins by itself, and any other public
    /// field would be listed as an action too. This property stays out because its backing field is
    /// private.
    /// </summary>
    public static IReadOnlyList<string> All { get; } = [.. typeof(Actions).GetFields().Select(constant => constant.Name)];
}
