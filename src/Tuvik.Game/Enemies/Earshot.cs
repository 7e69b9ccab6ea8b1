namespace Tuvik.Game.Enemies;

/// <summary>Sounds have no position, so whatever makes noise by itself is heard only on screen or just beyond it.</summary>
public static class Earshot
{
    private const float Margin = 2;

    public static void Play(string path, Vector2 position)
    {
        if (Camera.Main?.View.Grown(Margin).Contains(position) == true)
        {
            Current.Audio.PlayGenericFx(path);
        }
    }
}
