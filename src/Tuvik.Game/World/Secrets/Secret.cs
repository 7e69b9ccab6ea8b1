using Tuvik.Engine.Rendering.Scenery;

namespace Tuvik.Game.World.Secrets;

/// <summary>
/// False ground over a hidden passage, which fades while the hero is behind it. It is placed by its lower left corner.
/// </summary>
public sealed class Secret : Behaviour
{
    private const int CoverOrder = 90;
    private const float Faint = 0.25f;
    private const float FadeOutRate = 3;
    private const float FadeInRate = 10;
    private const float NearlyOpaque = 0.95f;

    /// <summary>In whole tiles.</summary>
    public Vector2 size = Vector2.One;

    /// <summary>A shape other than a rectangle, drawn with '#'.</summary>
    public string grid = "";

    /// <summary>Whether the upgrade that shows secrets leaves this one hidden.</summary>
    public bool neverUnhide;

    private bool visible = true;
    private bool blockForUpgrade;

    public TileMap tilemap { get; private set; } = null!;

    private string Shape =>
        grid != "" ? grid : string.Join('\n', Enumerable.Repeat(new string(TileMap.Ground, (int)size.X), (int)size.Y));

    protected override void Start()
    {
        blockForUpgrade = !neverUnhide && Current.Save.GetUpgrade(GameSaveData.UpgradeTye.ViewSecretAreas) > 0;
        tilemap =
            Entity.Add(new TileMap { grid = Shape, trigger = true, tint = Color.White with { A = blockForUpgrade ? Faint : 1 } });
        Entity.Add(Current.Room.tileMap.Entity.Require<TerrainRenderer>().CoverFor(tilemap, CoverOrder));
    }

    protected override void Update()
    {
        if (blockForUpgrade)
        {
            return;
        }

        var alpha = tilemap.tint.A;
        alpha = !visible ? Calc.Lerp(alpha, Faint, Clock.Delta * FadeOutRate)
            : alpha < NearlyOpaque ? Calc.Lerp(alpha, 1, Clock.Delta * FadeInRate)
            : 1;
        tilemap.tint = Color.White with { A = alpha };
    }

    protected override void OnOverlapBegin(Collider other) => visible = false;

    protected override void OnOverlapEnd(Collider other) => visible = true;

    protected override void Check(ContentCheck check) =>
        check.Require(size == Vector2.Round(size) && size.X >= 1 && size.Y >= 1, this, "its size is whole tiles");
}
