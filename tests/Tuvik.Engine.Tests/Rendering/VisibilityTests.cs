/*
 * Opens a small scene, then moves the view and the object so that a sprite crosses the edge of the
 * view, and compares what the script heard. The script sits on the parent and the sprite on its
 * child.
 */
namespace Tuvik.Engine.Tests.Rendering;

public sealed class VisibilityTests
{
    [Fact]
    public void AScriptIsToldOnceWhenItsSpriteCrossesTheEdgeOfTheView()
    {
        using var stage = TestStage.Open(
            """
            Eye: { Camera: {} }
            Thing: { at: [10.5, 0], Lookout: {}, children: { Look: { SpriteRenderer: { sprite: wide } } } }
            """,
            ("art/wide.svg", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='-64 -8 128 16'/>"));
        var lookout = stage.Get<Lookout>("Thing");
        Action[] changes =
        [
            () => { },
            () => Camera.Main!.Position = new Vector2(1, 0),
            () => Display.Current.PixelSize = new Vector2(960, 720),
            () => Camera.Main!.size = 8,
            () => lookout.Entity.SetActive(false),
        ];

        foreach (var change in changes)
        {
            change();
            stage.Tick(3);
            // The dot closes a step, so the result shows which change caused a callback: the first
            // step leaves a bare ".", and a callback repeated within the three ticks would show as
            // "inin".
            lookout.Heard += ".";
        }

        Assert.Equal(".in.out.in.out.", lookout.Heard);
    }
}
