/*
 * Switches sprites, font weights and colours between a normal and a platinum look, both held in
 * the pair tables. Apply writes every pair at each call and reads nothing back from the widgets,
 * so it can be repeated or reversed at will. IsOn keeps the look that was last asked for.
 */
namespace Tuvik.Game.UI.Hud;

/// <summary>Dresses the HUD in platinum while the room has nothing left to give.</summary>
public sealed class PlatinumLook : Behaviour
{
    public SpritePair[] spritePairs = [];
    public TextFontPair[] textPairs = [];
    public ImageColorPair[] colorPairs = [];
    public TextColorPair[] textColorPairs = [];

    public bool IsOn { get; private set; }

    /// <summary>
    /// The pairs of a table are written in order, so a widget listed twice in one table ends with
    /// the value of its later pair.
    /// </summary>
    public void Apply(bool on)
    {
        IsOn = on;
        foreach (var pair in spritePairs)
        {
            Array.ForEach(pair.images, image => image.sprite = on ? pair.spritePlatined : pair.sprite);
        }

        foreach (var pair in textPairs)
        {
            pair.text.weight = on ? pair.fontPlatined : pair.font;
        }

        foreach (var pair in colorPairs)
        {
            pair.image.color = on ? pair.colorPlatined : pair.color;
        }

        foreach (var pair in textColorPairs)
        {
            Array.ForEach(pair.texts, text => text.color = on ? pair.colorPlatined : pair.color);
        }
    }

    public sealed class SpritePair
    {
        public Sprite sprite = null!;
        public Sprite spritePlatined = null!;
        public Picture[] images = [];
    }

    /// <summary>The typeface's weight is the text's font.</summary>
    public sealed class TextFontPair
    {
        public Weight font;
        public Weight fontPlatined;
        public Label text = null!;
    }

    public sealed class ImageColorPair
    {
        public Color color;
        public Color colorPlatined;
        public Picture image = null!;
    }

    public sealed class TextColorPair
    {
        public Color color;
        public Color colorPlatined;
        public Label[] texts = [];
    }
}
