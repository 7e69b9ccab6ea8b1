namespace Tuvik.Game.Framework.Utilities;

/// <summary>Switches objects back on whenever its own is switched on.</summary>
public sealed class EnableChildrens : Behaviour
{
    public List<Entity> childs = [];

    protected override void OnEnable()
    {
        foreach (var child in childs)
        {
            child.SetActive(true);
        }
    }
}
