using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using SkiaSharp;
using Tuvik.Engine.Audio.Mixing;
using Tuvik.Engine.Audio.Synthesis;
using Tuvik.Engine.Rendering.Software;
using Tuvik.Game;
using Tuvik.Game.UI.Settings;
using Tuvik.Tools.Checks;
using Tuvik.Tools.Routes;

namespace Tuvik.Tools.Benching;

/// <summary>
/// Measures the game with no graphics card, at 1280 × 720 but for the processor time of a picture, which is measured at
/// the window's opening size, and prints each figure beside its budget.
/// </summary>
internal sealed class BenchCommand : IDisposable
{
    private const int TicksPerRoom = 40;

    /// <summary>The ticks after a room's first that count as entering it: the fade from black, and a little more.</summary>
    private const int EnteringTicks = 30;
    private const int WindowSettleSeconds = 6;

    /// <summary>A route through a wide room, mostly running, under the window's own size.</summary>
    private const string ScrollingRoute = "tdm/tdm_01_Trailhead.to-tdm_02_Ledges.yaml";

    private static readonly (int Width, int Height) WindowSize = ResolutionPresets.WindowSize;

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
        NativeHeap.HoldLittle();
        var routes = Directory.GetFiles(Route.Folder, "*.yaml", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToArray();
        TimeLaunch();
        var busiest = Tour();
        TimeSoftwareFrames();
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

    private void Draw() => Draw(window);

    private void Draw(SKBitmap picture)
    {
        rasteriser.List.Atlas.Density = Display.Current.Density;
        Display.Current.Compose(rasteriser.List);
        rasteriser.Draw(picture.GetPixels(), picture.RowBytes);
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
        Report($"Peak resident memory of the windowed game {WindowSettleSeconds} s from launch", game.PeakWorkingSet64 / 1e6, 160, "MB");
        game.Kill();
    }

    /// <summary>
    /// Visits every room in one game, saving to disk, hearing and drawing it. Returns the rooms, the busiest to tick and
    /// draw first.
    /// </summary>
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

        // The window shows its first scene before any room is entered, which compiles the drawing.
        for (var i = 0; i < TicksPerRoom; i++)
        {
            stage.Tick();
            Draw();
            mixer.Render(heard);
        }

        var (changes, load) = (new Timings(), new Dictionary<string, Timings>());
        var (entries, worstEntry) = (new Timings(), "");
        foreach (var region in Enum.GetValues<Regions>().Where(region => region != Regions.NEUTRAL))
        {
            foreach (var (index, room) in RegionMap.RoomsOf(region, content).Where(room => room.Region == region).Index())
            {
                // A new region's map and art load behind the black screen of its first room, whose pictures must still
                // come in time, while it is hidden and when it shows.
                var (entering, frames) = (new Timings(), new Timings());
                entering.Measure(() =>
                {
                    (index == 0 ? new Timings() : changes).Measure(() =>
                    {
                        Current.God.enterInSceneWay = God.EnterInSceneWays.LoadDirectly;
                        Current.Room.LoadSceneDirectly(room.Name);
                        stage.Tick();
                    });
                    Draw();
                });
                mixer.Render(heard);
                for (var i = 0; i < TicksPerRoom; i++)
                {
                    frames.Measure(() =>
                    {
                        stage.Tick();
                        Draw();
                    });
                    if (i < EnteringTicks)
                    {
                        entering.Add(frames.Last);
                    }

                    mixer.Render(heard);
                }

                if (entering.Worst > entries.Worst)
                {
                    worstEntry = room.Name;
                }

                entries.Add(entering.Worst);
                load[room.Name] = frames;
            }
        }

        var busiest = load.Keys.OrderByDescending(room => load[room].Median).ToArray();
        Report("Room change with its save, worst", changes.Worst, 50, "ms");
        Report($"Tick and draw on entering a room, its first half second, a region's first included, worst ({worstEntry})", entries.Worst, 50, "ms");
        Report($"Peak resident memory over {load.Count} rooms", Process.GetCurrentProcess().PeakWorkingSet64 / 1e6, 230, "MB");
        return busiest;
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
        Report("The same, for 144 pictures a second in the busiest room that a route plays in", frames.Percentile99, 6.9, "ms");
        Report("Full garbage collections during that play", GC.CollectionCount(GC.MaxGeneration) - collections, 0, "");
    }

    /// <summary>The processor time of each picture in the window, ticks and all, while the view scrolls.</summary>
    private void TimeSoftwareFrames()
    {
        using var shown = new SKBitmap(WindowSize.Width, WindowSize.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var route = Route.Load(Path.Combine(Route.Folder, ScrollingRoute));
        var (frames, spent) = (0, TimeSpan.Zero);
        for (var pass = 0; pass < 2; pass++)
        {
            var player = new RoutePlayer(route, content, () =>
            {
                Watch();
                Display.Current.PixelSize = new Vector2(WindowSize.Width, WindowSize.Height);
            });
            Draw(shown);
            var before = Process.GetCurrentProcess().TotalProcessorTime;
            frames = 0;
            foreach (var held in route.Inputs.SelectMany(run => Enumerable.Repeat(run.Held, run.Ticks)))
            {
                player.Play(1, held);
                Draw(shown);
                frames++;
            }

            spent = Process.GetCurrentProcess().TotalProcessorTime - before;
        }

        Report($"Processor time of a picture at {WindowSize.Width} × {WindowSize.Height}, ticks included, while scrolling", spent.TotalMilliseconds / frames, 8, "ms");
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
