using Tuvik.Engine.Rendering;
using Tuvik.Game.Framework.Input;

namespace Tuvik.Game.Story.Shrines;

/// <summary>A fountain that heals the hero, refills his lives and makes its room the checkpoint. It may also offer a shield.</summary>
public sealed class RecoverShrine : Behaviour
{
    /// <summary>The shield is free, so its charges never run down.</summary>
    private const int ShieldCharges = 3;

    /// <summary>Without it the shrine acts on touch, and offers no shield.</summary>
    public bool needInteract;

    public Entity interactButton = null!;
    public Entity recoveringFX = null!;

    /// <summary>Shown while the room is not the checkpoint.</summary>
    public Entity alert = null!;

    public Animator anim = null!;
    public Entity glow = null!;
    public Entity? recoverButtonPanel;
    public Entity? freeBtn;

    /// <summary>The second button, for a shield once the charges are spent.</summary>
    public Entity? videoBtn;

    /// <summary>Says that no charge is left, in place of the charges.</summary>
    public Entity? textAdsPanel;

    public Entity? shieldGroup;

    /// <summary>One for each charge.</summary>
    public Picture[] shields = [];

    public Sprite? ShieldOn;
    public Sprite? ShieldOff;

    /// <summary>The key on the shield's button, shown once the shrine itself has no more use for that key.</summary>
    public Entity? shieldPrompt;

    private Stay stay;

    private enum Stay
    {
        Away,
        Arrived,
        Healed,
    }

    private static bool IsCheckpoint => Current.Save.checkPointScene == Current.Room.GetSceneName();

    /// <summary>The offer stands in the world, so it goes while the pause menu or the map holds time, lest it show behind them.</summary>
    private bool OffersShield => needInteract && Current.God.useRecoverRward && stay != Stay.Away && recoverButtonPanel is not null
        && !Current.Room.IsStopped;

    public void MarkCheckPoint()
    {
        if (!IsCheckpoint)
        {
            Current.Save.checkPointScene = Current.Room.GetSceneName();
            Current.Hud.MarkedCheckpoint();
        }

        Current.Manager?.RecoverInShrine();
        recoveringFX.Reactivate();
        Become(Stay.Healed);
    }

    public void RecoverWithButton()
    {
        if (OffersShield && !Current.God.adsShieldReceived)
        {
            Current.Audio.PlayConfirm();
            Current.Save.adsShieldCharges--;
            CheckAdsPanelShields();
            freeBtn?.SetActive(false);
            Current.Manager?.ChangeShieldAds(true);
        }
    }

    protected override void Start() => Become(stay);

    protected override void Update()
    {
        if (!needInteract || stay == Stay.Away)
        {
            return;
        }

        CheckAdsPanelShields();
        if (!Current.Input.inputPlayer.Pressed(Actions.InteractNPC))
        {
            return;
        }

        if (stay == Stay.Arrived)
        {
            MarkCheckPoint();
        }
        else
        {
            RecoverWithButton();
        }
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (needInteract)
        {
            Cutscene.EnterTalkZone();
            Become(Stay.Arrived);
        }
        else
        {
            MarkCheckPoint();
        }
    }

    protected override void OnOverlapEnd(Collider other)
    {
        Become(Stay.Away);
        if (needInteract)
        {
            Cutscene.LeaveTalkZone();
        }
    }

    private void Become(Stay next)
    {
        stay = next;
        anim.Enabled = IsCheckpoint;
        glow.SetActive(IsCheckpoint);
        alert.SetActive(!IsCheckpoint && stay == Stay.Away);
        interactButton.SetActive(stay == Stay.Arrived);
        CheckAdsPanelShields();
    }

    private void CheckAdsPanelShields()
    {
        recoverButtonPanel?.SetActive(OffersShield);
        if (!OffersShield)
        {
            return;
        }

        var charges = Current.God.adsShieldCharges = ShieldCharges;
        freeBtn?.SetActive(!Current.God.adsShieldReceived && charges > 0);
        videoBtn?.SetActive(charges <= 0);
        shieldGroup?.SetActive(charges > 0);
        textAdsPanel?.SetActive(shieldGroup is not { IsActiveSelf: true });
        for (var i = 0; i < shields.Length; i++)
        {
            shields[i].sprite = i < charges ? ShieldOn : ShieldOff;
        }

        shieldPrompt?.SetActive(stay == Stay.Healed);
    }
}
