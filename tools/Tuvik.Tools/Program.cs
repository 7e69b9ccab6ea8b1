/*
 * Gathers the tools' verbs under one root command, parses the command line against them, and
 * returns the invoked verb's result as the exit code of the process.
 */
using System.CommandLine;
using Tuvik.Tools.Benching;
using Tuvik.Tools.Checks;
using Tuvik.Tools.Listening;
using Tuvik.Tools.Pictures;
using Tuvik.Tools.Routes;
using Tuvik.Tools.Soaking;
using Tuvik.Tools.Solving;

var root = new RootCommand("Tools for making and checking Tuvik.")
{
    CheckCommand.Create(),
    MapsCommand.Create(),
    ShotCommand.Create(),
    SheetCommand.Create(),
    ReplayVerb.Create(),
    SolveCommand.Create(),
    JourneyCommand.Create(),
    SoakCommand.Create(),
    ListenCommand.Create(),
    BenchCommand.Create(),
};

return root.Parse(args).Invoke();
