/*
 * Queues log messages and turns one per update into a wrapped line of text, placed below the
 * earlier ones by means of the running totalHeight.
 */
namespace Quillmere.App;

readonly record struct MessageBody(string Content, Color Color);

/// <summary>The log drawn over the game, a message a frame, with the newest always in view.</summary>
sealed class ScreenDebugger : Canvas
{
    const float FontSize = 18, Margin = 12;

    readonly Queue<MessageBody> messages = [];
    readonly Node Output;
    float totalHeight;

    public ScreenDebugger()
    {
        IsPersistent = IgnoresPointer = true;
        SortingOrder = int.MaxValue;
        Output = Add(new Node().Across(0, 0, Margin));
    }

    public void Enqueue(MessageBody message) => messages.Enqueue(message);

    protected override void Update()
    {
        if (!messages.TryDequeue(out var message))
            return;
        Text line = new(message.Content, FontSize) { Color = message.Color, Alignment = Anchor.TopLeft, Wraps = true };
        Output.Add(line.Across(totalHeight, 0));
        totalHeight += line.PreferredSize.Y;
        // The offset is the height that no longer fits: 700 of text on a canvas of 600 gives 100,
        // and text that fits gives 0.
        Output.AnchoredPosition = new(0, MathF.Max(0, totalHeight - Height));
    }
}
