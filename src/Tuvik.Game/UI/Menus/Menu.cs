namespace Tuvik.Game.UI.Menus;

/// <summary>
/// Works the controls below it with keys, pad, mouse and touch, with the interface's sounds. Of several open menus the last
/// one opened listens, and never to the press that opened it or closed the one above.
/// </summary>
public sealed class Menu : Behaviour
{
    /// <summary>The share of the way to its place that a row or the cursor covers in a tick.</summary>
    private const float Glide = 0.4f;

    private const float CursorSway = 1.5f;
    private const float CursorSwaysPerSecond = 1.2f;
    private const float FrameMargin = 2;
    private const double FirstRepeat = 0.65;
    private const double RepeatQuickening = 0.15;
    private const double FastestRepeat = 0.05;

    /// <summary>The rows in order; by default the selectable controls below this entity. Hidden ones are skipped.</summary>
    public Control[]? rows;

    /// <summary>With more than one, left and right move the selection as well.</summary>
    public int columns = 1;

    /// <summary>Follows the left edge of the selected row.</summary>
    public Box? cursor;

    /// <summary>Lies over the selected row.</summary>
    public Box? frame;

    /// <summary>How far to the right the selected row stands.</summary>
    public float nudge;

    /// <summary>Whether the selection outlasts closing the menu.</summary>
    public bool remember;

    public bool confirmOnRelease;

    /// <summary>Up and down move the selection when they are let go of rather than when pressed.</summary>
    public bool moveOnRelease;

    public bool backOnRelease;

    public bool cursorSound = true;

    public bool confirmSound = true;

    public bool cancelSound = true;

    /// <summary>The rows still take clicks and touches while a menu opened over this one listens.</summary>
    public bool pointedUnder;

    /// <summary>When set, an arrow is the host's to handle, in place of the menu's own move.</summary>
    public Signal? up, down, left, right;

    /// <summary>When set, the confirm is the host's to handle, in place of the selected row's.</summary>
    public Signal? confirm;

    /// <summary>Raised with the index when the player moves the selection.</summary>
    public Signal moved = new();

    /// <summary>Raised with -1 or 1 at a left or right that the selected row has no use for: for tabs.</summary>
    public Signal sideways = new();

    public Signal back = new();

    private readonly List<Control> members = [];
    private long listensFrom;
    private bool confirmArmed;
    private bool backArmed;
    private bool settled;
    private (int Direction, double Due, double Interval) repeat;

    public int Index { get; private set; }

    public Control? Selected => Index < members.Count && IsOffered(members[Index]) ? members[Index] : null;

    /// <summary>While set, the menu takes no input.</summary>
    public bool Locked { get; set; }

    public bool IsListening => !Locked && IsOnTop && Clock.Ticks >= listensFrom;

    private static List<Menu> Open => Stage.Current.Shared<List<Menu>>();

    private bool IsOnTop => Open is [.., var top] && top == this;

    /// <summary>Finds the rows again, after code has added or removed some.</summary>
    public void Refresh()
    {
        Release();
        members.AddRange(rows ?? ControlsBelow(Entity));
        foreach (var row in members)
        {
            row.Pointed += OnPointed;
            row.Activated += OnActivated;
        }

        Index = Math.Clamp(Index, 0, Math.Max(0, members.Count - 1));
        Tend();
    }

    /// <summary>Selects a row without a sound or a signal.</summary>
    public void Select(int index)
    {
        Index = Math.Max(0, index);
        Tend();
        Selected?.Entity.GetInParents<Scroller>()?.Reveal(Selected.Box);
    }

    /// <summary>Moves the selection by so many rows, round the ends and past hidden ones.</summary>
    public void Move(int steps)
    {
        if (Next(steps) is var next && next != Index)
        {
            Select(next);
            Announce();
        }
    }

    public void Back()
    {
        if (cancelSound)
        {
            Current.Audio.PlayCancel();
        }

        back.Raise();
    }

    protected override void OnEnable()
    {
        Open.Add(this);
        Index = remember ? Index : 0;
        settled = false;
        Resume();
        Refresh();
    }

    protected override void OnDisable()
    {
        var wasOnTop = IsOnTop;
        Open.Remove(this);
        Release();
        if (wasOnTop && Open is [.., var below])
        {
            below.Resume();
        }
    }

    protected override void Update()
    {
        Tend();
        if (!IsListening)
        {
            return;
        }

        if (Selected is { IsEngaged: true } engaged)
        {
            WorkEngaged(engaged);
            return;
        }

        Steer();
        if (Fires(MenuInput.Confirm, MenuInput.ConfirmReleased, confirmOnRelease, ref confirmArmed))
        {
            Confirm();
        }
        else if (Fires(MenuInput.Back, MenuInput.BackReleased, backOnRelease, ref backArmed))
        {
            Back();
        }
    }

    protected override void LateUpdate()
    {
        Tend();
        var (selected, share) = (Selected, settled ? Glide : 1);
        for (var i = 0; nudge != 0 && i < members.Count; i++)
        {
            var box = members[i].Box;
            box.Shift = Calc.Lerp(box.Shift, new Vector2(members[i] == selected ? nudge : 0, 0), share);
        }

        cursor?.Enabled = selected is not null && IsOnTop;
        frame?.Enabled = selected is not null;
        if (selected is not null)
        {
            frame?.Cover(selected.Box, FrameMargin);
            LeadCursor(selected.Box, share);
        }

        settled = selected is not null;
    }

