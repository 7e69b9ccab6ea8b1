/*
 * Overlap with the totem turns on its button and opens the talk zone, provided skin totems are
 * enabled and the form is unlocked. While that lasts, Update answers each interact press by
 * changing the form and then its skin, redrawing the totem from the save and scheduling the
 * celebration. The save holds the truth about the worn skin, and the animator only mirrors it.
 */
using Tuvik.Game.Framework.Input;
using Tuvik.Game.Story;

namespace Tuvik.Game.UI.Skins;

/// <summary>A totem that switches the hero to its form and dresses that form in its next skin.</summary>
public sealed class TuvikTotemSkin : Behaviour
{
    private const string SpentState = "Consume";
    private const string OfferState = "Active";

    public God.Tuviks tuvik;
    public Entity interactButton = null!;
    public Animator anim = null!;

    /// <summary>Seconds from a change to its celebration.</summary>
    public float delayFx = 1;

    /// <summary>
    /// The worn state as last read from the save; Update compares it with the live value to notice
    /// a skin taken off elsewhere.
    /// </summary>
    private bool consumed;
    private bool isNearTuvik;

    private bool Works => Current.God.enableSkinTotem && Current.Save.TuvikIsUnlocked(tuvik);

    private bool SkinIsWorn => Current.Save.GetCurrentSkin(tuvik) > GameSaveData.NormalSkin;

    protected override void Start()
    {
        consumed = SkinIsWorn;
        // A disabled totem also looks spent, though consumed stays false if the normal skin is
        // worn.
        if (consumed || !Current.God.enableSkinTotem)
        {
            anim.Play(SpentState, at: 1);
        }
    }

    protected override void Update()
    {
        if (isNearTuvik && Current.Input.inputPlayer.Pressed(Actions.InteractNPC))
        {
            ChangeSkin();
        }
        else if (!isNearTuvik && consumed && !SkinIsWorn && Works)
        {
            // Offers the skin again once the form is back in its normal one; this resets consumed,
            // so the branch runs once per change.
            ShowState();
        }
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (Works)
        {
            SetNear(true);
            Cutscene.EnterTalkZone();
        }
    }

    protected override void OnOverlapEnd(Collider other)
    {
        // Tests the flag rather than Works, so a talk zone that was entered is left even if Works
        // has since turned false.
        if (isNearTuvik)
        {
            SetNear(false);
            Cutscene.LeaveTalkZone();
        }
    }

    protected override void Check(ContentCheck check) => anim.RequireStates(check, SpentState, OfferState);

    private void SetNear(bool near)
    {
        isNearTuvik = near;
        interactButton.SetActive(near);
    }

    private void ChangeSkin()
    {
        Cutscene.Flash();
        Current.Manager?.ChangeTuvik(tuvik, ignoreIfSame: true);
        // Comes after the form change because this call names no form.
        Current.Manager?.ChangeTuvikSkin();
        ShowState();
        After(delayFx, CheckIfNeedShowFX);
    }

    private void ShowState()
    {
        consumed = SkinIsWorn;
        anim.Restart(consumed ? SpentState : OfferState);
    }

    /// <summary>An elemental form's first new skin is celebrated.</summary>
    private void CheckIfNeedShowFX()
    {
        var save = Current.Save;
        var isFirst = tuvik switch
        {
            God.Tuviks.FireTuvik => Receive(ref save.receivedFireSkin),
            God.Tuviks.LeafTuvik => Receive(ref save.receivedLeafSkin),
            God.Tuviks.RockTuvik => Receive(ref save.receivedRockSkin),
            God.Tuviks.EletricTuvik => Receive(ref save.receivedEletricSkin),
            _ => false,
        };
        if (isFirst && Current.Manager is { } manager)
        {
            manager.Run(manager.UnlockTuvikFX());
        }

        // Sets the saved flag through the reference: a flag of false returns true and becomes
        // true, so the next call returns false.
        static bool Receive(ref bool received)
        {
            var isNew = !received;
            received = true;
            return isNew;
        }
    }
}
