namespace Tuvik.Game.Finale.EvilWorld;

/// <summary>A dead leaf that the storm drives through the room, again and again.</summary>
public sealed class LeafEvil : Behaviour
{
    /// <summary>How far above or below the camera the upper limit of a returning leaf may lie.</summary>
    private const int HeightSpread = 10;

    private static readonly string[] Tumbles = ["Leaf1", "Leaf2"];

    public Body _rigid = null!;
    public Animator _anim = null!;

    /// <summary>The bounds of its velocity, which is drawn anew for each crossing.</summary>
    public Vector2 velMin = new(3, -1.5f), velMax = new(7, 1.5f);

    /// <summary>It crosses the whole room from its left edge. Otherwise it comes back just right of the view.</summary>
    public bool isEvil;

    private static Rect RoomBounds => Current.Room.tileMap.Bounds;

    protected override void Start()
    {
        _anim.Restart(Rng.Pick(Tumbles));
        SetVelocity();
    }

    protected override void Update()
    {
        if (Camera.Main is { } camera && (Position.Y < camera.View.Min.Y || (isEvil && Position.X > RoomBounds.Max.X)))
        {
            RestartPosition(camera);
        }
    }

    protected override void OnBecameVisible() => _anim.Enabled = true;

    protected override void OnBecameInvisible() => _anim.Enabled = false;

    protected override void Check(ContentCheck check) => _anim.RequireStates(check, Tumbles);

    private void SetVelocity() => _rigid.Velocity = new Vector2(Rng.Range(velMin.X, velMax.X), Rng.Range(velMin.Y, velMax.Y));

    private void RestartPosition(Camera camera)
    {
        SetVelocity();
        Position = isEvil
            ? new Vector2(RoomBounds.Min.X, Rng.Range(0f, camera.Position.Y + Rng.Range(-HeightSpread, HeightSpread)))
            : camera.ToWorld(new Vector2(Rng.Range(1.05f, 1.3f), Rng.Value));
    }
}
