using Tuvik.Game.Framework;
using Tuvik.Game.Framework.Input;
using Tuvik.Game.Framework.Saves;
using Tuvik.Tools.Routes;

namespace Tuvik.Tools.Soaking;

/// <summary>
/// One random play from a scene. Bouts of mashing, with form switches in mid-move, alternate with rests in which control
/// must come back. The seed decides everything: the upgrades, the items, the keys and the game's own luck.
/// </summary>
public sealed class SoakRun(string scene, int seed, ContentLibrary content)
{
    private const int BoutTicks = 3 * Clock.TicksPerSecond;
    private const int LongestPress = 24;

    /// <summary>Long enough for any cutscene.</summary>
    private const int PatienceSeconds = 90;

    private const int TraceLength = 30;
    private const double SwitchChance = 0.15;
    private const double ExtraLifeChance = 0.4;

    private static readonly God.Tuviks[] Forms = Enum.GetValues<God.Tuviks>();

    private static readonly (string Action, double Chance)[] Buttons =
        [(Actions.Jump, 0.45), (Actions.Dash, 0.35), (Actions.Stomp, 0.08), (Actions.InteractNPC, 0.02)];

    private static readonly string[] MenuKeys =
        [Actions.UIConfirm, Actions.UIConfirm, Actions.UIBack, Actions.Up, Actions.Down, Actions.Left, Actions.Right];

    private readonly Random random = new(seed);
    private readonly Queue<string> trace = [];
    private readonly HeroWatch watch = new();
    private RoutePlayer player = null!;

    /// <summary>The last presses, each with the state that it found the hero in.</summary>
    public IEnumerable<string> Trace => trace;

    /// <summary>Called once the game has started, for a test to plant a fault.</summary>
    public Action? Started { get; init; }

    private static bool InMenu => Current.Input.currentControllerMap == GameInputManager.ControllerMapType.UI;

    /// <returns>What went wrong, or null.</returns>
    public string? Play(int seconds)
    {
        try
        {
            player = new RoutePlayer(new Route { Scene = scene, Seed = seed, Form = Pick(Forms) }, content, Equip);
            player.Play(1);
            Started?.Invoke();
            var isRoom = HeroWatch.IsSteered;
            while (Clock.RealNow < seconds)
            {
                Mash();
                Rest();
                if (isRoom && HeroWatch.IsSteered)
                {
                    KeepToRoom();
                }
            }

            return null;
        }
        catch (Exception fault)
        {
            var what = fault is SoakException or ContentException ? fault.Message : fault.ToString();
            return $"{scene}: at tick {Clock.Ticks}, in {player?.Stage.SceneName ?? scene}: {what}";
        }
        finally
        {
            player?.Stage.Dispose();
        }
    }

    private void Equip()
    {
        var save = Current.Save;
        foreach (var upgrade in Enum.GetValues<GameSaveData.UpgradeTye>())
        {
            save.upgradeLevels[(int)upgrade] = random.Next(2);
        }

        save.EquipItem(Pick([.. save.alfredoItemsData.Keys]));
    }

    private void Mash()
    {
        // Keeping mostly to one heading for a whole bout takes the hero further than a fair walk would.
        var (ahead, back) = random.Next(5) < 3 ? (Actions.Right, Actions.Left) : (Actions.Left, Actions.Right);
        for (var end = Clock.Ticks + BoutTicks; Clock.Ticks < end;)
        {
            if (InMenu)
            {
                Tap(Pick(MenuKeys));
                continue;
            }

            List<string> keys = [.. Buttons.Where(button => random.NextDouble() < button.Chance).Select(button => button.Action)];
            keys.AddRange(random.Next(10) switch { < 7 => [ahead], < 9 => [back], _ => [] });
            Hold(1 + random.Next(1 + random.Next(LongestPress)), keys);
            if (random.NextDouble() < SwitchChance && HeroWatch.MaySwitchForm && !InMenu)
            {
                Current.Manager!.ChangeTuvik(Pick(Forms), ignoreIfSame: true);
            }
        }
    }

    private void Rest()
    {
        var end = Clock.RealNow + PatienceSeconds;
        Hold(2, []);
        while (HeroWatch.Restraint(InMenu) is { } restraint)
        {
            if (Clock.RealNow > end)
            {
                throw new SoakException($"control has not returned in {PatienceSeconds} s: {restraint}");
            }

            // Talks and menus are worked through, and a lesson that has stopped time is given the button that it waits for.
            if (InMenu)
            {
                Tap(Pick(MenuKeys));
            }
            else if (Clock.Scale < 1)
            {
                Tap(Pick(Buttons).Action);
            }
            else
            {
                Hold(LongestPress, []);
            }
        }
    }

    /// <summary>Brings back a hero who has left, and spares him most game overs, so that the time goes to this room.</summary>
    private void KeepToRoom()
    {
        if (random.NextDouble() < ExtraLifeChance)
        {
            Current.Manager!.GetHPUp(1);
        }

        if (player.Stage.SceneName != scene && !Current.Room.sceneChanging)
        {
            Current.God.enterInSceneWay = God.EnterInSceneWays.LoadDirectly;
            Current.Room.LoadSceneDirectly(scene);
        }
    }

    private void Tap(string key)
    {
        Hold(2, [key]);
        Hold(6, []);
    }

    private void Hold(int ticks, IReadOnlyList<string> keys)
    {
        trace.Enqueue($"{Clock.Ticks,6}  {HeroWatch.Describe()}  then {new InputRun(ticks, keys)}");
        if (trace.Count > TraceLength)
        {
            trace.Dequeue();
        }

        for (var tick = 0; tick < ticks; tick++)
        {
            player.Play(1, keys);
            watch.CheckPlace();
        }
    }

    private T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
