using Tuvik.Game.Bosses;
using Tuvik.Game.Bosses.Deaths;
using Tuvik.Game.Story;
using Tuvik.Game.Story.Dialogs;

namespace Tuvik.Game.Finale.EvilDouble;

/// <summary>The double's death: he is laid out, the King has the last word, and the hero goes home without being let go.</summary>
public sealed class EvilTuvikBossDying : DeathSequence
{
    /// <summary>Distances from the middle: to which the hero is first walked, and beyond which he is fetched back.</summary>
    private const float FirstStop = 6, Leash = 7;

    public TermPrefix keyPhraseAfter;
    public Term lastPhrase;
    public Entity dialogPoint = null!;

    /// <summary>Where this object and the hero are put for the talk.</summary>
    public Entity positionEnd = null!, playerPositionEnd = null!;

    /// <summary>Waits switched off.</summary>
    public EvilTuvikDied evilTuvikDied = null!;

    /// <summary>Seconds between the end of the talk and the last flash.</summary>
    public float timeToChangeScene = 3;

    protected override Routine AjustTuvikPosition()
    {
        yield return Wait.For(Cutscene.WalkTo(RoomMiddle, FirstStop));
        while (true)
        {
            yield return Wait.Until(static () => Current.Hero is { } hero && MathF.Abs(hero.Position.X - RoomMiddle) > Leash);
            var hadControl = Current.Hero!.canUseController;
            yield return Wait.For(Cutscene.WalkTo(RoomMiddle, NearMiddle));
            Current.Hero?.canUseController = hadControl;
        }
    }

    /// <summary>The HUD stays away.</summary>
    protected override Routine Cinematic()
    {
        BeginCinematic();
        BossScene.StartRumble();
        yield return Wait.For(Throes());
        yield return Wait.For(BossScene.Flash());
        StopExplosions();
        BossScene.EndRumble();
    }

    protected override Routine Reward()
    {
        LayOut();
        string[] phrases = [.. LocalizationExtension.GetKeys(keyPhraseAfter), lastPhrase.Name];
        yield return Wait.For(SimpleDialog.Instance!.Play(Speaker.King, phrases, dialogPoint.Position));

        Current.Save.EvilTuvikKilled = true;
        CheckAchievements();
        RecordWin();
        yield return Wait.Seconds(timeToChangeScene);
        yield return Wait.For(BossScene.Flash());
        Current.Room.LoadSceneDirectly(RoomNames.Hub);
    }

    private void LayOut()
    {
        _renderer.Enabled = false;
        Position = positionEnd.Position;
        Cutscene.PlaceHero(playerPositionEnd.Position);
        Current.Hero!.Face(Position.X - Current.Hero.Position.X);
        Cutscene.Frame(Position);
        evilTuvikDied.Entity.SetActive(true);
    }
}
