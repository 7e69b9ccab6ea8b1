namespace Tuvik.Engine.Content;

/// <summary>An event that content can listen to, with one <see cref="Call"/> or a list of them, and code as well.</summary>
public sealed class Signal
{
    private readonly Action<object?>[] authored;

    public Signal()
        : this([])
    {
    }

    internal Signal(Action<object?>[] authored) => this.authored = authored;

    /// <summary>The listeners in code, called after the authored ones.</summary>
    public event Action? Raised;

    /// <param name="argument">Given to authored calls that take an argument and name none.</param>
    public void Raise(object? argument = null)
    {
        foreach (var listener in authored)
        {
            listener(argument);
        }

        Raised?.Invoke();
    }
}
