namespace Tuvik.Game.Enemies.Spiders;

/// <summary>A web, which tells its spider of the hero's touch and quivers. It outlasts the spider.</summary>
public class AranhaNeuralWeb : Behaviour
{
    private const string Popping = "WebPop";
    private const float Thickness = 0.3f;

    public EnemyAranhaNeural spider = null!;
    public BoxCollider _collider2D = null!;
    public SpriteRenderer webRenderer = null!;

    /// <summary>The twig that holds its far end.</summary>
    public Entity farEnd = null!;

    /// <summary>Lays the web out in the world, free of its spider.</summary>
    public void Spin(Vector2 start, Vector2 axis, float length)
    {
        Entity.SetParent(null);
        (Position, Entity.Angle) = (start, axis.Angle());
        webRenderer.size = new Vector2(length, 1);
        _collider2D.size = new Vector2(length, Thickness);
        _collider2D.offset = new Vector2(length / 2, 0);
        farEnd.LocalPosition = new Vector2(length, 0);
    }

    protected virtual void Quiver() => Entity.Require<Animator>().Play(Popping);

    protected override void OnOverlapBegin(Collider other)
    {
        if (spider.Exists())
        {
            spider.TuvikColidedWithWeb();
            Quiver();
        }
    }

    protected override void Check(ContentCheck check) => Entity.Get<Animator>()?.RequireStates(check, Popping);
}
