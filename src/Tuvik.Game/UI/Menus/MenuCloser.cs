namespace Tuvik.Game.UI.Menus;

/// <summary>Makes a button stand for the back action of the menu above it.</summary>
public sealed class MenuCloser : Behaviour
{
    public Button button = null!;

    protected override void Wake() => button.clicked.Raised += GoBack;

    private void GoBack()
    {
        if (Entity.GetInParents<Menu>() is { IsListening: true } menu)
        {
            menu.Back();
        }
    }
}
