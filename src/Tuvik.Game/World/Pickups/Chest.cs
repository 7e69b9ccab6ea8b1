using Tuvik.Game.Enemies;
using Tuvik.Game.Hero.Hitboxes;
using Tuvik.Game.Services;

namespace Tuvik.Game.World.Pickups;

/// <summary>Pays crystals at every hit and more when it opens, and is gone on later visits. A bag opens at a touch.</summary>
public sealed class Chest : EnemySpike
{
    private static readonly Vector2 TextOffset = new(0.3f, 0);

    /// <summary>Crystals paid on opening.</summary>
    public int amoutCrystals;

    /// <summary>Crystals paid for each hit that does not open it.</summary>
    public int amountPerHit;

    public bool isBag;

    /// <summary>A picture of it opened, which <see cref="chestRend"/> shows once it opens.</summary>
    public Sprite? chestOpenedSprite;

    public SpriteRenderer? chestRend;

    /// <summary>A second animator, which plays "open" as it opens.</summary>
    public Animator? spriteAnim;

    /// <summary>Its place in the room's saved flags; null for one that the room does not list.</summary>
    private int? id;

    public bool openned { get; private set; }

    public void SetPinata(bool opened, int _id)
    {
        id = _id;
        if (opened)
        {
            DestoyIt();
        }
    }

    public void DestoyIt() => Entity.Destroy();

    public override void TuvikHit(int damage, bool stompState)
    {
        if (!isBag)
        {
            Current.Hero?.EnemyTutoJump();
            Damage(damage);
        }
    }

    public override void Damage(int d)
    {
        Blink();
        if (--life <= 0)
        {
            OpenIt();
        }
        else if (!openned)
        {
            Anim.Restart("PinataHit");
            Pay(amountPerHit);
        }
    }

    public void OpenIt()
    {
        if (openned)
        {
            return;
        }

        SteamController.Instance?.OpenChest();
        openned = true;
        Pay(amoutCrystals);
        if (id is { } index)
        {
            Current.Room._thisSceneSavedData.openedPinata[index] = true;
        }

        Current.Audio.PlayGenericFx("event:/SFX/Tuvik/TuvikEvents/GetTreasure");
        Entity.Require<Collider>().Enabled = false;
        Anim.Play("BrakingPinata");
        if (chestRend is not null && chestOpenedSprite is not null)
        {
            chestRend.sprite = chestOpenedSprite;
        }

        spriteAnim?.Play("open");
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (isBag && other.Entity.Get<TuvikTrigger>() is not null)
        {
            OpenIt();
        }
    }

    protected override void Check(ContentCheck check) => Anim.RequireStates(check, "PinataHit", "BrakingPinata");

    private void Pay(int crystals)
    {
        Current.Manager?.SpawnCrystals(crystals, Position, dropedByEnemy: false);
        Current.Manager?.SetCrystalReceivedFx(crystals, Position + TextOffset, enemyHit: false);
        Current.Manager?.ReceiveCrystals(crystals);
    }
}
