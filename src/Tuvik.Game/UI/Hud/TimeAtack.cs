namespace Tuvik.Game.UI.Hud;

/// <summary>The time-attack clock. It runs on game time and keeps its total in the save, so that a run can be resumed.</summary>
public sealed class TimeAtack : Behaviour
{
    /// <summary>Whether the clock runs. A clock authored running refuses to start: one that offers the run is authored still.</summary>
    public bool countTime = true;

    /// <summary>Seconds of game time between two readings of the clock.</summary>
    private const float ReadingInterval = 0.05f;

    private double initialTime;
    private RunningRoutine? counting;

    public static TimeAtack? timeAtack { get => field.Live(); private set; }

    /// <summary>The run's total in seconds.</summary>
    public float currentTime { get; private set; }

    /// <summary>Starts or resumes the run, unless this slot has finished it.</summary>
    public void StartTimer()
    {
        if (countTime || Current.Save.timeAttackFinished)
        {
            return;
        }

        counting?.Stop();
        countTime = true;
        initialTime = Clock.Now - Current.Save.timeAttack;
        counting = Run(Counting());
        Current.Hud.StartTimeAtackCanvas();
    }

    /// <summary>Interrupts the run, on the way back to the title.</summary>
    public void StopTimer() => Halt(finished: false);

    /// <summary>Ends the run for good.</summary>
    public void EndTimer() => Halt(finished: true);

    protected override void Wake() => timeAtack ??= this;

    protected override void OnEnable() => Stage.Current.SceneLoaded += PutAwayAtTitle;

    protected override void OnDisable() => Stage.Current.SceneLoaded -= PutAwayAtTitle;

    private Routine Counting()
    {
        while (countTime)
        {
            Current.Save.timeAttack = currentTime = (float)(Clock.Now - initialTime);
            yield return Wait.Seconds(ReadingInterval);
        }
    }

    private void Halt(bool finished)
    {
        if (countTime)
        {
            countTime = false;
            Current.Save.timeAttackFinished = finished;
            Current.Slots.SaveGame();
        }
    }

    private void PutAwayAtTitle(string scene)
    {
        if (scene == RoomNames.Title)
        {
            countTime = false;
            Current.Hud.rirTimerText.Entity.SetActive(false);
        }
    }
}
