/*
 * Gives the shared rescue scene Filomena's lines and save flag.
 */
using Tuvik.Game.Story.Dialogs;

namespace Tuvik.Game.Story.Conversations;

/// <summary>Filomena, lost by her toadstool.</summary>
public sealed class LostFilomena : RescueScene
{
    public DialogPhrase[] filomenaKeys = [];

    protected override NPC Npc => NPC.Filomena;

    protected override DialogPhrase[] Keys => filomenaKeys;

    protected override bool Rescued { get => Current.Save.rescuredFilomena; set => Current.Save.rescuredFilomena = value; }

    /// <summary>
    /// Replaces the base's choice, the first phrase's title, so her name heads the opening whoever
    /// speaks it.
    /// </summary>
    protected override string FirstTitle => Speaker.Filomena;
}
