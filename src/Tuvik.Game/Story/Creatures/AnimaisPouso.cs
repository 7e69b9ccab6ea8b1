using Tuvik.Engine.Animation;

namespace Tuvik.Game.Story.Creatures;

/// <summary>A creature as a resident of its house. Its object's name is its key.</summary>
public sealed class AnimaisPouso : Behaviour
{
    public Animator anim = null!;

    /// <summary>Switched on by the house once its reward is paid.</summary>
    public AnimalDetector sensor = null!;

    private int phrasesSaid;

    public string animalName => Entity.Name;

    public bool IsFreed => Current.Save.unlockedAnimals.GetValueOrDefault(animalName);

    /// <summary>The term of its next phrase: each in turn, from the first at every visit. Null if it has none.</summary>
    public string? NextPhrase() =>
        LocalizationExtension.GetKeys($"{animalName}_pouso") is [_, ..] phrases ? phrases[phrasesSaid++ % phrases.Length] : null;

    /// <summary>Turns toward a listener and talks.</summary>
    public void Address(Vector2 listener)
    {
        if ((listener.X - Position.X) * Entity.Scale.X < 0)
        {
            Entity.Mirror();
        }

        anim.Play("Talk");
    }

    public void Greet() => anim.Play("Cheer");

    public void Rest() => anim.Play("Idle");
}
