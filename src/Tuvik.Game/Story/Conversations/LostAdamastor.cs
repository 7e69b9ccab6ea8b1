/*
 * Gives the shared rescue scene Adamastor's lines and save flag; the opening line is headed by the
 * first phrase's own title.
 */
namespace Tuvik.Game.Story.Conversations;

/// <summary>Adamastor, lost by his volcano.</summary>
public sealed class LostAdamastor : RescueScene
{
    public DialogPhrase[] adamastorKeys = [];

    protected override NPC Npc => NPC.Adamastor;

    protected override DialogPhrase[] Keys => adamastorKeys;

    protected override bool Rescued { get => Current.Save.rescuredAdamastor; set => Current.Save.rescuredAdamastor = value; }
}
