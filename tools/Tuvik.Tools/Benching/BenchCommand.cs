using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using SkiaSharp;
using Tuvik.Engine.Audio.Mixing;
using Tuvik.Engine.Audio.Synthesis;
using Tuvik.Engine.Rendering.Software;
using Tuvik.Game;
using Tuvik.Tools.Checks;
using Tuvik.Tools.Routes;

namespace Tuvik.Tools.Benching;

/// <summary>Measures the game at 1280 × 720 with no graphics card, and prints each figure beside its budget.</summary>
internal sealed class BenchCommand : IDisposable
{
    private const int TicksPerRoom = 40;
    private const int WindowSettleSeconds = 6;

    private readonly ContentLibrary content = new(ContentLibrary.FindRoot());
    private readonly Rasteriser rasteriser = new();
    private readonly SKBitmap window = new(1280, 720, SKColorType.Rgba8888, SKAlphaType.Premul);
    private readonly DirectoryInfo dataFolder = Directory.CreateTempSubdirectory();
    private int missed;

    public static Command Create()
    {
        var command = new Command("bench", "Print tick, draw, load and memory figures beside their budgets. Build in Release first.");
        command.SetAction(_ =>
        {
            if (MissingCollectorSettings() is { Count: > 0 } missing)
            {
                return RunWithCollectorSettings(missing);
            }

            using var bench = new BenchCommand();
            return bench.Run();
        });
        return command;
    }

    public void Dispose()
    {
        rasteriser.Dispose();
        window.Dispose();
        dataFolder.Delete(recursive: true);
    }

    private static void Watch() => Display.Current.IsWatched = true;

    private static string GameProgram() =>
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../Tuvik.Desktop/release/Tuvik.Desktop.dll"));

    /// <summary>
    /// The game's settings of the collector, which decide much of its memory, as the variables that give them to this
    /// process, where they differ.
    /// </summary>
    private static Dictionary<string, string> MissingCollectorSettings()
    {
        var file = Path.ChangeExtension(GameProgram(), ".runtimeconfig.json");
        var properties = JsonNode.Parse(File.ReadAllText(file))?["runtimeOptions"]?["configProperties"]?.AsObject() ?? [];
        return properties
            .Where(property => property.Key is "System.GC.HeapHardLimit" or "System.GC.ConserveMemory")
            .Select(property => ("DOTNET_GC" + property.Key["System.GC.".Length..], $"{property.Value!.GetValue<long>():x}"))
            .Where(setting => Environment.GetEnvironmentVariable(setting.Item1) != setting.Item2)
            .ToDictionary();
    }

