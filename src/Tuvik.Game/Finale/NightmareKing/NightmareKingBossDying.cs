using Tuvik.Game.Bosses.Deaths;

namespace Tuvik.Game.Finale.NightmareKing;

/// <summary>The King's end, which brings no prize: it leads straight to the double.</summary>
public sealed class NightmareKingBossDying : DeathSequence
{
    private const string DoubleScene = "EvilTuvik";

    protected override Routine Reward()
    {
        RecordWin();
        Current.Room.LoadSceneDirectly(DoubleScene);
        yield break;
    }
}
