using Tuvik.Game.Story.Dialogs;

namespace Tuvik.Game.Story.Tomes;

/// <summary>What the Tome's placements share: its teleports, the hero's nearness, and talking through the dialog box.</summary>
public abstract class TomePlacement : Behaviour
{
    public const string TeleportIn = "NpcTomeTeleportInverse1";
    public const string TeleportOut = "NpcTomeTeleport1";

    public Animator tomeAnim = null!;
    public Entity dialogPosition = null!;

    public bool isHided { get; protected set; } = true;

    /// <summary>Whether the hero is inside its trigger.</summary>
    protected bool isNear { get; private set; }

    protected bool dialoging { get; set; }

    protected static SimpleDialog DialogBox => SimpleDialog.Instance!;

    /// <summary>Whether it or anyone else is in the middle of a talk.</summary>
    protected bool IsBusy => dialoging || SimpleDialog.Instance is not { IsShowing: false };

    public virtual void Show()
    {
        isHided = false;
        tomeAnim.Restart(TeleportIn);
    }

    public virtual void Close()
    {
        isHided = true;
        tomeAnim.Restart(TeleportOut);
    }

    protected abstract void OnHeroCame();

    protected abstract void OnHeroLeft();

    protected sealed override void OnOverlapBegin(Collider other)
    {
        isNear = true;
        OnHeroCame();
    }

    protected sealed override void OnOverlapEnd(Collider other)
    {
        isNear = false;
        OnHeroLeft();
    }

    protected override void Check(ContentCheck check) => tomeAnim.RequireStates(check, TeleportIn, TeleportOut);

    /// <summary>Opens the box on the terms of a prefix; with none, the talk has ended when this returns.</summary>
    protected void Tell(TermPrefix talk, Action ended) =>
        DialogBox.Show(Speaker.Tome, LocalizationExtension.GetKeys(talk), dialogPosition.Position, ended);
}
