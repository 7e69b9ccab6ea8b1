namespace Tuvik.Engine.Tests.Animation;

/// <summary>Notes what clips call, and has fields for them to set.</summary>
public sealed class ClipListener : Behaviour
{
    public float glow = 2;

    public List<string> Heard { get; } = [];

    public void Note(string word) => Heard.Add(word);

    public void Switch(string state) => Entity.Require<Animator>().Restart(state);
}
