/*
 * Turns engine callbacks into "Name.what" entries in a diary shared by the scripts of a stage,
 * which tests compare as one string. Order and throwsIn are set from the scene's text.
 */
namespace Tuvik.Engine.Tests.Scenes;

/// <summary>Writes down the callbacks that it gets.</summary>
public sealed class Witness : Behaviour
{
    public int order;
    public string? throwsIn;

    /// <summary>
    /// Looked up through the current stage on each use, so opening another stage changes which
    /// diary is read.
    /// </summary>
    public static List<string> Diary => Stage.Current.Shared<List<string>>();

    protected override int Order => order;

    /// <summary>What has been written since the last reading.</summary>
    public static string Read()
    {
        var entries = string.Join(" ", Diary);
        Diary.Clear();
        return entries;
    }

    public void Note(string what)
    {
        // The entry is added before the throw, so a faulty callback still shows in the diary. With
        // throwsIn null nothing throws.
        Diary.Add($"{Entity.Name}.{what}");
        if (what == throwsIn)
        {
            throw new InvalidOperationException("A scripted fault.");
        }
    }

    protected override void Wake() => Note("wake");

    protected override void Start() => Note("start");

    protected override void Step() => Note("step");

    protected override void Update() => Note("update");

    protected override void LateUpdate() => Note("late");

    protected override void OnDisable() => Note("off");

    protected override void OnDestroy() => Note("gone");
}
