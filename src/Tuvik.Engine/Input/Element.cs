namespace Tuvik.Engine.Input;

/// <summary>One key or button of a kind of controller.</summary>
public readonly record struct Element(ControllerKind Kind, int Id)
{
    public string Name => Enum.GetName(IdsOf(Kind), Id) ?? "";

    /// <summary>False for a number that no key or button has.</summary>
    public bool Exists => Enum.IsDefined(IdsOf(Kind), Id);

    public static implicit operator Element(Key key) => new(ControllerKind.Keyboard, (int)key);

    public static implicit operator Element(PadControl control) => new(ControllerKind.Pad, (int)control);

    public static implicit operator Element(TouchControl control) => new(ControllerKind.Touch, (int)control);

    public static Element Read(ControllerKind kind, Node name) => new(kind, (int)name.AsEnum(IdsOf(kind)));

    private static Type IdsOf(ControllerKind kind) => kind switch
    {
        ControllerKind.Keyboard => typeof(Key),
        ControllerKind.Pad => typeof(PadControl),
        _ => typeof(TouchControl),
    };
}
