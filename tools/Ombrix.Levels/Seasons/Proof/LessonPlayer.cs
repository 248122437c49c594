using Client;
using Client.Runtime;
using Shared.Model.Utils;
using UI;

namespace Ombrix.Levels;

/// <summary>
/// Plays a level's lesson as a newcomer does, with the pointer and the wheel alone, going only by what the screen shows: the lesson's
/// button, the arrows it puts over buttons, panels and cells, and what its text asks for. It never reads the lesson's steps, and it
/// uses neither the skip button nor a key.
/// </summary>
public sealed class LessonPlayer(HeadlessHost host)
{
    /// <summary>What was done, one line a gesture, with the lesson's text at the time; the first thing to read when a lesson stalls.</summary>
    public List<string> Diary { get; } = [];

    /// <summary>Two gestures a second at most, as a player makes them.</summary>
    const float ActionSeconds = 0.5f;

    /// <summary>Taps each arrowed cell in turn where the lesson's text says to drag, as a player who does not hold the button does.</summary>
    public bool Taps { get; init; }

    bool holding;
    Vector2 pointer;

    /// <summary>
    /// Follows the lesson until it ends, or gives up after so many seconds of real time. Until free, it stops as soon as the lesson
    /// waits for something to happen without holding the player back, as a player then plays on.
    /// </summary>
    public bool Play(TutorialController lesson, float seconds = 900, bool untilFree = false)
    {
        for (var left = seconds; left > 0 && !lesson.IsCompleted; left -= ActionSeconds)
        {
            var acted = Act();
            if (untilFree && !acted && !holding && TutorialController.Restrictes == Restrictes.None)
                return true;
            host.StepSeconds(ActionSeconds);
        }

        return lesson.IsCompleted;
    }

    int notes;

    /// <returns>Whether the screen asked for something and the player did it.</returns>
    bool Act()
    {
        var before = notes;
        Follow();
        return notes != before;
    }

    void Follow()
    {
        var text = host.IsShown("TutorialBox") ? string.Join(" ", host.Find("TutorialBox").GetAllBelow<Label>().Select(static label => label.ShownText)) : "";
        var arrows = Arrows().ToList();
        var cell = arrows.FirstOrDefault(static arrow => arrow.IsCell);

        // A drag begun on an arrowed cell follows the arrow to the next cell, and lets go once no cell is arrowed.
        if (holding)
        {
            if (cell is not null && Vector2.Distance(cell.Tip, pointer) > 4)
                Glide(cell.Tip, $"drag on to {cell.Tip}");
            else if (cell is null)
            {
                host.Send(new InputEvent.Released(Key.Mouse0));
                holding = false;
                Note("let go", text);
            }

            return;
        }

        if (host.IsShown("ContinueTutorial"))
        {
            host.Click("ContinueTutorial");
            Note("continue", text);
        }
        else if (host.IsShown("Accept") && text.Contains("确认", StringComparison.Ordinal))
        {
            host.Click("Accept");
            Note("accept", text);
        }
        else if (cell is not null && !Taps && !text.Contains("点击", StringComparison.Ordinal))
        {
            pointer = cell.Tip;
            host.Send(new InputEvent.PointerMoved(pointer), new InputEvent.Pressed(Key.Mouse0));
            holding = true;
            Note($"press on the arrowed cell at {pointer}, over {Pointers.HitTop(pointer)?.Name ?? "the world"}", text);
        }
        else if (((Taps ? cell : null) ?? arrows.FirstOrDefault()) is { } arrow)
        {
            host.Click(arrow.Target);
            Note($"click {Pointers.HitTop(arrow.Target)?.Name ?? "nothing"}, which the arrow points at, at {arrow.Target}", text);
        }
        else if (text.Contains("高亮", StringComparison.Ordinal) && LitCell() is { } lit)
        {
            host.Click(lit);
            Note($"click the lit cell at {lit}", text);
        }
        else if (text.Contains("滚轮", StringComparison.Ordinal))
        {
            host.TurnWheel(Display.Size / 2, 3);
            Note("turn the wheel", text);
        }
        else if (text.Contains("拖动地图", StringComparison.Ordinal) || text.Contains("移动镜头", StringComparison.Ordinal))
        {
            var middle = Display.Size / 2;
            host.Drag(middle, middle + new Vector2(160, 60), Key.Mouse1);
            Note("pan with the right button", text);
        }
    }

