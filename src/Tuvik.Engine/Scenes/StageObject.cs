namespace Tuvik.Engine.Scenes;

/// <summary>Something that can be destroyed. Test a reference that may have outlived it with <c>Exists()</c> or <c>Live()</c>.</summary>
public abstract class StageObject
{
    /// <summary>True from the moment destruction is asked for, though the callbacks come at the end of the tick.</summary>
    public bool IsDestroyed { get; private protected set; }
}
