using Tuvik.Game.Hero;

namespace Tuvik.Game.World.Pickups;

/// <summary>Gives the hero a form at a touch, without its fight. For development rooms only.</summary>
/// <param name="boss">The form's key among the beaten bosses.</param>
public abstract class FormCrystal(string boss) : Behaviour
{
    protected override void Start() => Entity.SetActive(!Current.Save.bossKilled.GetValueOrDefault(boss));

    protected override void OnOverlapBegin(Collider other)
    {
        if (other.Entity.Get<BaseTuvik>() is null)
        {
            return;
        }

        Story.Cutscene.Flash();
        Current.Save.bossKilled[boss] = true;
        Current.Save.UpdateSavedBosses();
        Entity.SetActive(false);
    }
}
