using Tuvik.Game.Hero.Forms;

namespace Tuvik.Game.Hero;

// Keeps exactly one of the hero's six forms enabled, and dresses the figure in its skin.
public sealed partial class TuvikManager
{
    public TuvikController _tuvik = null!;
    public FireTuvikController _fireTuvik = null!;
    public LeafTuvikController _leafTuvik = null!;
    public RockTuvikController _rockTuvik = null!;
    public EletricTuvikController _eletricTuvik = null!;
    public EvilTuvikController _evilTuvik = null!;

    /// <summary>The form in use.</summary>
    public BaseTuvik _baseTuvik => activeForm!;

    /// <summary>The enabled form; null until the first switch.</summary>
    internal BaseTuvik? activeForm { get; private set; }

    internal bool PlayerSteers { get; set; } = true;

    /// <param name="ignoreIfSame">Whether asking for the active form does nothing, rather than resetting it.</param>
    public void ChangeTuvik(God.Tuviks tuvik, bool ignoreIfSame)
    {
        Current.Save.activeTuvik = tuvik;
        var last = activeForm;
        var next = Form(tuvik);
        if (next == last && ignoreIfSame)
        {
            return;
        }

        DisableAllTuvikScrips();
        activeForm = next;
        next.EnableThisTuvik();
        next.Enabled = true;
        WearSkin();
        next.SetAllReferences(force: true);
        if (last is null)
        {
            next.StopMoves();
        }
        else if (last == next)
        {
            // The skin is unchanged, so nothing else would end the pose of a move.
            next.ResetTuvikStats();
            next.anim.Restart("JumpFalling");
        }
        else
        {
            // The hurt window goes on in the new form, but its blink ends with the old one.
            next.SetTuvikStats(last);
            next.TurnOffBlink();
        }
    }

    /// <summary>Disables every form; the rock's uppercut runs on to its end.</summary>
    public void DisableAllTuvikScrips()
    {
        foreach (var form in (ReadOnlySpan<BaseTuvik>)[_tuvik, _fireTuvik, _leafTuvik, _rockTuvik, _eletricTuvik, _evilTuvik])
        {
            form.Enabled = false;
        }
    }

    /// <summary>Changes to the next form, unlocked or not.</summary>
    public void SwitchBetweenTuviks()
    {
        var form = Current.Save.activeTuvik;
        ChangeTuvik(form == God.Tuviks.EvilTuvik ? God.Tuviks.BaseTuvik : form + 1, ignoreIfSame: false);
    }

    /// <summary>Changes the active form to its next skin.</summary>
    public void ChangeTuvikSkin()
    {
        Current.Save.NextCurrentSkin(Current.Save.activeTuvik);
        WearSkin();
    }

    public void ChangeTuvikSkin(int skin)
    {
        Current.Save.SetCurrentSkin(Current.Save.activeTuvik, skin);
        WearSkin();
    }

    private BaseTuvik Form(God.Tuviks tuvik) => tuvik switch
    {
        God.Tuviks.BaseTuvik => _tuvik,
        God.Tuviks.FireTuvik => _fireTuvik,
        God.Tuviks.LeafTuvik => _leafTuvik,
        God.Tuviks.RockTuvik => _rockTuvik,
        God.Tuviks.EletricTuvik => _eletricTuvik,
        God.Tuviks.EvilTuvik => _evilTuvik,
        _ => activeForm ?? _tuvik,
    };

    private void WearSkin()
    {
        var save = Current.Save;
        var hero = _baseTuvik;
        hero.anim.Use(hero.skins.ElementAtOrDefault(save.GetCurrentSkin(save.activeTuvik)) ?? hero.skins[0]);
        hero.harm.ShowBlink();
    }
}
