namespace Tuvik.Game.Hero.Effects;

/// <summary>The crystals of one kind that are in flight. The more there are, the faster a new one flies.</summary>
internal sealed class Swarm<T>
    where T : Component
{
    private const int CrystalsPerSpeedStep = 5;

    private readonly HashSet<T> crystalsInMoviment = [];

    public static Swarm<T> Current => Stage.Current.Shared<Swarm<T>>();

    /// <returns>The newcomer's speed factor, from 1 to <paramref name="fastest"/>.</returns>
    public int Join(T crystal, int fastest)
    {
        crystalsInMoviment.Add(crystal);
        return Math.Min(crystalsInMoviment.Count / CrystalsPerSpeedStep + 1, fastest);
    }

    public void Leave(T crystal) => crystalsInMoviment.Remove(crystal);
}
