/*
 * Appends "in" or "out" to one string, so a test reads the order and number of visibility
 * callbacks together.
 */
namespace Tuvik.Engine.Tests.Rendering;

/// <summary>Notes its visibility callbacks.</summary>
public sealed class Lookout : Behaviour
{
    public string Heard { get; set; } = "";

    protected override void OnBecameVisible() => Heard += "in";

    protected override void OnBecameInvisible() => Heard += "out";
}
