using Tuvik.Game.Story.Dialogs;

namespace Tuvik.Game.Story.Conversations;

/// <summary>One line of a conversation, and who says it.</summary>
public sealed class DialogPhrase
{
    public NPC npc;

    /// <summary>A term. Only a story conversation also takes plain words.</summary>
    public string text = "";

    /// <summary>The term of the speaker's name.</summary>
    public string Title => npc == NPC.NightmareKing ? Speaker.King : npc.ToString().ToLowerInvariant();

    public bool IsTerm => Texts.Get(text).Length > 0;
}
