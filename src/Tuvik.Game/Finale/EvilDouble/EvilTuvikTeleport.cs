namespace Tuvik.Game.Finale.EvilDouble;

/// <summary>The double's teleport. Its clips last a second, and are played faster to fit the times here.</summary>
public sealed class EvilTuvikTeleport : Behaviour
{
    private const string Vanishing = "Teleporting";
    private const string Appearing = "TeleportingShowing";

    public EvilTuvikManager director = null!;

    /// <summary>Seconds of vanishing, of being away, and of appearing.</summary>
    public float timeHide = 0.5f, hideDuration = 0.5f, timeShow = 0.5f;

    private bool clipEnded;

    private EvilTuvik Double => director._evilTuvik;

    public void EndHide() => EndClip();

    public void EndShow() => EndClip();

    public Routine TeleportBehaviour()
    {
        Double.Hold(0);
        Double.Anim.Play(EvilTuvikManager.Standing);
        yield return Wait.For(Hide());
        Double.Position = Double.Position with { X = director.targetX };
        yield return Wait.For(Show());
    }

    protected override void Check(ContentCheck check)
    {
        Double.Anim.RequireEvent(check, Vanishing, nameof(EndHide));
        Double.Anim.RequireEvent(check, Appearing, nameof(EndShow));
    }

    private Routine Hide()
    {
        // Nothing stops a kinematic body: any speed left in it would carry him into the floor or a wall.
        Double.mover.StopMoves();
        (Double.invulnerable, Double._rigidbody.kind) = (true, BodyKind.Kinematic);
        yield return PlayClip(Vanishing, timeHide, "event:/SFX/Bosses/EvilTuvik/TeleportVanish");
        yield return Wait.Seconds(hideDuration);
    }

    private Routine Show()
    {
        director.LookToTuvik();
        yield return PlayClip(Appearing, timeShow, "event:/SFX/Bosses/EvilTuvik/TeleportAppear");
        (Double.invulnerable, Double._rigidbody.kind) = (false, BodyKind.Dynamic);
        director.LookToTuvik();
    }

    private Wait PlayClip(string state, float seconds, string sound)
    {
        (clipEnded, Double.Anim.speed) = (false, 1 / seconds);
        Double.Anim.Restart(state);
        Current.Audio.PlayGenericFx(sound);
        return Wait.Until(() => clipEnded);
    }

    private void EndClip() => (clipEnded, Double.Anim.speed) = (true, 1);
}
