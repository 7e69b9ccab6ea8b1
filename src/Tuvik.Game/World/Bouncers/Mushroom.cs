namespace Tuvik.Game.World.Bouncers;

/// <summary>A bouncer that also answers a landing, a dash, and any touch of its solid body if it has one.</summary>
public sealed class Mushroom : Bouncer, IInteractableObject
{
    protected override string BounceState => "MushroomJumping";

    public void CollideWithTuvik(int stompState) => TuvikJump();

    protected override void OnContactBegin(Contact contact) => OnContact(contact);

    protected override void OnContact(Contact contact)
    {
        if (contact.Other.IsHero())
        {
            TuvikJump();
        }
    }
}
