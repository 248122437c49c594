/*
 * Keeps an editable string with two indexes, caret and anchor, and takes the span between them as
 * the selection. One static reference holds the focused field, and OnLateFrame reads keys for that
 * field alone: typed text first, then shortcuts, moving keys and editing keys, and last the
 * caret's look. Typing, pasting, cutting and erasing all end in ReplaceSelection, which sets Text
 * and so raises Changed. Positions come from the label, which turns points into indexes and back,
 * so the label must hold one character for each one in the text.
 */
using System.Diagnostics.CodeAnalysis;

namespace Ombrix.Engine;

/// <summary>A text that the player edits, with a caret, a selection and the clipboard.</summary>
public sealed class TextField : Control, IDragHandler
{
    const float BlinkSeconds = 1.1f;
    /// <summary>
    /// Keeps room for the caret after the last letter when a one-line field scrolls.
    /// </summary>
    const float CaretRoom = 3;

    string text = "";
    TextCaret? marks;
    int caret;
    int anchor;
    /// <summary>
    /// Real time of the last caret move; the blink counts from it, so a caret that has just moved
    /// is lit.
    /// </summary>
    float movedAt;

    static TextField() => ProcessState.OnReset(() => Focused = null);

    public event Action<string>? Changed;

    /// <summary>The field has lost the focus, in whatever way.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Return was pressed in a one-line field; follows <see cref="EditEnded"/>.</summary>
    public event Action<string>? Submitted;

    public static TextField? Focused { get; private set; }

    /// <summary>While it is true, keys are meant for the text. That includes the Return or Escape that ends the editing.</summary>
    public static bool AnyFocused => Focused is not null;

    /// <summary>Shows the text. The field moves it about in its parent, which clips it.</summary>
    public required Label Label { get; init; }

    /// <summary>Shown while the text is empty.</summary>
    public Label? Placeholder { get; init; }

    public bool IsMultiline { get; init; }

    /// <summary>Shows dots in place of the characters, and keeps them off the clipboard.</summary>
    public bool IsSecret { get; set; }

    /// <summary>Limits what the player enters; 0 is no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>Which characters the player may enter.</summary>
    public Func<char, bool>? Accepts { get; set; }

    public bool IsFocused => Focused == this;

    [AllowNull]
    public string Text
    {
        get => text;
        set
        {
            var before = text;
            SetSilently(value);
            if (text != before)
                Changed?.Invoke(text);
        }
    }

    Range Selection => Math.Min(anchor, caret)..Math.Max(anchor, caret);

    public void SetSilently(string? newText)
    {
        // Null becomes empty. Both indexes are pulled back because Selection slices with them: at
        // 8, a new text of 5 characters leaves them at 5.
        text = newText ?? "";
        (caret, anchor) = (Math.Min(caret, text.Length), Math.Min(anchor, text.Length));
        // One dot per character keeps label indexes equal to text indexes. The label can still be
        // unset while an object initializer runs; OnWake shows the text again.
        Label?.Text = IsSecret ? new string('•', text.Length) : text;
        Placeholder?.Owner.IsActive = text.Length == 0;
    }

    /// <summary>Starts editing, with the whole text selected.</summary>
    public void Focus()
    {
        if (IsFocused || !IsUsable)
            return;
        // The old field must blur first, since Blur turns TakesText off and would undo the line
        // below.
        Focused?.Blur();
        (Focused, Device.Current.TakesText) = (this, true);
        SelectAll();
    }

