/*
 * Checks when objects wake, start, step and die, and how the clocks and transforms add up. Most
 * tests open a scene of Witness scripts, act on it, and compare the diary that those scripts
 * share. Reading the diary empties it, so a second Read shows what happened since the first.
 */
namespace Tuvik.Engine.Tests.Scenes;

public sealed class LifeCycleTests
{
    [Fact]
    public void AllWakesComeBeforeAllStartsAndLowOrdersGoFirst()
    {
        var stage = TestStage.Open("{ A: { Witness: {} }, Root: { Witness: { order: -5 } }, Off: { active: false, Witness: {} } }");
        // Root is written second but has order -5, so it goes ahead of A. Off is inactive and gets
        // neither callback.
        Assert.Equal("Root.wake A.wake Root.start A.start", Witness.Read());

        stage.Find("Off")!.SetActive(true);
        Assert.Equal("Off.wake", Witness.Read());

        stage.Find("A")!.SetActive(false);
        stage.Tick();
        // Off woke as soon as it was activated, but its Start waits for the tick, where it comes
        // before the first Step.
        Assert.Equal("A.off Off.start Root.step Off.step Root.update Off.update Root.late Off.late", Witness.Read());
    }

    [Fact]
    public void ADestroyedObjectIsMissingAtOnceAndIsToldOnceAtTheEndOfTheTick()
    {
        var stage = TestStage.Open("A: { children: { B: { Witness: {} } } }");
        var (parent, child) = (stage.Find("A")!, stage.Get<Witness>("B"));
        Witness.Read();

        parent.Destroy();
        parent.Destroy();
        child.Entity.Destroy();
        // The object already counts as missing here, though its callbacks have not run and the
        // diary is still empty.
        Assert.Null(child.Live());
        Assert.Null(stage.Find<Witness>(includeInactive: true));
        Assert.Equal("", Witness.Read());

        stage.Tick(2);
        // Three Destroy calls, two on the parent and one on the child, give one "off" and one
        // "gone". The second tick would reveal a repeat.
        Assert.Equal("B.off B.gone", Witness.Read());
    }

    [Fact]
    public void AnObjectOutlivesItsSceneOnlyUnderAKeptRoot()
    {
        var stage = TestStage.Open("{ Keeper: { children: { Lent: { Witness: {} } } }, Cart: {}, Guest: {} }", ("scenes/Next.yaml", "objects: []"));
        stage.Find("Keeper")!.KeepAcrossScenes();
        stage.Find("Guest")!.SetParent(stage.Find("Keeper"));
        // Lent leaves the kept root for Cart and so dies with the scene, while Guest survives by
        // moving the other way.
        stage.Find("Lent")!.SetParent(stage.Find("Cart"));

        stage.LoadScene("Next");
        stage.Tick();

        Assert.Equal(["Keeper", "Guest"], stage.Roots.SelectMany(root => root.Subtree()).Select(entity => entity.Name));
        // Lent still gets its LateUpdate in the tick that unloads it, so the old scene goes after
        // that phase.
        Assert.EndsWith("Lent.late Lent.off Lent.gone", Witness.Read());
    }

    [Fact]
    public void AFaultyScriptEndsAStrictRunButNotAGame()
    {
        const string Objects = "{ Bad: { Witness: { throwsIn: update } }, Good: { Witness: {} } }";
        // Open runs before Assert.Throws is entered, so a fault while opening would fail the test
        // instead of passing it.
        Assert.Throws<InvalidOperationException>(TestStage.Open(Objects).Tick);

        TestStage.Open(Objects, options => options with { Strict = false }).Tick();
        Assert.Contains("Good.update", Witness.Diary);
    }

    [Fact]
    public void AMirroredParentMirrorsPlacesAndNegatesAnglesButNotAxes()
    {
        var stage = TestStage.Open("A: { at: [5, 0], scale: [-1, 1], children: { B: { at: [2, 1], angle: 30 } } }");
        var (parent, child) = (stage.Find("A")!, stage.Find("B")!);
        // B lands at 5 + (-1 * 2) = 3, and its 30 degrees become -30, but the parent's Right is
        // not flipped.
        Assert.Equal((new Vector2(3, 1), -30f, Vector2.UnitX), (child.Position, child.Angle, parent.Right));

        child.SetParent(null);
        // Detaching keeps the place and angle, so the mirroring moves into B's own scale.
        Assert.Equal((new Vector2(3, 1), -30f, new Vector2(-1, 1)), (child.Position, child.Angle, child.LocalScale));
    }

    [Fact]
    public void TheClocksAreExactAfterTenHours()
    {
        const int TenHours = 10 * 3600;
        var stage = TestStage.Open("[]");
        Clock.Scale = 0.05f;
        // Twenty real seconds at scale 0.05 make one game second, hence 36001 against 36020 at the
        // end. Steps follow game time.
        stage.Tick(20 * Clock.TicksPerSecond);
        Clock.Scale = 1;
        stage.Tick(TenHours * Clock.TicksPerSecond);

        Assert.Equal((TenHours + 1.0, TenHours + 20.0), (Clock.Now, Clock.RealNow));
        Assert.Equal((TenHours + 1) * Clock.TicksPerSecond, Clock.Steps);
    }
}
