namespace Tuvik.Game.UI.Leaderboard;

/// <summary>A screen that stores the player's name in the settings, and goes on to the first room.</summary>
public sealed class UserNameScreen : Behaviour
{
    public TextField nameInput = null!;

    public void Confirm()
    {
        PlayerSettingsData.SetString(God.PlayerNameKey, nameInput.text);
        Current.Input.DefaultController();
        Stage.Current.LoadScene(RoomNames.FirstRoom);
    }

    protected override void Start() => Current.Input.UIControl();
}
