namespace Tuvik.Game.Story.Dialogs;

/// <summary>Sets the parameter "Talking" of a figure's clips while a bubble speaks under its name.</summary>
public sealed class Speaker : Behaviour
{
    public const string Tome = "tome";
    public const string King = "nighmareKing";
    public const string Alfredo = "alfredo";
    public const string Filomena = "filomena";
    public const string Virgulino = "virgulino";

    public Term title;
    public Animator anim = null!;

    protected override void Update() => anim.Set("Talking", SpeechBubble.Latest?.IsVoicing(title.Name) ?? false);
}
