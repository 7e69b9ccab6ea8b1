using Tuvik.Game.Story.Dialogs;

namespace Tuvik.Game.Story.Conversations;

/// <summary>Alfredo, lost among his wares. He takes a moment after the flash before he lets the hero go.</summary>
public sealed class LostAlfredo : RescueScene
{
    public DialogPhrase[] alfredoKeys = [];

    protected override NPC Npc => NPC.Alfredo;

    protected override DialogPhrase[] Keys => alfredoKeys;

    protected override bool Rescued { get => Current.Save.rescuredAlfredo; set => Current.Save.rescuredAlfredo = value; }

    protected override string FirstTitle => Speaker.Alfredo;

    protected override Routine GiveBack()
    {
        yield return Wait.Seconds(0.5f);
        Cutscene.Flash();
        Cutscene.RestoreView();
        yield return Wait.Seconds(Cutscene.FlashPeak);
        Cutscene.GiveControl();
    }
}