    /// <summary>Runs the same command in a process of its own, which collects as the game does.</summary>
    private static int RunWithCollectorSettings(Dictionary<string, string> settings)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(BenchCommand).Assembly.Location, .. Environment.GetCommandLineArgs()[1..]]);
        foreach (var (name, value) in settings)
        {
            start.Environment[name] = value;
        }

        using var bench = Process.Start(start)!;
        bench.WaitForExit();
        return bench.ExitCode;
    }

    private int Run()
    {
        NativeHeap.ReturnLargeBlocks();
        var routes = Directory.GetFiles(Route.Folder, "*.yaml", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToArray();
        TimeLaunch();
        var busiest = Tour();
        TimePlay(routes.Select(Route.Load).Where(route => route.Scene is not null && route.Inputs.All(run => run.Until is null))
            .OrderBy(route => Array.IndexOf(busiest, route.Scene) is >= 0 and var rank ? rank : int.MaxValue)
            .ThenByDescending(route => route.Inputs.Sum(run => run.Ticks))
            .First());
        TimeRoutes(routes);
        Console.WriteLine($"{missed} over budget");
        return Math.Sign(missed);
    }

    private void Report(string figure, double value, double budget, string unit, bool isFloor = false)
    {
        var holds = isFloor ? value >= budget : value <= budget;
        missed += holds ? 0 : 1;
        Console.WriteLine($"{figure,-72}{value,8:0.##} {unit,-3} budget {budget,5} {(holds ? "" : "OVER")}");
    }

    private void Draw()
    {
        rasteriser.List.Atlas.Density = Display.Current.Density;
        Display.Current.Compose(rasteriser.List);
        rasteriser.Draw(window.GetPixels(), window.RowBytes);
    }

    private void TimeLaunch()
    {
        var program = GameProgram();
        var start = new ProcessStartInfo("dotnet", [program, "--verbose", "--data-dir", dataFolder.FullName]) { RedirectStandardError = true };
        (start.Environment["SDL_VIDEO_DRIVER"], start.Environment["SDL_AUDIO_DRIVER"]) = ("offscreen", "dummy");
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        while ((game.StandardError.ReadLine() ?? throw new InvalidOperationException($"{program} showed nothing.")) != "first picture")
        {
        }

        Report("Launch to first picture", watch.Elapsed.TotalSeconds, 1, "s");

        // The window's own costs come on top of the tour's: its screen, and its sounds, which are made in its first seconds.
        _ = game.StandardError.ReadToEndAsync();
        Thread.Sleep(TimeSpan.FromSeconds(WindowSettleSeconds));
        game.Refresh();
        Report($"Peak resident memory of the windowed game {WindowSettleSeconds} s from launch", game.PeakWorkingSet64 / 1e6, 250, "MB");
        game.Kill();
    }

    /// <summary>Visits every room in one game, saving to disk and hearing it. Returns the rooms, the busiest first.</summary>
    private string[] Tour()
    {
        // Sounds and music hold memory of their own, so the tour mixes them after each tick, as the window would.
        var (mixer, heard) = (new Mixer(), new float[2 * Acoustics.Samples(Clock.StepLength)]);
        var options = TuvikGame.DefaultOptions(content) with
        {
            Device = new Device(new FolderStorage(dataFolder.FullName)),
            Mixer = mixer,
        };
        using var stage = TuvikGame.Start(options, new LaunchOptions { Scene = RoomNames.FirstRoom }, Watch);
        var (changes, load) = (new Timings(), new Dictionary<string, double>());
        foreach (var region in Enum.GetValues<Regions>().Where(region => region != Regions.NEUTRAL))
        {
            foreach (var (index, room) in RegionMap.RoomsOf(region, content).Where(room => room.Region == region).Index())
            {
                // A new region's map and art load behind the black screen of its first room.
                (index == 0 ? new Timings() : changes).Measure(() =>
                {
                    Current.God.enterInSceneWay = God.EnterInSceneWays.LoadDirectly;
                    Current.Room.LoadSceneDirectly(room.Name);
                    stage.Tick();
                });
                var ticks = new Timings();
                for (var i = 0; i < TicksPerRoom; i++)
                {
                    Draw();
                    ticks.Measure(stage.Tick);
                    mixer.Render(heard);
                }

                load[room.Name] = ticks.Median;
            }
        }

        Report("Room change with its save, worst", changes.Worst, 50, "ms");
        Report($"Peak resident memory over {load.Count} rooms", Process.GetCurrentProcess().PeakWorkingSet64 / 1e6, 250, "MB");
        return [.. load.Keys.OrderByDescending(room => load[room])];
    }

    private void TimePlay(Route route)
    {
        var (ticks, frames, collections) = (new Timings(), new Timings(), 0);

        // The first pass compiles and rasterises what the play needs.
        for (var pass = 0; pass < 2; pass++)
        {
            var player = new RoutePlayer(route, content, Watch);
            Draw();
            (ticks, frames, collections) = (new Timings(), new Timings(), GC.CollectionCount(GC.MaxGeneration));
            foreach (var held in route.Inputs.SelectMany(run => Enumerable.Repeat(run.Held, run.Ticks)))
            {
                frames.Measure(() =>
                {
                    ticks.Measure(() => player.Play(1, held));
                    Draw();
                });
            }
        }

        Report($"Tick in {route.Scene}, 99th percentile", ticks.Percentile99, 1, "ms");
        Report($"Tick and draw in {route.Scene}, 99th percentile", frames.Percentile99, 16.6, "ms");
        Report("Full garbage collections during that play", GC.CollectionCount(GC.MaxGeneration) - collections, 0, "");
    }

    private void TimeRoutes(string[] routes)
    {
        var watch = Stopwatch.StartNew();
        var played = routes.Sum(path =>
        {
            RoutePlayer.Play(Route.Load(path), content);
            return Clock.RealNow;
        });
        Report($"Play with no window over {routes.Length} routes, against real time", played / watch.Elapsed.TotalSeconds, 100, "×", isFloor: true);
    }
}
