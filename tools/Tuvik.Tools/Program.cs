using System.CommandLine;

var root = new RootCommand("Tools for making and checking Tuvik.")
{
};

return root.Parse(args).Invoke();