    private static bool IsOffered(Control row) => row.Entity.IsActive && row.usable;

    private static IEnumerable<Control> ControlsBelow(Entity entity) =>
        entity.Children.Where(child => child.Exists() && child.Get<Menu>() is null).SelectMany(child =>
            child.Get<Control>() is { selectable: true } control ? [control] : ControlsBelow(child));

    /// <summary>A release counts only after a press that this menu saw.</summary>
    private static bool Fires(bool pressed, bool released, bool onRelease, ref bool armed)
    {
        var fires = onRelease ? released && (armed || pressed) : pressed;
        armed = (armed || pressed) && !released;
        return fires;
    }

    private static void WorkEngaged(Control control)
    {
        if (MenuInput.Vertical is not 0 and var vertical)
        {
            control.Browse(vertical);
        }
        else if (MenuInput.Horizontal is not 0 and var horizontal)
        {
            control.Adjust(horizontal);
        }
        else if (MenuInput.Confirm)
        {
            control.Activate();
        }
        else if (MenuInput.Back)
        {
            control.Disengage();
        }
    }

    private void Confirm()
    {
        if (confirm is null)
        {
            Selected?.Activate();
            return;
        }

        if (confirmSound && Selected is { usable: true })
        {
            Current.Audio.PlayConfirm();
        }

        confirm.Raise();
    }

    private void Resume() => (listensFrom, confirmArmed, backArmed, repeat) = (Clock.Ticks + 1, false, false, default);

    private void Release()
    {
        foreach (var row in members)
        {
            row.Pointed -= OnPointed;
            row.Activated -= OnActivated;
        }

        members.Clear();
    }

    /// <summary>Keeps the selection on a row that shows, and the rows' state in step with the menu's.</summary>
    private void Tend()
    {
        Index = Selected is null ? Next(1) : Index;
        var pointable = IsListening || (pointedUnder && !Locked && Clock.Ticks >= listensFrom);
        foreach (var row in members)
        {
            row.Locked = !pointable;
        }

        if (IsOnTop)
        {
            Focus.Current = Selected;
        }
    }

    private int Next(int steps)
    {
        // The last line of a grid may be short, so the ring is counted in whole lines.
        var ring = (members.Count + columns - 1) / columns * columns;
        for (var tried = 1; tried <= ring; tried++)
        {
            var index = ((Index + tried * steps) % ring + ring) % ring;
            if (index < members.Count && IsOffered(members[index]))
            {
                return index;
            }
        }

        return Index;
    }

    private void Steer()
    {
        if ((moveOnRelease ? MenuInput.VerticalReleased : MenuInput.Vertical) is not 0 and var vertical)
        {
            repeat = default;
            if ((vertical < 0 ? up : down) is { } arrow)
            {
                arrow.Raise();
            }
            else
            {
                Move(vertical * columns);
            }
        }
        else if (MenuInput.Horizontal is not 0 and var horizontal)
        {
            repeat = (horizontal, Clock.RealNow + FirstRepeat, FirstRepeat);
            GoSideways(horizontal);
        }
        else if (repeat.Direction == 0 || !MenuInput.Holds(repeat.Direction) || Selected is not Slider slider)
        {
            repeat = default;
        }
        else if (Clock.RealNow + Clock.TickLength / 2 >= repeat.Due)
        {
            repeat.Interval = Math.Max(FastestRepeat, repeat.Interval - RepeatQuickening);
            repeat.Due += repeat.Interval;
            slider.Adjust(repeat.Direction);
        }
    }

    private void GoSideways(int direction)
    {
        if (Selected?.Adjust(direction) == true)
        {
            return;
        }

        if ((direction < 0 ? left : right) is { } arrow)
        {
            arrow.Raise();
        }
        else if (columns > 1)
        {
            Move(direction);
        }
        else
        {
            sideways.Raise(direction);
        }
    }

    private void LeadCursor(Box row, float share)
    {
        if (cursor is not null)
        {
            var sway = CursorSway * (float)Math.Sin(Math.Tau * CursorSwaysPerSecond * Clock.RealNow);
            var goal = row.Bounds.At(Anchor.Left) + new Vector2(sway, 0);
            cursor.MoveTo(Calc.Lerp(cursor.Bounds.At(cursor.pivot ?? cursor.anchor), goal, share));
        }
    }

    private void Announce()
    {
        if (cursorSound)
        {
            Current.Audio.PlayCursor();
        }

        moved.Raise(Index);
    }

    private void OnPointed(Control row)
    {
        if (IsListening && row != Selected && Selected is not { IsEngaged: true })
        {
            Index = members.IndexOf(row);
            Tend();
            Announce();
        }
    }

    private void OnActivated(Control row)
    {
        if (confirmSound && row is not (Slider or Stepper))
        {
            Current.Audio.PlayConfirm();
        }
    }
}
