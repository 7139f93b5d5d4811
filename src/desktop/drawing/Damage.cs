using System.Runtime.InteropServices;

namespace Quillmere.Desktop;

/// <summary>Finds the part of the window in which one picture differs from the one before.</summary>
sealed class Damage(Typesetter typesetter)
{
    /// <summary>Room for the soft edge of a sprite, which grows as it is scaled up.</summary>
    static readonly Vector2 Fringe = new(4);

    static readonly Rect Nothing = new(new(float.MaxValue), new(float.MinValue));

    readonly List<DrawCommand> previous = [];
    readonly Region changed = new();

    /// <summary>The whole pixels that a command may touch.</summary>
    public Rect BoundsOf(in DrawCommand command)
    {
        if (command.Kind == DrawKind.Layer)
            return command.Clip;
        var shape = command.Text is { } text ? typesetter.Extent(text, command.FontPixels, command.Bold) : Rect.Unit;
        var bounds = shape.Bounds(command.Transform);
        return command.Clip.Intersect(new(Vector2.Round(bounds.Min - Fringe), Vector2.Round(bounds.Max + Fringe)));
    }

    /// <summary>How many commands the last picture began with that are as they were in the one before.</summary>
    public int UnchangedLead { get; private set; }

    /// <summary>What has changed since the last call, kept until the next; empty when nothing has.</summary>
    public Region Advance(ReadOnlySpan<DrawCommand> picture)
    {
        var before = CollectionsMarshal.AsSpan(previous);
        UnchangedLead = before.CommonPrefixLength(picture);
        changed.Clear();
        Between(before, picture, UnchangedLead);
        previous.Clear();
        previous.AddRange(picture);
        return changed;
    }

    // Commands are paired from the front until they differ, and from the back after that: one insertion upsets no others.
    void Between(ReadOnlySpan<DrawCommand> before, ReadOnlySpan<DrawCommand> after, int same)
    {
        var paired = Math.Min(before.Length, after.Length) - same;
        AddBounds(before[same..^paired]);
        AddBounds(after[same..^paired]);
        for (var i = 1; i <= paired; i++)
        {
            if (before[^i] != after[^i])
                Between(before[^i], after[^i]);
        }
    }

    void Between(in DrawCommand before, in DrawCommand after)
    {
        if (after.Layer is { } layer && before with { LayerCount = after.LayerCount } == after)
            AddBounds(layer.Commands[before.LayerCount..after.LayerCount]);
        else
        {
            changed.Add(BoundsOf(before));
            changed.Add(BoundsOf(after));
        }
    }

    void AddBounds(ReadOnlySpan<DrawCommand> commands)
    {
        foreach (ref readonly var command in commands)
            changed.Add(BoundsOf(command));
    }

    public Rect BoundsOf(ReadOnlySpan<DrawCommand> commands)
    {
        var bounds = Nothing;
        foreach (ref readonly var command in commands)
            bounds = bounds.Union(BoundsOf(command));
        return bounds;
    }
}
