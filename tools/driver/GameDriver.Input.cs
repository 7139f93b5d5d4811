namespace Quillmere.Driver;

// Points are window pixels, and a node stands for its centre.
public sealed partial class GameDriver
{
    const int DragFrames = 6;

    Vector2 pointer;

    public void Press(Vector2 point)
    {
        Run.Input.PostMove(pointer = point);
        Run.Input.PostPress(point);
        Step();
    }

    public void Press(Node node) => Press(node.WorldBounds.Center);

    /// <summary>Moves the pointer, held or not, in even steps of a frame each.</summary>
    public void MoveTo(Vector2 point, int frames = 1)
    {
        var from = pointer;
        for (var frame = 1; frame <= frames; frame++)
        {
            Run.Input.PostMove(pointer = Vector2.Lerp(from, point, (float)frame / frames));
            Step();
        }
    }

    public void MoveTo(Node node, int frames = 1) => MoveTo(node.WorldBounds.Center, frames);

    public void Release()
    {
        Run.Input.PostRelease(pointer);
        Step();
    }

    /// <summary>
    /// The frames from a tap's press to its release. At 0 both reach the game in one frame, as when the window system
    /// hands them over together; 1, the default, is the quickest click that a frame apart can tell.
    /// </summary>
    public int TapFrames { get; set; } = 1;

    public void Tap(Vector2 point)
    {
        Run.Input.PostMove(pointer = point);
        Run.Input.PostPress(point);
        Step(TapFrames);
        Release();
        Step();
    }

    public void Tap(Node node) => Tap(node.WorldBounds.Center);

    public void DoubleTap(Vector2 point)
    {
        Tap(point);
        Tap(point);
    }

    public void DoubleTap(Node node) => DoubleTap(node.WorldBounds.Center);

    public void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        MoveTo(to, DragFrames);
        Release();
        Step();
    }

    public void Drag(Node node, Vector2 to) => Drag(node.WorldBounds.Center, to);

    public void Drag(Node node, Node onto) => Drag(node, onto.WorldBounds.Center);

    /// <param name="notches">Positive away from the player.</param>
    public void Wheel(Node over, float notches)
    {
        Run.Input.PostWheel(over.WorldBounds.Center, notches);
        Step();
    }

    /// <summary>Clicks the visible button of a caption or node name, scrolling to it first; fails if it is covered.</summary>
    public void Click(string button) => Click(ButtonCalled(button));

    /// <summary>The visible button of a caption or node name that a click would reach, scrolled into sight.</summary>
    public Button ButtonCalled(string button)
    {
        var matches = ButtonsCalled(button);
        if (matches.Count == 0)
            throw new DriverException($"No button '{button}' is visible. {WhatIsShown}");
        if (matches.FindLast(IsReachable) is null)
            ScrollTo(matches[^1]);
        return matches.FindLast(IsReachable) ?? matches[^1];
    }

    /// <summary>Taps a node, and fails when the pointer would reach something else.</summary>
    public void Click(Node node)
    {
        if (!IsReachable(node))
            throw new DriverException($"A click on {node} would reach {TopmostAt(node)?.ToString() ?? "nothing"}.");
        Tap(node);
    }

    /// <summary>Whether a button of that caption or name is visible, enabled and uncovered.</summary>
    public bool CanClick(string button) => ButtonsCalled(button).Exists(match => match.Interactable && IsReachable(match));

    public void Back() => Press(Key.Back);

    public void Press(Key key)
    {
        Run.Input.PostKey(key);
        Step(2);
    }

    public void Type(string text)
    {
        Run.Input.PostText(text);
        Step();
    }

    static IEnumerable<Node> SelfAndAncestors(Node? node)
    {
        for (; node is not null; node = node.Parent)
            yield return node;
    }

    static void ScrollTo(Node node)
    {
        foreach (var list in SelfAndAncestors(node).OfType<ScrollView>())
            list.Offset += list.Bounds.Center.Y - list.ToLocal(node.WorldBounds.Center).Y;
    }

    List<Button> ButtonsCalled(string name) => [.. FindAll<Button>().Where(button =>
        button.Name == name || button.Descendants().OfType<Text>().Any(text => text.Value == name && IsVisible(text)))];

    Node? TopmostAt(Node node) => Run.Root.HitTest(node.WorldBounds.Center);

    bool IsReachable(Node node) => SelfAndAncestors(TopmostAt(node)).Contains(node);
}
