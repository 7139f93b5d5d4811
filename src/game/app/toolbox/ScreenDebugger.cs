namespace Quillmere.App;

/// <summary>The log drawn over the game, a message a frame, with the newest always in view.</summary>
sealed class ScreenDebugger : Canvas
{
    const float FontSize = 18, Margin = 12;

    readonly Queue<(string Content, Color Color)> messages = [];
    readonly Node output;
    float totalHeight;

    public ScreenDebugger()
    {
        IsPersistent = IgnoresPointer = true;
        SortingOrder = int.MaxValue;
        output = Add(new Node().Across(0, 0, Margin));
    }

    public void Enqueue(string content, Color color) => messages.Enqueue((content, color));

    protected override void Update()
    {
        if (!messages.TryDequeue(out var message))
            return;
        Text line = new(message.Content, FontSize) { Color = message.Color, Alignment = Anchor.TopLeft, Wraps = true };
        output.Add(line.Across(totalHeight, 0));
        totalHeight += line.PreferredSize.Y;
        output.AnchoredPosition = new(0, MathF.Max(0, totalHeight - Height));
    }
}
