namespace Tuvik.Game.Framework.StartUp;

/// <summary>In the first room: takes the moves that the lessons teach from a hero who is only just setting out.</summary>
public sealed class StartGame : Behaviour
{
    protected override void Start()
    {
        var save = Current.Save;
        if (save.totalCrystals == 0)
        {
            save.stomp = save.dash = save.wallJump = save.WallDash = save.changeTuvik = false;
            Current.Input.SetVirtualButtons();
        }

        if (save.currentLives < 1)
        {
            Current.Manager?.RecoverInShrine();
        }
    }
}
