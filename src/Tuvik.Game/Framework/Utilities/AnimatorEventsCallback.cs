namespace Tuvik.Game.Framework.Utilities;

/// <summary>Passes a clip's marked frames on to whatever content listens, on objects that have no script of their own.</summary>
public sealed class AnimatorEventsCallback : Behaviour
{
    public Signal event1 = new();
    public Signal event2 = new();
    public Signal event3 = new();
    public Signal event4 = new();
    public Signal event5 = new();

    public void Event1() => event1.Raise();

    public void Event2() => event2.Raise();

    public void Event3() => event3.Raise();

    public void Event4() => event4.Raise();

    public void Event5() => event5.Raise();
}