    /// <summary>The middle of the lit cell nearest the middle of the screen, if the ground shows one.</summary>
    static Vector2? LitCell()
    {
        var (terrain, lights) = (Game.Model.TerrainModel, Game.Runtime.RailsRuntime.CellHilights);
        var middle = Display.Size / 2;
        return Enumerable.Range(0, lights.Length).Where(index => lights[index] is RailsRuntime.CellHilight.Available or RailsRuntime.CellHilight.CanBuildRails)
            .Select(index => TerrainModelUtils.GetCell(terrain, index))
            .Select(cell => Game.Camera!.WorldToScreen(TerrainModelUtils.GetCellCenter(terrain, cell.X, cell.Y)).XY)
            .Where(static point => point.X > 0 && point.Y > 0 && point.X < Display.Size.X && point.Y < Display.Size.Y)
            .OrderBy(point => Vector2.Distance(point, middle)).Cast<Vector2?>().FirstOrDefault();
    }

    /// <summary>Moves the held pointer to the point in small steps, as a hand does.</summary>
    void Glide(Vector2 to, string what)
    {
        var from = pointer;
        for (var step = 1; step <= 12; step++)
            host.MovePointer(Vector2.Lerp(from, to, step / 12f));
        pointer = to;
        Note(what, "");
    }

    void Note(string what, string text)
    {
        notes++;
        Diary.Add(text.Length > 0 ? $"{what}: {text}" : what);
    }

    sealed record ShownArrow(Vector2 Tip, Vector2 Target, bool IsCell);

    /// <summary>
    /// The lesson's arrows on the screen. An arrow's tip is the middle of its pointed edge (the screen's y grows upwards); what it points at lies a little beyond it.
    /// A cell's arrow stands in the world, so what it points at is the cell under its tip.
    /// </summary>
    IEnumerable<ShownArrow> Arrows()
    {
        foreach (var node in Scenes.ActiveObjects)
        {
            if (node.Get<RailsCellArrow>() is not null && IsDrawn(node))
            {
                // The arrow stands on its cell; only its glyph bobs above it.
                var anchor = node.Element.ScreenRect;
                yield return new ShownArrow(new Vector2(anchor.Center.X, anchor.Min.Y), new Vector2(anchor.Center.X, anchor.Min.Y), IsCell: true);
                continue;
            }

            if (node.Get<Picture>() is not { } picture || (picture.Sprite != Icons.ArrowDown && picture.Sprite != Icons.ArrowUp)
                || node.GetAbove<RailsCellArrow>() is not null || !IsDrawn(node))
                continue;
            var rect = node.Element.ScreenRect;
            var down = picture.Sprite == Icons.ArrowDown;
            var tip = new Vector2(rect.Center.X, down ? rect.Min.Y : rect.Max.Y);
            // An arrow that hangs on a button points at that button; another points at what lies beyond its tip.
            var target = ClickTaker(node.Parent) is { } owner
                ? owner.Owner.Element.ScreenRect.Center
                : Beyond(tip, new Vector2(0, down ? -1 : 1));
            yield return new ShownArrow(tip, target, IsCell: false);
        }
    }

    /// <summary>
    /// The middle of the first thing past the tip, along the arrow, that takes a click; a little past the tip if nothing does. An
    /// arrow may hang on the button it points at, so the point must lie inside the button itself.
    /// </summary>
    static Vector2 Beyond(Vector2 tip, Vector2 along)
    {
        for (var distance = 4; distance <= 160; distance += 4)
        {
            var point = tip + along * distance;
            if (ClickTaker(Pointers.HitTop(point)) is { } handler && handler.Owner.Element.ScreenRect.Contains(point))
                return handler.Owner.Element.ScreenRect.Center;
        }

        return tip + along * 24;
    }

    /// <summary>What takes a click on the node or above it: a running handler, and a control only while it can be used.</summary>
    static Component? ClickTaker(SceneObject? node) =>
        node?.GetAbove<IClickHandler>() is Component { IsRunning: true } handler && (handler is not Control control || control.IsUsable) ? handler : null;

    static bool IsDrawn(SceneObject node) =>
        node.GetAbove<Canvas>() is { IsRunning: true } && node.Element.Alpha > 0 && (node.Parent?.GetAbove<Canvas>() is null || IsDrawn(node.Parent));
}
