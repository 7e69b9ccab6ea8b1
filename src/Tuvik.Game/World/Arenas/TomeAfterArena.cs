using Tuvik.Game.Story.Dialogs;
using Tuvik.Game.Story.Tomes;
using static Tuvik.Game.Framework.Saves.GameSaveData.UpgradeTye;

namespace Tuvik.Game.World.Arenas;

/// <summary>The Tome in a cleared arena, where it gives one hint a visit if the saved game calls for any.</summary>
public sealed class TomeAfterArena : TomePlacement
{
    private const int FewLives = 3;

    private static readonly GameSaveData.UpgradeTye[] FormUpgrades =
    [
        ComboFallsSlower_TLeaf, UpBeforeFall_TLeaf, StompExplosion_TFire, DashInvulnerable_TFire, Shield_TRock,
        EnergyRange_TEletric, Invulnerability_TEletric, NoKnockBack, Uppercut_TRock,
    ];

    /// <summary>The hints, most pressing first. One that is left empty is never given.</summary>
    public Term muchCrystalKey, dontHasItemKey, hasFormButNoUpgradeKey, only3LifesKey;

    /// <summary>The crystals from which the hero counts as rich.</summary>
    public int crystalCount = 5000;

    private string? currentKey;

    public static TomeAfterArena? Instance { get => field.Live(); private set; }

    /// <summary>Appears if the arena is cleared and there is something to say; otherwise stays away.</summary>
    public void Initialize()
    {
        var arenaCleared = Current.Save.playedArenas.GetValueOrDefault(Current.Room.GetSceneName()) is { clearedArena: true };
        Entity.SetActive(arenaCleared && !Current.God.IsReplay && FindHint() is not null);
        if (Entity.IsActive)
        {
            Show();
        }
    }

    protected override void Wake() => Instance = this;

    protected override void Start()
    {
        (Current.Room as Arena)?._teleporte.OnOpennedCanvas += CloseDialog;
        Initialize();
    }

    protected override void OnHeroCame()
    {
        if ((currentKey ??= FindHint()) is { } hint)
        {
            SimpleDialog.Instance?.SimpleShow(Speaker.Tome, hint, dialogPosition.Position);
        }
    }

    protected override void OnHeroLeft() => CloseDialog();

    private static void CloseDialog() => SimpleDialog.Instance?.Close();

    private string? FindHint()
    {
        var save = Current.Save;
        var hasFormUpgrade = FormUpgrades.Any(upgrade => save.GetUpgrade(upgrade) > 0);
        (Term Hint, bool Applies)[] rules =
        [
            (muchCrystalKey, save.totalCrystals >= crystalCount),
            (dontHasItemKey, !save.alfredoItemsBool.ContainsValue(true)),
            (hasFormButNoUpgradeKey, save.bossKilled.ContainsValue(true) && !hasFormUpgrade),
            (only3LifesKey, Current.God.baseLifeAmount + save.GetUpgrade(ExtraLife) <= FewLives),
        ];
        return rules.Where(rule => rule.Applies && !rule.Hint.IsEmpty).Select(rule => rule.Hint.Name).FirstOrDefault();
    }
}
