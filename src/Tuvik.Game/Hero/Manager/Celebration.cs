namespace Tuvik.Game.Hero.Manager;

/// <summary>The second of slow motion, under a banner with the hero's picture, that marks a full combo or a new form.</summary>
public sealed class Celebration : ManagerPart
{
    private const float LeadIn = 0.1f;
    private const float SlowMotion = 0.05f;

    /// <summary>Game seconds, which at <see cref="SlowMotion"/> make one real second.</summary>
    private const float Length = 0.05f;

    /// <summary>The banner, whose clip switches it off again.</summary>
    public Entity maxComboCanvas = null!;

    public Picture tuvikInTuvikComboFx = null!;

    /// <summary>The title, shown for a full combo only.</summary>
    public Entity tuvikComboFxImage = null!;

    /// <summary>Each form's picture in each of its skins.</summary>
    public Dictionary<God.Tuviks, Sprite[]> tuvikFormSprites = [];

    public Routine ShowFullCombo() => Show(Save.activeTuvik, isCombo: true);

    public Routine ShowUnlock(God.Tuviks form) => Show(form, isCombo: false);

    protected override void Check(ContentCheck check) =>
        check.Require(Enum.GetValues<God.Tuviks>().All(tuvikFormSprites.ContainsKey), this, "every form needs its pictures");

    private static void SetSpeed(float factor)
    {
        Current.God.gameFrameRate = factor;
        Current.God.ResumeTime();
    }

    private Routine Show(God.Tuviks form, bool isCombo)
    {
        yield return Wait.Seconds(LeadIn);
        var pictures = tuvikFormSprites[form];
        maxComboCanvas.SetActive(false);
        tuvikInTuvikComboFx.sprite = pictures.ElementAtOrDefault(Save.GetCurrentSkin(form)) ?? pictures[0];
        tuvikComboFxImage.SetActive(isCombo);
        maxComboCanvas.SetActive(true);
        Current.Audio.PlayGenericFx(isCombo ? HeroSounds.TuvikCombo : HeroSounds.NewTuvikUnlocked);
        SetSpeed(SlowMotion);
        yield return Wait.Seconds(Length);
        SetSpeed(1);
    }
}
