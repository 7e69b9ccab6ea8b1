namespace Tuvik.Game.Hero.Manager;

/// <summary>Tints the edges of the screen for a moment. Its clip fades it and switches it off.</summary>
public sealed class ScreenFlash : Behaviour
{
    public Picture screenColorImageFx = null!;

    public void Flash(Color color)
    {
        Entity.SetActive(false);
        screenColorImageFx.color = color;
        Entity.SetActive(true);
    }
}
