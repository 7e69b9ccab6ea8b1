namespace Tuvik.Game.Hero.Manager;

/// <summary>Turns the equipped items into their effects. A change made in a store shows at the next room's entry.</summary>
public sealed class Equipment : ManagerPart
{
    /// <summary>What a placed crystal counts for with the item of abundance.</summary>
    private const int AbundantCrystal = 3;

    /// <summary>Seconds before its end at which the magic shield begins to flicker.</summary>
    private const float MagicShieldWarning = 1;

    public Animator magicShieldObject = null!;

    /// <summary>The area from which crystals fly to the hero.</summary>
    public Entity magnet = null!;

    public Entity evilRingExplosion = null!;

    private bool evilRing;
    private Item? magicShield;
    private RunningRoutine? magicShieldEffect;

    /// <summary>The factor on the combo's drain.</summary>
    public float oldClockVel { get; private set; } = 1;

    /// <summary>The factor on what a crystal adds to the combo meter.</summary>
    public float manicCrystalFactor { get; private set; } = 1;

    /// <summary>Seconds for which a crystal stops the combo's drain.</summary>
    public float manicCrystalFreezeFactor { get; private set; }

    /// <summary>What a placed crystal counts for.</summary>
    public int abundaciaCristalina { get; private set; } = 1;

    public float magicFeather { get; private set; } = 1;

    /// <summary>The chance that a full combo refills the lives.</summary>
    public float vampiricAmulet { get; private set; }

    public bool magicShieldIsActive => magicShieldEffect is not null;

    public void UpdateEquipmentStatus()
    {
        oldClockVel = Save.EquippedItem(ItemType.OldClock)?.extraValue ?? 1;
        manicCrystalFactor = Save.EquippedItem(ItemType.ManiacCrystal)?.effectorVariable ?? 1;
        manicCrystalFreezeFactor = Save.EquippedItem(ItemType.ManiacCrystal)?.extraValue ?? 0;
        abundaciaCristalina = Save.itemIsEquiped(ItemType.abundaciaCristalina) ? AbundantCrystal : 1;
        magicFeather = Save.EquippedItem(ItemType.MagicFeather)?.effectorVariable ?? 1;
        vampiricAmulet = Save.EquippedItem(ItemType.VampiricAmulet)?.effectorVariable ?? 0;
        magicShield = Save.EquippedItem(ItemType.MagicShield);
        evilRing = Save.itemIsEquiped(ItemType.EvilRing);
        magnet.SetActive(Save.itemIsEquiped(ItemType.Magnet));
        evilRingExplosion.SetActive(false);
        EndMagicShield();
    }

    /// <summary>The items that act as a room is entered.</summary>
    public void ApplyEntryItems()
    {
        var room = Current.Room;
        manager.arenaShield.SetActive(Save.itemIsEquiped(ItemType.escudoProvidencial) && (room.isArena || room.bossScene));

        if (Save.itemIsEquiped(ItemType.amuletoRecomeco) && BaseSceneManager.changeSceneWithExit && Save.currentHP <= 1)
        {
            manager.RecoverLife(shrine: false, isCombo: false);
        }

        BaseSceneManager.changeSceneWithExit = false;

        var platinum = Save.itemIsEquiped(ItemType.medalhaoPlatina) && room.IsCompleted;
        manager.platineMedalShield.SetActive(platinum);
        Current.Hud.SetPlatineHeart(platinum);
    }

    public void FireEvilRing()
    {
        if (evilRing)
        {
            evilRingExplosion.SetActive(false);
            evilRingExplosion.Position = Hero.Position;
            evilRingExplosion.SetActive(true);
        }
    }

    public void RaiseMagicShield()
    {
        if (magicShield is not null && !magicShieldIsActive)
        {
            magicShieldEffect = Run(MagicShieldEffect(magicShield.effectorVariable));
        }
    }

    public void EndMagicShield()
    {
        magicShieldEffect?.Stop();
        LowerMagicShield();
    }

    private Routine MagicShieldEffect(float seconds)
    {
        magicShieldObject.Entity.SetActive(true);
        yield return Wait.Seconds(seconds - MagicShieldWarning);
        magicShieldObject.Restart("MagicShieldExit");
        yield return Wait.Seconds(MagicShieldWarning);
        LowerMagicShield();
    }

    private void LowerMagicShield()
    {
        magicShieldEffect = null;
        magicShieldObject.Entity.SetActive(false);
    }
}
