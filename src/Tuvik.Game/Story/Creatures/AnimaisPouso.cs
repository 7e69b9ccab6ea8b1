using Tuvik.Engine.Animation;
using Tuvik.Game.Story.Quests;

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

    /// <summary>The house it belongs to.</summary>
    public HouseQuest? houseQuest => Entity.Parent?.GetInParents<HouseQuest>();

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

    /// <summary>At its house, a creature not yet freed is not at home. In its cage it waits.</summary>
    protected override void Start()
    {
        if (houseQuest is not { } house)
        {
            return;
        }

        if (IsFreed)
        {
            house.RegisterAnimal();
        }
        else
        {
            Entity.Destroy();
        }
    }
}
