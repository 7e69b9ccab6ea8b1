using Tuvik.Game.Story.Dialogs;

namespace Tuvik.Game.Bosses.Minibosses;

/// <summary>The desert road's ambush: the King calls up the dinosaur again as he talks, and strips him to the bone.</summary>
public sealed class MiniBossEskeletonSceneController : MiniBossScene
{
    private const string Turning = "TurnToSkeleton";
    private const float ArrivalTime = 2;
    private const float MusicLead = 0.4f;

    /// <summary>Seconds from the sealing of the room to the music: with the transformation, after a taunt, and with no King.</summary>
    private const float FullPause = 3, RetryPause = 1.5f, LonePause = 0.5f;

    private bool isRetry;

    protected override bool TomeComesWithFlash => false;

    protected override bool FacesHeroFromLeft => true;

    /// <summary>Away from the skeleton, whichever side the hero came from.</summary>
    protected override int HeroDash => (int)Entity.LocalScale.X;

    private MiniBossEskeleton Skeleton => (MiniBossEskeleton)miniBoss;

    private Animator Disguise => Lair.Require<Animator>();

    protected override void SetStage()
    {
        isRetry = BossScene.IsRetry;
        Skeleton.started = !KingIsPresent;
        if (!KingIsPresent || isRetry)
        {
            Lair.SetActive(true);
            Disguise.Play(Turning, at: 1);
        }
    }

    protected override Routine Confrontation()
    {
        if (KingIsPresent)
        {
            yield return Wait.For(isRetry ? Taunt() : Unveil());
        }

        Current.Audio.PlayGenericFx("event:/SFX/Bosses/MiniBoss/MiniBoss02Transform");
        Skeleton.started = true;
        SealRoom();
        yield return Wait.Seconds(!KingIsPresent ? LonePause : isRetry ? RetryPause : FullPause);
        if (KingIsPresent)
        {
            DismissKing();
            Current.Audio.PlayGenericFx("event:/SFX/Bosses/MiniBoss/MiniBossTeleport");
        }

        StartBattleMusic();
        yield return Wait.Seconds(MusicLead);

        // If he has thrown already, the two bones along the floor must not meet a hero who cannot yet jump.
        Skeleton.spikes[^1].Hit();
        Skeleton.spikes[0].Hit();
    }

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(miniBoss is MiniBossEskeleton, this, "its fighter must be the skeleton");
        Disguise.RequireStates(check, Turning);
    }

    /// <summary>The whole talk, whose last line is said with the beast in view, and then his transformation.</summary>
    private Routine Unveil()
    {
        var lines = LocalizationExtension.GetKeys(phrases);
        if (lines.Length < 2)
        {
            Summon();
            yield return Wait.Seconds(ArrivalTime);
        }

        yield return Wait.For(Say(lines, SummonBeforeLastLine));
        Disguise.Restart(Turning);

        void SummonBeforeLastLine(int confirmed)
        {
            if (confirmed == lines.Length - 2)
            {
                Summon();
                SimpleDialog.Instance!.SetWaitForNext(ArrivalTime);
            }
        }
    }
}
