/*
 * Gives parameters and triggers one shared numbering, parameters first. With two parameters and
 * one trigger, index 2 is the trigger. IndexOf returns -1 for an unknown name, which callers must
 * check.
 */
namespace Tuvik.Engine.Animation.Clips;

/// <summary>The names that a clip set declares under <c>parameters</c> and <c>triggers</c>.</summary>
internal sealed class ParameterList
{
    private readonly int firstTrigger;

    public ParameterList(Node? parameters, Node? triggers)
    {
        firstTrigger = parameters?.Items.Count ?? 0;
        Names = [.. (parameters?.Items ?? []).Concat(triggers?.Items ?? []).Select(name => name.Text)];
    }

    public string[] Names { get; }

    public int IndexOf(string name) => Array.IndexOf(Names, name);

    public bool IsTrigger(int index) => index >= firstTrigger;
}
