using Tuvik.Game.UI.Hud;

namespace Tuvik.Game.Hero.Forms;

/// <summary>A trigger that gives the hero the electric form when he touches it.</summary>
public sealed class UnlockEletricTuvik : Behaviour
{
    private const string Boss = "Eletric";

    protected override void Start() => Entity.SetActive(!Current.Save.bossKilled.GetValueOrDefault(Boss));

    protected override void OnOverlapBegin(Collider other)
    {
        if (other.Entity.Get<BaseTuvik>() is null)
        {
            return;
        }

        CanvasManager._canvasManager?.Flash(1);
        Current.Audio.PlayGenericFx("event:/SFX/SurfacesProps/ScreenFlash");
        Current.Save.bossKilled[Boss] = true;
        Current.Save.UpdateSavedBosses();
        Entity.SetActive(false);
    }
}
