/*
 * Puts a caller's line in a bubble at a given position, through one shared instance that the first
 * to wake claims.
 */
namespace Tuvik.Game.Story.Dialogs;

/// <summary>The scene's small bubble: one line that the caller shows and closes.</summary>
public sealed class MiniDialog : Behaviour
{
    public SpeechBubble panel = null!;

    public static MiniDialog? Instance { get => field.Live(); private set; }

    public void SimpleShow(string phrase, Vector2 position)
    {
        panel.Position = position;
        panel.Say(phrase);
    }

    public void Close() => panel.Close();

    protected override void Wake()
    {
        // Comes before the duplicate test, so even a bubble about to be destroyed is closed first.
        Close();
        if (Instance is null)
        {
            Instance = this;
        }
        else
        {
            Entity.Destroy();
        }
    }
}
