namespace Tuvik.Engine.Tests.Content;

/// <summary>A component with one field of each kind that content can set.</summary>
public class Cart : Behaviour
{
    public float speed;
    public List<Vector2> stops = [];
    public Entity wheel = null!;
    public Signal onArrive = new();

    public void Hurry(float by) => speed += by;

    public void Send(Vector2 to, float pace)
    {
        stops.Add(to);
        speed = pace;
    }
}
