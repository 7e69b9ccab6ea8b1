using System.CommandLine;
using Tuvik.Tools.Pictures;

var root = new RootCommand("Tools for making and checking Tuvik.")
{
    ShotCommand.Create(),
    SheetCommand.Create(),
};

return root.Parse(args).Invoke();
