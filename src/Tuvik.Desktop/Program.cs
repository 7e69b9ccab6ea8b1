/*
 * Declares the command-line options, checks them and starts the game loop with the settings they
 * give. The validator runs before the action, so a refused combination ends with a usage error and
 * never opens the game.
 */
using System.CommandLine;
using Tuvik.Desktop;
using Tuvik.Game;

var dataDir = new Option<string>("--data-dir") { Description = "Keep saves and settings in this folder.", HelpName = "DIR" };
var verbose = new Option<bool>("--verbose") { Description = "Write the debug log to standard error." };
var dev = new Option<bool>("--dev") { Description = "Run as a development build." };
var scene =
    new Option<string>("--scene") { Description = "With --dev: start in this scene, on a scratch save.", HelpName = "NAME" };
var touch = new Option<bool>("--touch") { Description = "Play as on a phone, with touch controls." };

var root = new RootCommand("Tuvik, a platform game.") { dataDir, verbose, dev, scene, touch };
root.Validators.Add(given =>
{
    if (given.GetResult(scene) is not null && !given.GetValue(dev))
    {
        given.AddError("--scene needs --dev.");
    }
});
root.SetAction(given =>
{
    var logsAll = given.GetValue(verbose);
    // Subscribed before the loop starts, so errors logged while the game opens are printed too,
    // with or without --verbose.
    Log.Written += (level, line) =>
    {
        if (logsAll || level == LogLevel.Error)
        {
            Console.Error.WriteLine(line);
        }
    };

    try
    {
        var launch =
            new LaunchOptions { Dev = given.GetValue(dev), Scene = given.GetValue(scene), Touch = given.GetValue(touch) };
        GameLoop.Run(launch, given.GetValue(dataDir));
        return 0;
    }
    catch (Exception failure) when (failure is ContentException or SdlException)
    {
        // These two kinds end in a one-line message and exit code 1. Other exceptions pass this
        // handler by and keep their stack trace.
        Console.Error.WriteLine(failure.Message);
        return 1;
    }
});
return root.Parse(args).Invoke();
