namespace Tuvik.Game.Hero;

// Turns the equipped items into their effects. A change made in a store shows at the next room's entry.
public sealed partial class TuvikManager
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

    /// <summary>The factor on the bounce off enemies and on the air stomp.</summary>
    public float magicFeather { get; private set; } = 1;

    /// <summary>The chance that a full combo refills the lives.</summary>
    public float vampiricAmulet { get; private set; }

    public bool magicShieldIsActive => magicShieldEffect is not null;

    public void UpdateEquipmentStatus()
    {
        var save = Current.Save;
        oldClockVel = save.EquippedItem(ItemType.OldClock)?.extraValue ?? 1;
        manicCrystalFactor = save.EquippedItem(ItemType.ManiacCrystal)?.effectorVariable ?? 1;
        manicCrystalFreezeFactor = save.EquippedItem(ItemType.ManiacCrystal)?.extraValue ?? 0;
        abundaciaCristalina = save.itemIsEquiped(ItemType.abundaciaCristalina) ? AbundantCrystal : 1;
        magicFeather = save.EquippedItem(ItemType.MagicFeather)?.effectorVariable ?? 1;
        vampiricAmulet = save.EquippedItem(ItemType.VampiricAmulet)?.effectorVariable ?? 0;
        magicShield = save.EquippedItem(ItemType.MagicShield);
        evilRing = save.itemIsEquiped(ItemType.EvilRing);
        magnet.SetActive(save.itemIsEquiped(ItemType.Magnet));
        evilRingExplosion.SetActive(false);
        EndMagicShield();
    }

    /// <summary>The items that act as a room is entered.</summary>
    private void ApplyEntryItems()
    {
        var (room, save) = (Current.Room, Current.Save);
        arenaShield.SetActive(save.itemIsEquiped(ItemType.escudoProvidencial) && (room.isArena || room.bossScene));

        if (save.itemIsEquiped(ItemType.amuletoRecomeco) && BaseSceneManager.changeSceneWithExit && save.currentHP <= 1)
        {
            RecoverLife(shrine: false, isCombo: false);
        }

        BaseSceneManager.changeSceneWithExit = false;

        var platinum = save.itemIsEquiped(ItemType.medalhaoPlatina) && room.IsCompleted;
        platineMedalShield.SetActive(platinum);
        Current.Hud.SetPlatineHeart(platinum);
    }

    private void FireEvilRing()
    {
        if (evilRing)
        {
            evilRingExplosion.SetActive(false);
            evilRingExplosion.Position = _baseTuvik.Position;
            evilRingExplosion.SetActive(true);
        }
    }

    private void RaiseMagicShield()
    {
        if (magicShield is not null && !magicShieldIsActive)
        {
            magicShieldEffect = Run(MagicShieldEffect(magicShield.effectorVariable));
        }
    }

    private void EndMagicShield()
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
