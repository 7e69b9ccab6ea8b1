namespace Tuvik.Game.UI.Development;

/// <summary>Switches a sprite trail on and off with two keys.</summary>
public sealed class EnableTrailOnKeyDown : Behaviour
{
    public Key m_EnableKey = Key.Space;
    public Key m_DisableKey = Key.Escape;
    public AfterImages m_Trail = null!;

    protected override void Update()
    {
        var keyboard = InputSystem.Current.Keyboard;
        m_Trail.Enabled = (m_Trail.Enabled || keyboard.Pressed(m_EnableKey)) && !keyboard.Pressed(m_DisableKey);
    }
}
