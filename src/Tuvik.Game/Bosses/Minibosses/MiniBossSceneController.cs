/*
 * Supplies the middle of the base scene's ambush, between the hero's walk in and his dash away:
 * talk, sealing, the fighter's arrival, music.
 */
namespace Tuvik.Game.Bosses.Minibosses;

/// <summary>The forest road's ambush: the King talks, and then calls up the dinosaur.</summary>
public sealed class MiniBossSceneController : MiniBossScene
{
    private const float ArrivalTime = 1.8f;
    private const float GrowlLead = 0.2f;
    private const float MusicLead = 0.5f;

    protected override bool TomeComesWithFlash => true;

    protected override Routine Confrontation()
    {
        if (KingIsPresent)
        {
            yield return Wait.For(BossScene.IsRetry ? Taunt() : Say(LocalizationExtension.GetKeys(phrases)));
        }

        // This also makes the hero invulnerable, until the base scene has dashed him away.
        SealRoom();
        Summon();
        yield return Wait.Seconds(ArrivalTime);
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/MiniBoss/MiniBossGrowl");
        yield return Wait.Seconds(GrowlLead);
        if (KingIsPresent)
        {
            DismissKing();
        }

        StartBattleMusic();
        // The waits since the summoning total 1.8 + 0.2 + 0.5 = 2.5 seconds, within the fighter's
        // default initialDelay of 3.
        yield return Wait.Seconds(MusicLead);
    }
}
