namespace Tuvik.Game.Framework.Saves;

/// <summary>One step of the room trail: an exit or a death.</summary>
public struct LevelSequenceItem(string levelName, string enter, string exit, int die, Regions reg)
{
    public string levelName = levelName;

    /// <summary>The room that the hero came from.</summary>
    public string enter = enter;

    /// <summary>The room that he left for; empty at a death.</summary>
    public string exit = exit;

    /// <summary>1 for a death, 0 for an exit.</summary>
    [Within(0, 1)]
    public int die = die;

    /// <summary>The value of the room's <see cref="Regions"/>.</summary>
    [Within((int)Regions.TDM, (int)Regions.EVIL)]
    public int reg = (int)reg;
}
