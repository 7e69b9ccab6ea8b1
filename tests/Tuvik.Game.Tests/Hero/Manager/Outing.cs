using Tuvik.Game.Enemies;
using Tuvik.Game.Hero;

namespace Tuvik.Game.Tests.Hero.Manager;

/// <summary>A corridor with a second room behind its left exit, played by keys. It is also the checkpoint.</summary>
internal sealed class Outing
{
    public const string Room = "TestRoom";
    public const string NextRoom = "TestLanding";

    /// <summary>Too long to cross in the safe time after a hit.</summary>
    public static readonly string SpikeField = new('^', 32);

    /// <param name="floor">What stands to the hero's right: crystals, spikes, and walkers (W) who stand still.</param>
    /// <param name="controller">Values for the room's controller.</param>
    public Outing(string floor, ItemType item = ItemType.NONE, Action<GameSaveData>? prepare = null, string controller = "{}")
    {
        Playtest.Content.Add($"rooms/{NextRoom}.yaml", $"exits: {{ RightBottom: {Room} }}\n{Corridor('#', "", '>')}");
        Game = Playtest.Room($"exits: {{ LeftBottom: {NextRoom} }}\ncontroller: {controller}\n{Corridor('<', floor, '#')}", () =>
        {
            Save.checkPointScene = Room;
            Save.equipedItems.AddRange(item == ItemType.NONE ? [] : [item]);
            prepare?.Invoke(Save);
        });
        Game.Tick(3);
    }

    public static GameSaveData Save => Current.Save;

    public static TuvikManager Owner => Current.Manager!;

    public Playtest Game { get; }

    public void Walk(string direction, Func<bool> until)
    {
        Game.Hold(direction);
        Game.Until(until);
        Game.Release(direction);
    }

    public void WalkIntoHarm()
    {
        var before = Save.currentHP;
        Walk("Right", () => Save.currentHP < before);
    }

    /// <summary>Walks into harm until dead, and waits for the hero who comes after.</summary>
    public void Die()
    {
        var dying = Owner;
        Walk("Right", () => dying.TuvikIsDead);
        Game.Until(() => Current.Manager is { TuvikIsDead: false });
    }

    public void Leave() => Walk("Left", () => Game.Stage.SceneName == NextRoom);

    public void Return() => Walk("Right", () => Game.Stage.SceneName == Room);

    /// <summary>Jumps, and steers from one walker's head to the next until some have been hit.</summary>
    public void Bounce(int hits)
    {
        var goal = Owner.currentCombo + hits;
        Game.Hold("Jump");
        Game.Tick(8);
        Game.Until(() => SteerAtNextWalker() >= goal, seconds: 15);
        Game.Release("Left", "Right", "Jump");
    }

    private int SteerAtNextWalker()
    {
        const float BrakingSeconds = 0.06f;
        var hero = Current.Hero!;
        var target = Game.Stage.FindAll<EnemyGround>().Where(walker => walker.alive).MinBy(walker => walker.Position.X);
        var gap = target?.Position.X - (hero.Position.X + hero._rigidbody.VelocityX * BrakingSeconds) ?? 0;
        HoldIf(gap > 0.15f, "Right");
        HoldIf(gap < -0.15f, "Left");
        return Owner.currentCombo;
    }

    private void HoldIf(bool wanted, string action)
    {
        if (wanted)
        {
            Game.Hold(action);
        }
        else
        {
            Game.Release(action);
        }
    }

    private static string Corridor(char left, string floor, char right)
    {
        const int Width = 44;
        string Row(char start, string inside, char end) => $"  {start}{inside,-Width}{end}\n";
        var (solid, air) = (Row('#', new string('#', Width), '#'), Row('#', "", '#'));
        return "region: TDM\nlegend: { W: { use: Walker, vel: 0 } }\n"
            + "objects: [{ use: HealingPoint, at: [1, 0] }, NpcPoint]\ngrid: |\n"
            + solid + solid + string.Concat(Enumerable.Repeat(air, 8))
            + Row(left, "", right) + Row(left, $"    @{floor}", right) + solid + solid + solid;
    }
}
