namespace Tuvik.Game.UI.Hud;

/// <summary>An area that starts or ends the time attack.</summary>
public sealed class TimeAttackChecker : Behaviour
{
    public bool isStart = true;

    protected override void OnOverlapBegin(Collider other)
    {
        if (isStart)
        {
            TimeAtack.timeAtack?.StartTimer();
        }
        else
        {
            TimeAtack.timeAtack?.EndTimer();
        }
    }
}
