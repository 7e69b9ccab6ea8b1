namespace Tuvik.Game.Framework;

/// <summary>The scripts that wake, start and tick before or after all others, which have order 0.</summary>
public static class ScriptOrder
{
    public const int Root = -50;
    public const int SaveSlots = -40;
    public const int Map = -30;
    public const int SceneController = -20;

    /// <summary>Before the hero, so that a surplus manager is gone before its hero wakes.</summary>
    public const int HeroManager = -10;

    /// <summary>Before the enemies, which look for walls as they wake.</summary>
    public const int Exits = -5;

    /// <summary>After everything that may move the hero, and before whatever moves with the view.</summary>
    public const int Camera = 100;

    /// <summary>After the camera has moved.</summary>
    public const int Parallax = 200;
}