    public void Blur()
    {
        // Lets OnDisable call this freely, and raises EditEnded once for each focus.
        if (!IsFocused)
            return;
        (Focused, Device.Current.TakesText) = (null, false);
        marks?.IsEnabled = false;
        Label.Element.Offset = Vector2.Zero;
        EditEnded?.Invoke(text);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!pointer.IsPrimary)
            return;
        // Read before Focus, which makes IsFocused true; a Shift-click into an unfocused field
        // would otherwise extend from the start of the text.
        var extends = IsFocused && Controls.Shift;
        Focus();
        MoveCaret(IndexUnder(pointer), extends);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.IsPrimary)
            MoveCaret(IndexUnder(pointer), extends: true);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
    }

    internal static void BlurUnlessWithin(SceneObject? pressed)
    {
        // A press on nothing gives null, which counts as outside and blurs too.
        if (Focused is { } focused && pressed?.IsWithin(focused.Owner) != true)
            Log.Guard(focused.Blur);
    }

    protected override void OnWake()
    {
        (Label.IsPlain, Label.Wraps, Label.MinSize) = (true, IsMultiline, null);
        var element = Label.Element;
        element.IsFloating = true;
        element.Pivot = element.AnchorMin = new Vector2(0, IsMultiline ? 1 : 0.5f);
        // A multi-line label stretches to its parent's width and wraps there. A one-line label
        // keeps its preferred width, may outgrow the parent and is scrolled by ShowCaret.
        element.AnchorMax = IsMultiline ? Vector2.One : element.AnchorMin;
        marks = Label.Owner.Add(new TextCaret(Label) { IsEnabled = false });
        SetSilently(text);
    }

    protected override void OnLateFrame()
    {
        if (IsFocused && !IsUsable)
            Blur();
        if (!IsFocused)
            return;

        if (Controls.TypedText.Length > 0)
            Enter(Controls.TypedText);
        if (Controls.Control || Controls.IsHeld(Key.LeftCommand) || Controls.IsHeld(Key.RightCommand))
            ReadShortcuts();
        ReadMovingKeys();
        ReadEditingKeys();
        // Escape, Return or a Changed handler may have ended the editing above.
        if (IsFocused)
            ShowCaret();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Blur();
    }

    void ReadShortcuts()
    {
        if (Controls.WasPressed(Key.A))
            SelectAll();
        // Copies before X erases the selection below.
        if (Controls.PressedKey is Key.C or Key.X && anchor != caret && !IsSecret)
            Device.Current.Clipboard = text[Selection];
        if (Controls.WasPressed(Key.X))
            ReplaceSelection("");
        if (Controls.WasPressedOrRepeated(Key.V))
            Enter(Device.Current.Clipboard);
    }

    void ReadMovingKeys()
    {
        // With 2 to 5 selected, Left goes to 2 and Right to 5, not one character beyond.
        var collapses = anchor != caret && !Controls.Shift;
        if (Controls.WasPressedOrRepeated(Key.LeftArrow))
            MoveCaret(collapses ? Selection.Start.Value : Neighbour(-1), Controls.Shift);
        if (Controls.WasPressedOrRepeated(Key.RightArrow))
            MoveCaret(collapses ? Selection.End.Value : Neighbour(1), Controls.Shift);
        if (Controls.WasPressedOrRepeated(Key.UpArrow))
            MoveInText(0, rows: -1);
        if (Controls.WasPressedOrRepeated(Key.DownArrow))
            MoveInText(0, rows: 1);
        if (Controls.PressedKey is Key.Home or Key.End)
            MoveInText(Controls.PressedKey == Key.Home ? float.NegativeInfinity : float.PositiveInfinity, rows: 0);
    }

    void ReadEditingKeys()
    {
        if (Controls.WasPressedOrRepeated(Key.Backspace))
            Erase(-1);
        if (Controls.WasPressedOrRepeated(Key.Delete))
            Erase(1);
        if (Controls.WasPressed(Key.Escape))
            Blur();
        if (Controls.PressedKey is not (Key.Return or Key.KeypadEnter))
            return;

        if (IsMultiline)
        {
            Enter("\n");
            return;
        }

        // The focus is gone before Submitted is raised, so its handler may focus a field again.
        Blur();
        Submitted?.Invoke(text);
    }

    void SelectAll() => (anchor, caret, movedAt) = (0, text.Length, Clock.RealNow);

    void MoveCaret(int index, bool extends) => (caret, anchor, movedAt) = (index, extends ? anchor : index, Clock.RealNow);

    void MoveInText(float sideways, int rows)
    {
        var place = Label.CaretAt(caret);
        MoveCaret(Label.IndexAt(place.Center + new Vector2(sideways, rows * place.Height)), Controls.Shift);
    }

    /// <summary>The place one character from the caret, never inside a surrogate pair.</summary>
    int Neighbour(int direction)
    {
        // In a text of one letter and one surrogate pair, Left from 3 lands on 2, inside the pair,
        // and so goes on to 1.
        var index = Math.Clamp(caret + direction, 0, text.Length);
        return index > 0 && index < text.Length && char.IsLowSurrogate(text[index]) ? index + direction : index;
    }

    int IndexUnder(PointerEvent pointer)
    {
        var (point, rect) = (Label.Element.ScreenToLocal(pointer.Position), Label.Element.Rect);
        // Element space has y up from the pivot; the label counts from its top left corner
        // downwards.
        return Label.IndexAt(new Vector2(point.X - rect.X, rect.YMax - point.Y));
    }

    void Erase(int direction)
    {
        // Selects the neighbour so that it is what gets erased. At the end of the text Neighbour
        // returns the caret itself, and nothing changes.
        if (anchor == caret)
            anchor = Neighbour(direction);
        ReplaceSelection("");
    }

    void Enter(string typed)
    {
        // Line breaks skip Accepts and pass only in a multi-line field; other control characters,
        // such as a pasted carriage return, are dropped.
        var allowed = string.Concat(typed.Where(letter => letter == '\n' ? IsMultiline : !char.IsControl(letter) && Accepts?.Invoke(letter) != false));
        // The selection counts as free room because it is replaced: a limit of 10, 9 characters
        // and 3 selected leave 4.
        var room = MaxLength > 0 ? Math.Max(0, MaxLength - text.Length + Math.Abs(caret - anchor)) : int.MaxValue;
        if (allowed.Length > room)
            allowed = allowed[..(room > 0 && char.IsLowSurrogate(allowed[room]) ? room - 1 : room)];
        if (allowed.Length > 0)
            ReplaceSelection(allowed);
    }

    void ReplaceSelection(string replacement)
    {
        var edited = text[..Selection.Start] + replacement + text[Selection.End..];
        // Moves the caret while Selection still describes the old text; setting Text clamps the
        // indexes and raises Changed.
        MoveCaret(Selection.Start.Value + replacement.Length, extends: false);
        Text = edited;
    }

    /// <summary>Also moves the label so that the caret is in view.</summary>
    void ShowCaret()
    {
        // The text may have changed this frame, and the sizes read below must match it.
        Element.LayOutNow();
        var (place, element) = (Label.CaretAt(caret), Label.Element);
        var view = Label.Owner.Parent?.Element.Size ?? element.Size;
        element.Offset = IsMultiline
            ? new Vector2(0, Scroll(element.Offset.Y, place.Y, place.YMax, view.Y, element.Size.Y))
            : new Vector2(-Scroll(-element.Offset.X, place.X, place.X + CaretRoom, view.X, element.Size.X + CaretRoom), 0);
        marks?.IsEnabled = true;
        marks?.State = (anchor, caret, (Clock.RealNow - movedAt) % BlinkSeconds < BlinkSeconds / 2, Label.Version);

        // Moves the view only as far as the caret needs, then keeps it within the text. With room
        // 100, length 300 and a caret from 150 to 153, a scroll of 0 becomes 53.
        static float Scroll(float now, float from, float to, float room, float length) =>
            Maths.Clamp(Maths.Clamp(now, to - room, from), 0, MathF.Max(0, MathF.Max(length, to) - room));
    }
}
