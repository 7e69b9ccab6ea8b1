namespace Tuvik.Game.Tests.Enemies.Shooters;

public sealed class ShooterTests
{
    private static readonly EnemyCase[] Cases =
    [
        new("Spitter") { Cycle = ["SpitterAttacking", "Walk"] },
    ];
}
