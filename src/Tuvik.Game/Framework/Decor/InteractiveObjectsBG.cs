namespace Tuvik.Game.Framework.Decor;

/// <summary>A piece of scenery that reacts once to a touch, and stays that way.</summary>
public sealed class InteractiveObjectsBG : PersistentObject
{
    public Animator animator = null!;
    public string animationToPlay = null!;
    public Collider _collider = null!;

    /// <summary>Behind the title there is no room to save in, and it reacts anew each time it comes round.</summary>
    private static bool ignoreSave => Stage.Current.SceneName == RoomNames.Title;

    public override void SetObjectProps(bool interacted, int thisId)
    {
        if (ignoreSave)
        {
            return;
        }

        base.SetObjectProps(interacted, thisId);
        if (interacted)
        {
            React(at: 1);
        }
    }

    protected override void OnEnable() => _collider.Enabled |= ignoreSave;

    protected override void OnOverlapBegin(Collider other)
    {
        React(at: 0);
        SaveObjectState();
    }

    protected override void Check(ContentCheck check) => animator.RequireStates(check, animationToPlay);

    private void React(float at)
    {
        _collider.Enabled = false;
        animator.Play(animationToPlay, at: at);
    }
}
