/*
 * Runs the end of the chase as one timed sequence: the hero's first overlap starts a routine that
 * stops the darkness, lets the Tome speak, flashes the screen and loads the hub, about 4.5 seconds
 * later (3.5 + 1).
 */
using Tuvik.Game.World;

namespace Tuvik.Game.Story.Lessons;

/// <summary>The chase's finish line, where the Tome stops the darkness and takes the hero to the hub.</summary>
public sealed class ChaseTutorial : Behaviour
{
    private const float SpeechSeconds = 3.5f;
    private const float FlashSeconds = 1;

    public DarkForce shadow = null!;
    public TutorialTome tomeScript = null!;
    public Entity flash = null!;

    /// <summary>
    /// Set before the routine starts and never cleared, so a hero who touches the zone again cannot
    /// start a second ending.
    /// </summary>
    private bool finished;

    protected override void Start() => Current.Audio.PlayerMusic(nameof(Regions.EVIL));

    protected override void OnOverlapBegin(Collider other)
    {
        if (!finished && other.IsHero())
        {
            finished = true;
            Run(FinalAnimation());
        }
    }

    private Routine FinalAnimation()
    {
        shadow.FinishedRun();
        tomeScript.autocontrool = false;
        tomeScript.Show();
        Cutscene.TakeControl();
        yield return Wait.Seconds(SpeechSeconds);

        tomeScript.Close();
        flash.SetActive(true);
        Current.Audio.PlayGenericFx("event:/SFX/SurfacesProps/ScreenFlash");
        yield return Wait.Seconds(FlashSeconds);

        // Written ahead of the load, so the checkpoint already names the hub when the scene
        // changes.
        Current.Save.checkPointScene = RoomNames.Hub;
        Current.Input.DefaultController();
        Current.Room.LoadSceneDirectly(RoomNames.Hub);
    }
}
