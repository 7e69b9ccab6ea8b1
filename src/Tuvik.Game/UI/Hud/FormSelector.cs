using Tuvik.Game.Hero;

namespace Tuvik.Game.UI.Hud;

/// <summary>A panel of the unlocked forms. Game time stands still while it is open, and closing it applies the choice.</summary>
public abstract class FormSelector : Behaviour
{
    /// <summary>How far an axis must be pushed to count.</summary>
    protected const float AxisThreshold = 0.2f;

    /// <summary>The icons in form order.</summary>
    public Picture[] tuviks = [];

    /// <summary>Each form's picture in each of its skins.</summary>
    public Sprite[][] tuviksSprites = [];

    /// <summary>The cursor.</summary>
    public Box selector = null!;

    public God.Tuviks currentTuvik { get; set; }

    /// <summary>Whether closing applies the choice.</summary>
    protected bool changeOnClose { get; private set; }

    protected virtual bool MayChange => true;

    /// <summary>Whether game time stands still while the panel is open.</summary>
    protected virtual bool FreezesTime => true;

    public void CloseWithoutChange()
    {
        changeOnClose = false;
        Entity.SetActive(false);
    }

    protected override void OnEnable()
    {
        changeOnClose = true;
        for (var i = 0; i < tuviks.Length; i++)
        {
            var form = (God.Tuviks)i;
            tuviks[i].Entity.SetActive(Current.Save.TuvikIsUnlocked(form));
            tuviks[i].sprite = tuviksSprites[i][Math.Clamp(Current.Save.GetCurrentSkin(form), 0, tuviksSprites[i].Length - 1)];
        }

        if (FreezesTime)
        {
            Current.God.timeMultiplyer = 0;
            Current.God.RestoreTimeScale();
        }
    }

    protected override void OnDisable()
    {
        if (God._god is not { } god)
        {
            return;
        }

        if (FreezesTime)
        {
            god.timeMultiplyer = 1;
            god.ResumeTime();
        }

        if (changeOnClose && TuvikManager.Instance is { } manager && MayChange)
        {
            manager.ChangeTuvik(currentTuvik, ignoreIfSame: true);
        }
    }

    protected override void Check(ContentCheck check) =>
        check.Require(tuviks.Length > 0 && tuviksSprites.Length >= tuviks.Length, this, "every icon needs its sprites");
}
