namespace Tuvik.Game.Hero.Effects;

/// <summary>The dead hero, tossed up and out of the picture.</summary>
public sealed class TuvikDeathFx : Behaviour
{
    private static readonly Vector2 Toss = new(0, 10);

    public Animator _anim = null!;
    public Body _rigid = null!;

    public void SetDeathFx(Vector2 position, float dir)
    {
        var form = Current.Save.activeTuvik;
        (Position, Entity.LocalScale) = (position, new Vector2(dir, 1));
        Entity.SetActive(true);
        _rigid.Velocity = Toss;

        // Only the basic form has a third skin, though a save may name one for any.
        var state = StateOf(form, Current.Save.GetCurrentSkin(form));
        _anim.Restart(_anim.Has(state) ? state : StateOf(form, 0));
    }

    protected override void Check(ContentCheck check)
    {
        foreach (var form in Enum.GetValues<God.Tuviks>())
        {
            _anim.RequireStates(check, StateOf(form, 0), StateOf(form, 1));
        }
    }

    private static string StateOf(God.Tuviks form, int skin) => $"{form}Death_{skin}";
}
