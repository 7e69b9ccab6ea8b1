namespace Tuvik.Game.Story.Lessons;

/// <summary>A zone that shows a moving picture of a lesson while the hero is inside.</summary>
public sealed class TutorialCollision : Behaviour
{
    /// <summary>The state that the banner plays.</summary>
    public string id = null!;

    public Entity banner = null!;
    public Animator _anim = null!;

    /// <summary>The banner to switch on when this zone is left, unless <see cref="activeMoreThanOnce"/> is set.</summary>
    public Entity? otherTutorial;

    /// <summary>Whether the banner keeps the state it is authored in until the zone is first entered; if not, it starts hidden.</summary>
    public bool startActive;

    public bool activeMoreThanOnce;

    protected override void Start()
    {
        if (!startActive)
        {
            banner.SetActive(false);
        }
    }

    protected override void OnOverlapBegin(Collider other)
    {
        banner.SetActive(true);
        _anim.Play(id);
    }

    protected override void OnOverlapEnd(Collider other)
    {
        banner.SetActive(false);
        if (!activeMoreThanOnce)
        {
            otherTutorial.Live()?.SetActive(true);
        }
    }

    protected override void Check(ContentCheck check) => _anim.RequireStates(check, id);
}
