using Tuvik.Game.Enemies;
using Tuvik.Game.Story.Dialogs;

namespace Tuvik.Game.Story.Lessons;

/// <summary>
/// The Tome as a teacher. It grants its lesson's move as the room loads, and appears with a panel while the hero is near.
/// </summary>
public sealed class TutorialTome : Behaviour
{
    private const string Appear = "NpcTomeTeleportInverse";
    private const string Vanish = "NpcTomeTeleport";
    private static readonly Vector2 EyeLevel = new(0, 0.5f);

    public Tutotype tutoType;
    public Animator tomeAnim = null!;

    /// <summary>The lesson panel.</summary>
    public SpeechBubble canvasGroup = null!;

    public Term tomeText;
    public float distanceToAppear;
    public float distanceToDesappear = 6;

    /// <summary>Whether it comes and goes by the hero's distance, and not at another script's word.</summary>
    public bool autocontrool = true;

    /// <summary>What blocks its view of the hero.</summary>
    public LayerMask rayMask;

    private bool visible;

    public enum Tutotype
    {
        Empty,
        DoubleJump,
        Stomp,
        WallJump,
        Dash,
        WallStomp,
        Finished,
    }

    /// <summary>Whether the panel shows. The clips decide, so that it never speaks before it has arrived.</summary>
    public bool tomeIsActive { get; private set; }

    public void Show() => tomeAnim.Restart(Appear);

    public void Close() => tomeAnim.Restart(Vanish);

    /// <summary>
    /// With <paramref name="isToHide"/>, whether the hero is still near enough to keep it; otherwise whether he is near enough,
    /// and in sight, for it to appear. Without a hero, neither.
    /// </summary>
    public bool CheckTuvikPosi(bool isToHide)
    {
        if (Current.Hero is not { } hero)
        {
            return false;
        }

        var distance = Vector2.Distance(hero.Position, Position);
        return isToHide
            ? distance < distanceToDesappear
            : distance < distanceToAppear && Probe.Line(Position + EyeLevel, hero.Position + EyeLevel, rayMask) is null;
    }

    /// <summary>Takes it out of the distance rule, and has it appear somewhere with new words.</summary>
    public void Summon(Vector2 spot, Term words)
    {
        (autocontrool, Position, tomeText) = (false, spot, words);
        canvasGroup.Close();
        Show();
    }

    [ClipMark(Appear)]
    public void TomeIsActiveTrue() => tomeIsActive = true;

    [ClipMark(Vanish)]
    public void TomeIsNotActive() => tomeIsActive = false;

    protected override void Wake()
    {
        if (CheckAbility())
        {
            Entity.Destroy();
        }
        else
        {
            ActiveAbility();
        }
    }

    protected override void Start() => Current.Input.SetVirtualButtons();

    protected override void Update()
    {
        if (!tomeIsActive)
        {
            canvasGroup.Close();
        }
        else if (!canvasGroup.Entity.IsActiveSelf)
        {
            canvasGroup.SetTitle(Speaker.Tome);
            canvasGroup.Say(tomeText.Name);
        }

        if (autocontrool)
        {
            FollowHero();
        }
    }

    protected override void Check(ContentCheck check) => ClipMarkAttribute.CheckAll(this, check);

    private void FollowHero()
    {
        if (!visible && CheckTuvikPosi(isToHide: false))
        {
            visible = true;
            Show();
        }
        else if (tomeIsActive && !CheckTuvikPosi(isToHide: true))
        {
            visible = false;
            Close();
        }
    }

    private bool CheckAbility() => tutoType switch
    {
        Tutotype.DoubleJump => true,
        Tutotype.Stomp => Current.Save.stomp,
        Tutotype.WallJump => Current.Save.wallJump,
        Tutotype.Dash => Current.Save.dash,
        Tutotype.WallStomp => Current.Save.WallDash,
        _ => false,
    };

    /// <summary>A lesson also grants the moves of those before it.</summary>
    private void ActiveAbility()
    {
        if (tutoType is < Tutotype.Stomp or > Tutotype.WallStomp)
        {
            return;
        }

        var save = Current.Save;
        save.stomp = true;
        save.wallJump |= tutoType >= Tutotype.WallJump;
        save.dash |= tutoType >= Tutotype.Dash;
        save.WallDash |= tutoType >= Tutotype.WallStomp;
    }
}
