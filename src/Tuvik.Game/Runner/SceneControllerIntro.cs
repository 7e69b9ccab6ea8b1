namespace Tuvik.Game.Runner;

/// <summary>Keeps a runner scene's track under its runner for ever, and changes its sky.</summary>
public sealed class SceneControllerIntro : Behaviour
{
    /// <summary>Seconds after which the flash hides the view.</summary>
    private const float FlashPeak = 0.2f;

    /// <summary>The manager of the runner's copy; without one the hero runs.</summary>
    public TuvikManagerIntro? tuvikManager;

    /// <summary>The chunks that are run on, in turn.</summary>
    public SceneObjectIntro[] scenePrefabs = [];

    /// <summary>The chunks behind them.</summary>
    public SceneObjectIntro[] scenePrefabs_Back = [];

    /// <summary>How near to a chain's end the runner comes before it grows.</summary>
    public float distanceToSpawn = 15;

    /// <summary>How far past a chunk's end he gets before it is taken away.</summary>
    public float distanceToDestroy = 16;

    /// <summary>The skies, by the number of the region whose sky each is; a region without one has none.</summary>
    public Entity?[] cameraSky = [];

    /// <summary>Whatever stands before the first chunk. It is run over once.</summary>
    public Entity? runUp;

    /// <summary>Once he is this far out, everything is moved back by as much, before positions grow too coarse.</summary>
    public int rewindDistance = 8192;

    private ChunkChain front = null!;
    private ChunkChain back = null!;
    private bool waitUpdate;

    public Entity? tuvikTarget => tuvikManager?.tuvik.Entity ?? Current.Hero?.Entity;

    /// <summary>Shows the sky at an index of <see cref="cameraSky"/>, behind a flash. An index without one is skipped.</summary>
    public void ChangeSkyScene(int index, Color color)
    {
        if (cameraSky.ElementAtOrDefault(index) is { } sky)
        {
            Run(FlashTo(sky, color));
        }
    }

    /// <summary>Skips the next chunk that the chain ahead would place.</summary>
    public void AddIndex() => front.AddIndex();

    /// <summary>Skips the next chunk that the chain behind would place.</summary>
    public void AddIndex_Back() => back.AddIndex();

    protected override void Start() => (front, back) = (new ChunkChain(scenePrefabs, onFloor: true), new ChunkChain(scenePrefabs_Back, onFloor: false));

    protected override void Update()
    {
        if (waitUpdate || tuvikTarget is not { } runner)
        {
            waitUpdate = false;
            return;
        }

        var x = runner.Position.X;
        waitUpdate = front.ExtendTo(x + distanceToSpawn);
        front.TrimTo(x - distanceToDestroy);
        back.ExtendTo(x + distanceToSpawn);
        back.TrimTo(x - distanceToDestroy);
        if (x > rewindDistance)
        {
            Rewind(runner);
        }
    }

    private void Rewind(Entity runner)
    {
        var by = new Vector2(-rewindDistance, 0);
        runUp?.SetActive(false);
        front.Shift(by);
        back.Shift(by);
        runner.Position += by;
        Current.Camera.Position += by;
    }

    private Routine FlashTo(Entity sky, Color color)
    {
        Current.Hud.Flash(1);
        Current.Audio.PlayGenericFx("event:/SFX/SurfacesProps/ScreenFlash");
        yield return Wait.Seconds(FlashPeak);
        foreach (var other in cameraSky)
        {
            other?.SetActive(false);
        }

        sky.SetActive(true);

        Camera.Main?.background = color;
    }
}
