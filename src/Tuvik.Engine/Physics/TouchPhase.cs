/*
 * Pairs with a touch's IsSolid to pick which behaviour callback runs.
 */
namespace Tuvik.Engine.Physics;

internal enum TouchPhase
{
    Begin,
    Stay,
    End,
}
