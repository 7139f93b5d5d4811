namespace Quillmere.Platform;

/// <summary>
/// Queues what the window reports and delivers it at the start of a frame. A frame delivers at most one press,
/// release or back key and the rest wait their turn, so code that asks whether the pointer is down sees every click.
/// </summary>
public sealed class Input
{
    enum Kind { Move, Press, Release, Wheel, Key, Text }

    readonly record struct Event(Kind Kind, Vector2 Position = default, float Notches = 0, Key Key = default, string Text = "");

    readonly Run run;
    readonly PointerRouter router;
    readonly Queue<Event> pending = [];

    internal Input(Run run)
    {
        this.run = run;
        router = new(run);
    }

    public bool PointerHeld => router.IsHeld;

    /// <summary>Where the pointer is, in window pixels.</summary>
    public Vector2 PointerPosition => router.Position;

    /// <summary>The pointer went down in this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>The back key was released in this frame.</summary>
    public bool BackReleased { get; private set; }

    /// <summary>A key of this frame that no button and no field took.</summary>
    public Key? UnclaimedKey { get; private set; }

    /// <summary>The field that typing goes to.</summary>
    public InputField? Focus
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            run.Host.Device.SetTextInput(value is not null);
        }
    }

    internal bool HasPending => pending.Count > 0;

    /// <summary>The last dispatch delivered something.</summary>
    internal bool HadEvents { get; private set; }

    public void PostMove(Vector2 position) => pending.Enqueue(new(Kind.Move, position));

    public void PostPress(Vector2 position) => pending.Enqueue(new(Kind.Press, position));

    public void PostRelease(Vector2 position) => pending.Enqueue(new(Kind.Release, position));

    public void PostWheel(Vector2 position, float notches) => pending.Enqueue(new(Kind.Wheel, position, notches));

    public void PostKey(Key key) => pending.Enqueue(new(Kind.Key, Key: key));

    public void PostText(string text) => pending.Enqueue(new(Kind.Text, Text: text));

    internal void Dispatch()
    {
        PointerPressed = BackReleased = false;
        UnclaimedKey = null;
        HadEvents = pending.Count > 0;
        if (Focus is { IsAwake: false })
            Focus = null;
        while (pending.TryDequeue(out var next))
        {
            run.Guard((Input: this, Event: next), static state => state.Input.Deliver(state.Event));
            // A key that clicks a button is one click too.
            if (next is { Kind: Kind.Press or Kind.Release } or { Kind: Kind.Key, Key: Key.Back } || next.Kind == Kind.Key && Focus is null)
                break;
        }
        router.RefreshHover();
    }

    void Deliver(Event next)
    {
        switch (next.Kind)
        {
            case Kind.Move:
                router.Move(next.Position);
                break;
            case Kind.Press:
                PointerPressed = true;
                router.Press(next.Position);
                break;
            case Kind.Release:
                router.Release(next.Position);
                break;
            case Kind.Wheel:
                router.Wheel(next.Position, next.Notches);
                break;
            case Kind.Key when next.Key == Key.Back:
                BackReleased = true;
                break;
            case Kind.Key when Focus is { } field:
                field.Press(next.Key);
                break;
            case Kind.Key when !router.ClickShortcut(next.Key):
                UnclaimedKey = next.Key;
                break;
            case Kind.Text:
                Focus?.Type(next.Text);
                break;
        }
    }
}
