/*
 * Edits the inherited Value at a caret or as one whole selection. Typing, pasting and deleting end
 * in Replace, which changes the text, moves the caret and then calls Changed. MoveCaret also drops
 * the selection and restarts the blink. Update works out whether the caret shows, and Draw puts
 * the selection behind the text and the caret over it.
 */
namespace Quillmere.Platform;

/// <summary>One centred line of text that the player edits.</summary>
public sealed class InputField : Text, IPressHandler
{
    const float BlinkSeconds = 0.53f;
    const float CaretWidth = 2f;

    int caret;
    float sinceEdit;
    bool allSelected, caretShown;

    public InputField(float fontSize) : base("", fontSize) => IsPointerTarget = true;

    public int MaxLength { get; init; } = 32;
    public Color SelectionColor { get; init; } = Color.Black.WithAlpha(0.15f);
    public Action? Changed { get; set; }
    public Action? Submitted { get; set; }

    bool HasFocus => Run.Input.Focus == this;
    /// <summary>
    /// Value can be set from outside to something shorter, which leaves the stored index past the
    /// end.
    /// </summary>
    int Caret => Math.Min(caret, Value.Length);

    /// <summary>Takes the keyboard, with everything selected so that typing replaces it.</summary>
    public void Focus()
    {
        Run.Input.Focus = this;
        MoveCaret(Value.Length);
        // Must follow MoveCaret, which clears it.
        allSelected = true;
    }

    internal void Type(string text)
    {
        var (from, to) = allSelected ? (0, Value.Length) : (Caret, Caret);
        // Characters about to be replaced count as free: with 30 of 32 used there is room for 2,
        // or for 32 when all are selected.
        var room = MaxLength - Value.Length + (to - from);
        // Surrogates are left out so that the caret can never split a character.
        var typed = string.Concat(text.Where(c => !char.IsControl(c) && !char.IsSurrogate(c)).Take(room));
        if (typed.Length > 0)
            Replace(from, to, typed);
    }

    internal void Press(Key key)
    {
        switch (key)
        {
            // Comes before the single-character cases, which would otherwise remove just one
            // character of the selection.
            case Key.Backspace or Key.Delete when allSelected:
                Replace(0, Value.Length, "");
                break;
            case Key.Backspace when Caret > 0:
                Replace(Caret - 1, Caret, "");
                break;
            case Key.Delete when Caret < Value.Length:
                Replace(Caret, Caret + 1, "");
                break;
            case Key.Left or Key.Right or Key.Home or Key.End:
                // May step to -1 or past the end, which MoveCaret clamps.
                MoveCaret(key switch { Key.Left => Caret - 1, Key.Right => Caret + 1, Key.Home => 0, _ => Value.Length });
                break;
            case Key.SelectAll:
                Focus();
                break;
            case Key.Paste:
                Type(Run.Host.Device.ClipboardText.Trim());
                break;
            case Key.Enter:
                Submitted?.Invoke();
                break;
        }
    }

    protected internal override void Update()
    {
        sinceEdit += Run.UnscaledDeltaTime;
        // Shown for the first half of each 1.06 second cycle: at 0.6 it is hidden, at 1.1 it is
        // back.
        Change(ref caretShown, HasFocus && !allSelected && sinceEdit % (2 * BlinkSeconds) < BlinkSeconds);
        // Asks for a frame at the next flip, 0.46 seconds away when sinceEdit is 0.6.
        if (HasFocus && !allSelected)
            Run.RequestFrameIn(BlinkSeconds - sinceEdit % BlinkSeconds, unscaled: true);
    }

    protected override void Draw(in Pen pen)
    {
        if (HasFocus && allSelected)
            pen.Fill(Band(OffsetOf(0), OffsetOf(Value.Length)), SelectionColor);
        base.Draw(pen);
        if (caretShown)
            pen.Fill(Band(OffsetOf(Caret), OffsetOf(Caret) + CaretWidth), Color);
    }

    void IPressHandler.OnPointerDown(Pointer pointer)
    {
        Run.Input.Focus = this;
        var x = ToLocal(pointer.Position).X;
        // Tries each gap between characters and both ends, and takes the nearest to the pointer.
        MoveCaret(Enumerable.Range(0, Value.Length + 1).MinBy(index => MathF.Abs(OffsetOf(index) - x)));
    }

    void Replace(int from, int to, string text)
    {
        // The caret is clamped to the new length, so Value changes first. Changed comes last and
        // sees both up to date.
        Value = Value[..from] + text + Value[to..];
        MoveCaret(from + text.Length);
        Changed?.Invoke();
    }

    void MoveCaret(int index)
    {
        caret = Math.Clamp(index, 0, Value.Length);
        allSelected = false;
        sinceEdit = 0;
        Invalidate();
    }

    /// <summary>
    /// Measures the text before the index and adds it to the left end of a line centred in the
    /// rectangle.
    /// </summary>
    float OffsetOf(int index) =>
        Bounds.Center.X - PreferredSize.X / 2 + Run.Host.Typesetter.Measure(Value.AsSpan(0, index), Bold) * FittedSize;

    Rect Band(float left, float right)
    {
        var reach = FittedSize * 0.6f;
        return new(new(left, Bounds.Center.Y - reach), new(right, Bounds.Center.Y + reach));
    }
}
