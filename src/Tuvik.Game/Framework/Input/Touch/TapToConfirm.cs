namespace Tuvik.Game.Framework.Input.Touch;

/// <summary>Lies behind everything, and makes a touch on nothing the confirm button of dialogs and cutscenes.</summary>
public sealed class TapToConfirm : TouchWidget
{
    // A menu has rows to touch, and a stray touch must not choose the selected one.
    protected override void OnTouchBegin() => Set(TouchControl.Confirm, Focus.Current is null);

    protected override void OnTouchEnd(bool lifted) => Set(TouchControl.Confirm, false);
}
