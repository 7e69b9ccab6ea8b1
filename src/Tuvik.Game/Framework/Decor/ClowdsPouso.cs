namespace Tuvik.Game.Framework.Decor;

/// <summary>The hub's endless band of cloud: pieces that move right, each joining behind the one before.</summary>
public sealed class ClowdsPouso : Behaviour
{
    public float vel;

    /// <summary>The pieces, in the order in which they follow each other. All are as wide as the first.</summary>
    public Body[] _rigids = [];

    /// <summary>How far a piece overlaps the one before it.</summary>
    public float offset = 0.1f;

    /// <summary>The local x at which the newest piece calls for the next.</summary>
    public float distanceToSpawn = 15;

    private int currentIndex;
    private float pieceWidth;

    protected override void Start()
    {
        var first = _rigids[0].Entity;
        pieceWidth = first.Require<SpriteRenderer>().sprite!.Size.X * first.LocalScale.X;
        foreach (var piece in _rigids)
        {
            piece.VelocityX = vel;
        }
    }

    protected override void Update()
    {
        var leader = _rigids[currentIndex].Entity.LocalPosition;
        if (leader.X < distanceToSpawn)
        {
            return;
        }

        currentIndex = (currentIndex + 1) % _rigids.Length;
        var piece = _rigids[currentIndex];
        piece.Entity.LocalPosition = leader with { X = leader.X - pieceWidth + offset };
        piece.Entity.SetActive(true);
        piece.VelocityX = vel;
    }

    protected override void Check(ContentCheck check) => check.Require(_rigids.Length > 1, this, "a band needs two pieces or more");
}
