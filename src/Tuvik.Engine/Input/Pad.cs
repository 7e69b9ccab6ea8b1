namespace Tuvik.Engine.Input;

/// <summary>A gamepad. Its name tells its make.</summary>
public sealed class Pad : Controller
{
    internal Pad(int id, string name)
        : base(ControllerKind.Pad)
    {
        Id = id;
        Name = name;
    }

    /// <summary>Asks the device to shake for so many milliseconds.</summary>
    public event Action<int>? Rumbled;

    public int Id { get; }

    public string Name { get; }

    public void Rumble(int milliseconds) => Rumbled?.Invoke(milliseconds);
}
