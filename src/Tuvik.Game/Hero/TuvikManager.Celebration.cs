using Tuvik.Game.Hero.Manager;
using Tuvik.Game.Story.Dialogs;

namespace Tuvik.Game.Hero;

// The second of slow motion, under a banner with the hero's picture, that marks a full combo or a new form.
public sealed partial class TuvikManager
{
    private const float LeadIn = 0.1f;
    private const float SlowMotion = 0.05f;

    /// <summary>Game seconds, which at <see cref="SlowMotion"/> make one real second.</summary>
    private const float CelebrationLength = 0.05f;

    /// <summary>
    /// The banner, whose clip switches it off again. Its children stand in the upper half of the screen, and cross the lower
    /// half instead while the hero is in the upper one, so as not to hide him.
    /// </summary>
    public Entity maxComboCanvas = null!;

    /// <summary>The band that crosses the screen, tilted, with the picture and the title on it.</summary>
    public Box? band;

    public Picture tuvikInTuvikComboFx = null!;

    /// <summary>The title, shown for a full combo only.</summary>
    public Entity tuvikComboFxImage = null!;

    /// <summary>Each form's picture in each of its skins.</summary>
    public Dictionary<God.Tuviks, Sprite[]> tuvikFormSprites = [];

    /// <summary>Celebrates a form, by default the one in use, in its current skin.</summary>
    public Routine UnlockTuvikFX(God.Tuviks? form = null) => Celebrate(form ?? Save.activeTuvik, isCombo: false);

    public Routine ShowFullCombo() => Celebrate(Save.activeTuvik, isCombo: true);

    private static void SetSpeed(float factor)
    {
        Current.God.gameFrameRate = factor;
        Current.God.ResumeTime();
    }

    /// <summary>Mirrors the banner's parts into the half of the screen, upper or lower, where the band hides less of the hero.</summary>
    private void KeepClearOfTheHero()
    {
        var side = 1;
        if (band is not null && maxComboCanvas.Get<Canvas>() is { } canvas && Placement.Hero is { } hero)
        {
            var (low, high) = (canvas.FromWorld(hero.Min), canvas.FromWorld(hero.Max));
            side = Hidden(band, low, high, 1) <= Hidden(band, low, high, -1) ? 1 : -1;
        }

        foreach (var part in maxComboCanvas.Children)
        {
            part.LocalPosition = part.LocalPosition with { Y = side * MathF.Abs(part.LocalPosition.Y) };
            part.LocalAngle = side * MathF.Abs(part.LocalAngle);
        }
    }

    /// <summary>How much of a rectangle on the screen the tilted band would hide, above the middle (1) or below it (-1).</summary>
    private static float Hidden(Box band, Vector2 low, Vector2 high, int side)
    {
        var (sin, cos) = float.SinCosPi(side * MathF.Abs(band.Entity.LocalAngle) / 180);
        var (middle, half) = (side * MathF.Abs(band.Entity.LocalPosition.Y), band.size.Y / 2 / cos);
        var hidden = 0f;
        foreach (var x in (ReadOnlySpan<float>)[low.X, high.X])
        {
            var centre = middle + x * sin / cos;
            hidden += MathF.Max(0, MathF.Min(high.Y, centre + half) - MathF.Max(low.Y, centre - half));
        }

        return hidden;
    }

    private Routine Celebrate(God.Tuviks form, bool isCombo)
    {
        yield return Wait.Seconds(LeadIn);
        var pictures = tuvikFormSprites[form];
        maxComboCanvas.SetActive(false);
        KeepClearOfTheHero();
        tuvikInTuvikComboFx.sprite = pictures.ElementAtOrDefault(Save.GetCurrentSkin(form)) ?? pictures[0];
        tuvikComboFxImage.SetActive(isCombo);
        maxComboCanvas.SetActive(true);
        Current.Audio.PlayGenericFx(isCombo ? HeroSounds.TuvikCombo : HeroSounds.NewTuvikUnlocked);
        SetSpeed(SlowMotion);
        yield return Wait.Seconds(CelebrationLength);
        SetSpeed(1);
    }
}
