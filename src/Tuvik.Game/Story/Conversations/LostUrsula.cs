/*
 * Gives the shared rescue scene Ursula's lines and her save flag, which once set removes her at
 * the next start.
 */
namespace Tuvik.Game.Story.Conversations;

/// <summary>Ursula, lost at a signpost.</summary>
public sealed class LostUrsula : RescueScene
{
    public DialogPhrase[] keys = [];

    protected override NPC Npc => NPC.Ursula;

    protected override DialogPhrase[] Keys => keys;

    protected override bool Rescued { get => Current.Save.recuredUrsula; set => Current.Save.recuredUrsula = value; }
}
