namespace Tuvik.Game.UI.Hud;

/// <summary>The time-attack clock.</summary>
public sealed class TimeAtack : Behaviour
{
    public static TimeAtack? timeAtack { get => field.Live(); private set; }

    public bool countTime { get; private set; }

    public void StartTimer() => countTime = true;

    public void StopTimer() => countTime = false;

    protected override void Wake() => timeAtack = this;
}
