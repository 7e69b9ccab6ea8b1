namespace Tuvik.Engine.Tests;

/// <summary>Starts the real engine on content written in the test.</summary>
internal static class TestStage
{
    static TestStage() => ComponentTypes.Register(typeof(TestStage).Assembly);

    /// <summary>Opens the scene "Test", made of <paramref name="objects"/> (a YAML list or map), beside any other content files.</summary>
    public static Stage Open(string objects, params (string Path, string Text)[] files) => Open(objects, options => options, files);

    public static Stage Open(string objects, Func<StageOptions, StageOptions> configure, params (string Path, string Text)[] files)
    {
        var content = new ContentLibrary();
        content.Add("scenes/Test.yaml", $"objects:\n  {objects.ReplaceLineEndings("\n  ")}");
        foreach (var (path, text) in files)
        {
            content.Add(path, text);
        }

        var stage = new Stage(configure(new StageOptions(content)));
        stage.OpenScene("Test");
        return stage;
    }

    public static void Tick(this Stage stage, int ticks)
    {
        for (var i = 0; i < ticks; i++)
        {
            stage.Tick();
        }
    }

    /// <summary>A component of the named object.</summary>
    public static T Get<T>(this Stage stage, string name)
        where T : class => stage.Find(name)!.Require<T>();
}
