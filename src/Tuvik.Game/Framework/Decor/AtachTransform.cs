using Tuvik.Game.Hero;

namespace Tuvik.Game.Framework.Decor;

/// <summary>A carrier: whatever touches it becomes its child until the touch ends.</summary>
public sealed class AtachTransform : Behaviour
{
    /// <summary>Lets go of a rider if this carrier still holds it. The hero goes back under his manager.</summary>
    public static void Release(Entity rider, Entity carrier)
    {
        if (rider.Parent == carrier && rider.IsActiveSelf)
        {
            rider.SetParent(rider.Get<BaseTuvik>() is null ? null : Current.Manager?.Entity);
        }
    }

    protected override void OnContactBegin(Contact contact) => contact.Other.Entity.SetParent(Entity);

    protected override void OnContactEnd(Contact contact) => Release(contact.Other.Entity, Entity);
}
