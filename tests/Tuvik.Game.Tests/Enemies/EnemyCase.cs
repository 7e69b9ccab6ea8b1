namespace Tuvik.Game.Tests.Enemies;

/// <summary>A row of the table that <see cref="EnemyTests"/> runs: a template, and what is expected of it.</summary>
internal sealed record EnemyCase(string Template)
{
    /// <summary>Values laid over the template, as in a room: "vel: 2, waitTime: 1".</summary>
    public string Values { get; init; } = "";

    /// <summary>The field that makes it face one way or the other.</summary>
    public string FacingField { get; init; } = "dir";

    /// <summary>How far above the floor it is placed. The ceiling is at 8.</summary>
    public float Height { get; init; }

    /// <summary>How far in front of it the hero stands.</summary>
    public float HeroDistance { get; init; } = 3;

    /// <summary>States that it must enter twice each while the hero stands there. With none it must turn back twice.</summary>
    public string[] Cycle { get; init; } = [];

    /// <summary>Whether it must hurt a hero who only stands there. Otherwise he is pushed into it.</summary>
    public bool Ranged { get; init; }

    public bool Killable { get; init; } = true;
}
