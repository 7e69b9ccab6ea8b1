namespace Tuvik.Game.Hero.Hitboxes;

internal static class FireSkins
{
    /// <summary>Colours an effect of the fire form like the skin that the form wears.</summary>
    public static void WearFireSkin(this Animator anim, ClipSet[] skins)
    {
        if (skins.ElementAtOrDefault(Current.Save.GetCurrentSkin(God.Tuviks.FireTuvik)) is { } skin)
        {
            anim.Use(skin);
        }
    }
}
