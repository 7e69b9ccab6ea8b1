namespace Tuvik.Game.Framework.Decor;

/// <summary>A distant flock that crosses the room again and again, at a new height each time.</summary>
public sealed class Birds : Behaviour
{
    private const float CheckSeconds = 1;

    /// <summary>Units a second; negative flies left.</summary>
    public float vel;

    public Body _rigid = null!;

    /// <summary>How far outside the room it turns up and vanishes, so that neither is seen.</summary>
    public float margin = 2;

    private Rect Range => Current.Room.tileMap.Bounds.Grown(margin);

    protected override void Start()
    {
        _rigid.VelocityX = vel;
        BeginCrossing();
        Repeat(CheckSeconds, CheckSeconds, ReturnOnceAcross);
    }

    private void BeginCrossing() =>
        Position = new Vector2(vel < 0 ? Range.Max.X : Range.Min.X, Rng.Range(0, Camera.Main!.ViewSize.Y));

    private void ReturnOnceAcross()
    {
        if (vel < 0 ? Position.X < Range.Min.X : Position.X > Range.Max.X)
        {
            BeginCrossing();
        }
    }
}
