using Tuvik.Game.World;

namespace Tuvik.Game.Story.Lessons;

/// <summary>A zone that shows which button to press while the hero is inside.</summary>
public sealed class ButtonTutorial : Behaviour
{
    public Entity tutoCanvas = null!;

    protected override void Wake() => tutoCanvas.SetActive(false);

    protected override void OnOverlapBegin(Collider other) => ShowFor(other, true);

    protected override void OnOverlapEnd(Collider other) => ShowFor(other, false);

    private void ShowFor(Collider other, bool shown)
    {
        if (other.IsHero())
        {
            tutoCanvas.SetActive(shown);
        }
    }
}
