/*
 * Runs routines on a Witness and reads its diary to see when waits end and what stops them.
 * NoteAfter turns a wait into one diary entry, written on the tick in which the wait ends. The
 * constructor empties the diary of the entries made on opening, so a test reads what it caused
 * itself.
 */
using Tuvik.Engine.Tests.Scenes;

namespace Tuvik.Engine.Tests.Routines;

public sealed class RoutineTests
{
    private readonly Stage stage = TestStage.Open("A: { Witness: {} }");
    private readonly Witness owner;

    public RoutineTests()
    {
        owner = stage.Get<Witness>("A");
        Witness.Read();
    }

    [Fact]
    public void WaitsEndInTheirPhaseOfTheTickInTheOrderTheyBegan()
    {
        // Begun first but noted last: the phase of the tick decides before the order of starting
        // does. "first" and "second" share a phase, so they keep the order in which they began.
        owner.Run(NoteAfter(Wait.EndOfFrame, "end"));
        owner.Run(NoteAfter(Wait.Seconds(Clock.StepLength), "first"));
        owner.Run(NoteAfter(Wait.NextFrame, "second"));
        owner.Run(NoteAfter(Wait.PhysicsStep, "simulated"));

        stage.Tick();

        Assert.Equal("A.step A.simulated A.update A.first A.second A.late A.end", Witness.Read());
    }

    /// <summary>
    /// Ticks are seconds / scale * 60, and at least one: 10.1 s takes 606, 0.05 s at scale 0.05 is
    /// one real second or 60, and a wait of zero still lasts until the next tick.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1f, 6)]
    [InlineData(10.1f, 1f, 606)]
    [InlineData(0.05f, 0.05f, 60)]
    [InlineData(0f, 1f, 1)]
    public void AWaitInGameTimeLastsExactly(float seconds, float scale, int ticks)
    {
        Clock.Scale = scale;
        var routine = owner.Run(NoteAfter(Wait.Seconds(seconds), "done"));

        stage.Tick(ticks - 1);
        Assert.False(routine.IsDone);
        stage.Tick();
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void OnlyRealTimeGoesOnAtScaleZero()
    {
        Clock.Scale = 0;
        // Disabling notes "off" but leaves routines running, so it is the scale that holds back
        // the others. The 30 ticks are half a real second, well past the 0.1 s asked for.
        owner.Enabled = false;
        owner.Run(NoteAfter(Wait.Seconds(0.1f), "game"));
        owner.Run(NoteAfter(Wait.PhysicsStep, "step"));
        owner.Run(NoteAfter(Wait.RealSeconds(0.1f), "real"));
        owner.After(0.1f, () => owner.Note("delayed"));

        stage.Tick(30);

        Assert.Equal("A.off A.real", Witness.Read());
    }

    [Fact]
    public void DeactivatingStopsNestedRoutinesButNotDelayedCallsWhichDieWithTheObject()
    {
        owner.Run(NoteAfter(Wait.For(Guarded()), "outer"));
        owner.After(0.1f, () => owner.Note("soon"));
        owner.After(1f, () => owner.Note("never"));

        owner.Entity.SetActive(false);
        stage.Tick(30);
        owner.Entity.Destroy();
        stage.Tick(90);

        // The finally block runs before OnDisable is noted. "soon" fires on the inactive object,
        // while "never" was due at tick 60 and the object is destroyed after 30.
        Assert.Equal("A.unwound A.off A.soon A.gone", Witness.Read());

        Routine Guarded()
        {
            try
            {
                yield return Wait.Seconds(0.2f);
            }
            finally
            {
                owner.Note("unwound");
            }
        }
    }

    [Fact]
    public void ARoutineThatStopsItselfRunsToItsNextWaitAndFreesWhoAwaitsIt()
    {
        owner.Enabled = false;
        var waiter = Entity.Create("B").Add(new Witness { Enabled = false });
        // The waiter runs on B, yet its entry reads "A.freed" because NoteAfter writes through
        // owner.
        waiter.Run(NoteAfter(Wait.For(owner.Run(Quit())), "freed"));
        Witness.Read();

        stage.Tick(3);

        Assert.Equal("A.last A.freed", Witness.Read());

        Routine Quit()
        {
            yield return Wait.NextFrame;
            // Stopping takes hold at the following yield, so "last" is still written and "never"
            // is not.
            owner.StopRoutines();
            owner.Note("last");
            yield return Wait.NextFrame;
            owner.Note("never");
        }
    }

    private Routine NoteAfter(Wait wait, string note)
    {
        yield return wait;
        owner.Note(note);
    }
}
