namespace Tuvik.Engine.Widgets;

/// <summary>A control that opens a list of texts to choose one from.</summary>
public sealed class DropDown : Control
{
    public List<string> options = [];

    /// <summary>The chosen option. Writing it tells no one; <see cref="Choose"/> does.</summary>
    public int index;

    public Label caption = null!;

    /// <summary>A switched-off canvas of its own, so that the list lies above everything and is not clipped.</summary>
    public Canvas popup = null!;

    /// <summary>The panel in the popup, which is moved over this control.</summary>
    public Box panel = null!;

    public Scroller list = null!;

    /// <summary>A button with a label.</summary>
    public Template optionRow = null!;

    /// <summary>Raised with the new index.</summary>
    public Signal changed = new();

    private readonly List<Button> rows = [];
    private int pending;

    public override bool IsEngaged => popup.Entity.IsActive;

    public void Choose(int option)
    {
        Disengage();
        if (option != index)
        {
            index = option;
            changed.Raise(index);
        }
    }

    public override void Browse(int direction)
    {
        Mark((pending + direction + rows.Count) % rows.Count);
        list.Reveal(rows[pending].Box);
    }

    public override void Disengage()
    {
        popup.Entity.SetActive(false);
        rows.ForEach(static row => row.Entity.Destroy());
        rows.Clear();
    }

    internal override void Dress() => caption.Text = index >= 0 && index < options.Count ? options[index] : "";

    protected override void OnActivate()
    {
        if (IsEngaged)
        {
            Choose(pending);
        }
        else if (options.Count > 0)
        {
            Open();
        }
    }

    private void Open()
    {
        popup.Entity.SetActive(true);
        rows.AddRange(options.Select(CreateRow));
        var reach = Vector2.Max(Canvas.Screen.Max - panel.Bounds.Size / 2, default);
        panel.MoveTo(Vector2.Clamp(caption.Bounds.Centre, -reach, reach));
        pending = Math.Clamp(index, 0, rows.Count - 1);
        Browse(0);
    }

    private Button CreateRow(string text, int option)
    {
        var row = optionRow.Create<Button>(parent: list.content.Entity);
        row.Entity.GetInChildren<Label>()!.Text = text;
        row.clicked.Raised += () => Choose(option);
        row.Pointed += _ => Mark(option);
        return row;
    }

    private void Mark(int option)
    {
        rows[pending].Marked = false;
        rows[pending = option].Marked = true;
    }
}
