namespace Tuvik.Game.Services;

/// <summary>
/// The facade of local notifications. It stays in the scene in which it was made, and waits for a service to set it up;
/// none is attached, so it schedules nothing.
/// </summary>
public sealed class NotificationsManager : Facade<NotificationsManager>
{
    /// <summary>Set by the service once it is ready.</summary>
    public static bool Initialized
    {
        get => Stage.Current.Shared<Readiness>().initialized;
        set => Stage.Current.Shared<Readiness>().initialized = value;
    }

    protected override bool OutlivesScenes => false;

    protected override void Start() => Run(AwaitService());

    private static Routine AwaitService()
    {
        yield return Wait.Until(static () => PlayerSettingsData.Initialized);
        yield return Wait.Until(static () => Initialized);
    }

    private sealed class Readiness
    {
        public bool initialized;
    }
}
