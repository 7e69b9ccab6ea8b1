using Tuvik.Game.Bosses;
using Tuvik.Game.Bosses.Deaths;
using Tuvik.Game.Story;
using Tuvik.Game.Story.Dialogs;

namespace Tuvik.Game.Finale.EvilDouble;

/// <summary>The double's death: he is laid out, the King has the last word, and the hero goes home.</summary>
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

    private bool dialoging;

    /// <summary>Lets the sequence go on from the talk, as the talk's own close does.</summary>
    public void EndDialog() => dialoging = false;

    protected override Routine AjustTuvikPosition()
    {
        yield return Wait.For(Cutscene.WalkTo(RoomMiddle, FirstStop));
        while (true)
        {
            yield return Wait.Until(static () => Current.Hero is { } hero && MathF.Abs(hero.Position.X - RoomMiddle) > Leash);
            yield return Wait.For(Cutscene.WalkTo(RoomMiddle, NearMiddle));

            // Fetched back, he may walk again, even in the midst of the talk.
            Current.Hero?.canUseController = true;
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
        dialoging = true;
        Run(Talk(phrases));
        yield return Wait.Until(() => !dialoging);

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
        evilTuvikDied.Entity.SetActive(true);
    }

    private Routine Talk(string[] phrases)
    {
        yield return Wait.For(SimpleDialog.Instance!.Play(Speaker.King, phrases, dialogPoint.Position));
        EndDialog();
    }
}
