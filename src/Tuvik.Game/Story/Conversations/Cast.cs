namespace Tuvik.Game.Story.Conversations;

/// <summary>The figures that can take part in a conversation, and the marks on which they and the hero stand.</summary>
public sealed class Cast : Behaviour
{
    public NpcGO[] npcs = [];

    /// <summary>Given out in the order in which the speakers first speak.</summary>
    public Entity[] npcPoints = [];

    public Entity tuvikTarget = null!;

    /// <summary>Shows those who speak, each on a mark, and hides the others.</summary>
    public void Gather(Conversation conversation)
    {
        Dismiss();
        foreach (var (speaker, point) in conversation.Speakers.Zip(npcPoints))
        {
            var figure = EntryOf(speaker).gameObject;
            figure.Position = point.Position;
            figure.SetActive(true);
        }
    }

    public Vector2 DialogPointOf(NPC npc) => EntryOf(npc).dialogPoint.Position;

    /// <summary>Walks the hero to his mark and turns him to the speakers.</summary>
    public Routine WalkHeroIn() => Cutscene.WalkTo(tuvikTarget.Position.X, faceX: npcPoints.Average(point => point.Position.X));

    public void RequireRoomFor(Conversation conversation, ContentCheck check)
    {
        check.Require(conversation.Speakers.Count() <= npcPoints.Length, this, "there are more speakers than marks");
        foreach (var speaker in conversation.Speakers)
        {
            check.Require(npcs.Any(entry => entry.npc == speaker), this, $"{speaker} speaks but has no figure");
        }
    }

    private void Dismiss() => Array.ForEach(npcs, entry => entry.gameObject.SetActive(false));

    private NpcGO EntryOf(NPC npc) => npcs.First(entry => entry.npc == npc);

    /// <summary>A character's figure, and the point at which its bubbles stand.</summary>
    public sealed class NpcGO
    {
        public NPC npc;
        public Entity dialogPoint = null!;
        public Entity gameObject = null!;
    }
}
