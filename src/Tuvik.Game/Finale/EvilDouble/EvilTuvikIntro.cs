/*
 * Runs the scene that leads into the fight, started through the double's BossIntro. Play goes step
 * by step: the hero walks in, then each talk is followed by a transformation, and last the
 * director takes over. A transformation holds the scene until its clip calls EndIntroAnimation.
 * Once playBossAgain is set, the talks are passed over but the rest still plays.
 */
using Tuvik.Game.Bosses;
using Tuvik.Game.Story;
using Tuvik.Game.Story.Dialogs;

namespace Tuvik.Game.Finale.EvilDouble;

/// <summary>The show before the double's fight: the King gives Tuvik's fears a shape, and gets it right the second time.</summary>
public sealed class EvilTuvikIntro : Behaviour
{
    private const float WalkInDistance = 6;
    private const float Beat = 0.5f;

    public EvilTuvikManager director = null!;
    public Vector2 cameraPoint = new(12, 3.8f);

    public TermPrefix keyPhrase;
    public Term dinosaurPhrase;
    public Entity dialogPoint = null!, dialogPointDinossaur = null!;

    private bool animationIntroEnded;

    private EvilTuvik Double => director._evilTuvik;

    /// <summary>Called by the clip of each transformation.</summary>
    public void EndIntroAnimation() => animationIntroEnded = true;

    public Routine Play()
    {
        director.LookToTuvik();
        Cutscene.Begin(cameraPoint);
        yield return Wait.For(BossScene.WalkIn(Position.X, WalkInDistance));
        Current.Audio.EvilTuvikAmbience(true);
        yield return Wait.Seconds(Beat);

        yield return Wait.For(Talk(LocalizationExtension.GetKeys(keyPhrase), dialogPoint));
        yield return Wait.For(Transform("IntroductionEnded", "event:/SFX/Bosses/EvilTuvik/Transformation"));
        yield return Wait.For(Talk([dinosaurPhrase.Name], dialogPointDinossaur));
        yield return Wait.For(Transform("LoopTransformationEnded", "event:/SFX/Bosses/EvilTuvik/TransformIntoTuvik"));

        Current.Audio.PlayerMusic("EVILTUVIKBATTLE");
        yield return Wait.Seconds(Beat);
        // Enables his mover and starts the script without waiting for it, so the lines below run
        // alongside his first action.
        director.BeginFight();
        yield return Wait.For(BossScene.PushHeroBack());
        Cutscene.End();
        // Set last, since Talk reads it during the same run.
        EvilTuvikManager.playBossAgain = true;
    }

    protected override void Check(ContentCheck check)
    {
        // A clip without this event would leave Transform waiting forever, and the fight would not
        // begin.
        Double.Anim.RequireEvent(check, "Swelling", nameof(EndIntroAnimation));
        Double.Anim.RequireEvent(check, "Becoming", nameof(EndIntroAnimation));
    }

    private static Routine Talk(string[] phrases, Entity point)
    {
        if (!EvilTuvikManager.playBossAgain)
        {
            yield return Wait.For(SimpleDialog.Instance!.Play(Speaker.King, phrases, point.Position));
        }
    }

    private Routine Transform(string parameter, string sound)
    {
        // Both transformations share this flag; left up from the first, it would let the second
        // pass at once.
        animationIntroEnded = false;
        Double.Anim.Set(parameter, true);
        Current.Audio.PlayGenericFx(sound);
        yield return Wait.Until(() => animationIntroEnded);
    }
}
