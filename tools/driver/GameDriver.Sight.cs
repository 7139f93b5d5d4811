using Quillmere.Table;
using SkiaSharp;

namespace Quillmere.Driver;

public sealed partial class GameDriver
{
    /// <summary>What the visible texts say, back to front, those under a dialog included.</summary>
    public IReadOnlyList<string> Texts => [.. FindAll<Graphic>().Select(Says).Where(value => value != "")];

    static string Says(Graphic graphic) => graphic switch
    {
        Text text => text.Value,
        Readout readout => readout.Value.ToString(),
        _ => "",
    };

    string WhatIsShown => $"The screen shows: {string.Join(" | ", Texts)}";

    /// <summary>Switched on, not faded or scaled away, and at least partly inside the window or a list that scrolls.</summary>
    public bool IsVisible(Node node)
    {
        var lineage = SelfAndAncestors(node).ToList();
        var bounds = (lineage.Find(above => above is ScrollView) ?? node).WorldBounds;
        return node.IsAwake
            && lineage.TrueForAll(above => above.Alpha > 0 && above.Scale.X != 0 && above.Scale.Y != 0)
            && Vector2.GreaterThanOrEqualAll(bounds.Max, Vector2.Zero)
            && Vector2.LessThanOrEqualAll(bounds.Min, Run.ScreenSize);
    }

    /// <summary>The visible nodes of a type and the behaviours of that type on visible nodes, back to front.</summary>
    public IReadOnlyList<T> FindAll<T>() =>
    [
        .. from node in Run.Root.Descendants()
           from found in node.Behaviours.Where(behaviour => !behaviour.IsDestroyed).Prepend<object>(node).OfType<T>()
           where IsVisible(node)
           select found,
    ];

    /// <summary>The topmost visible <typeparamref name="T"/>; fails when there is none.</summary>
    public T Find<T>() =>
        FindAll<T>() is [.., var found] ? found : throw new DriverException($"No {typeof(T).Name} is visible. {WhatIsShown}");

    /// <summary>The topmost visible node of a type and name; fails when there is none.</summary>
    public T Find<T>(string name) where T : Node => FindAll<T>().LastOrDefault(node => node.Name == name)
        ?? throw new DriverException($"No {typeof(T).Name} '{name}' is visible. {WhatIsShown}");

    public bool Shows<T>() => FindAll<T>().Count > 0;

    public bool Shows(string text) => Texts.Contains(text);

    /// <summary>The status bar and the bottom bar: their plates, shade and buttons, but not the texts over the table.</summary>
    public IEnumerable<Node> Bars =>
    [
        .. Find<StatusBar>().Children,
        .. FindAll<Button>().Where(button => button.Parent?.Name is "Top" or "Bottom"),
        .. FindAll<Box>().Where(shade => shade.Parent?.Name == "Bottom"),
    ];

    /// <summary>Writes the window's picture as a PNG.</summary>
    public void Screenshot(string path)
    {
        using var screen = Paint();
        screen.SavePng(path);
    }

    /// <summary>The window's picture.</summary>
    public SKBitmap Picture()
    {
        using var screen = Paint();
        return screen.Pixels.Copy();
    }

    OffscreenRenderer Paint()
    {
        OffscreenRenderer screen = new(Run.ScreenSize, typesetter: Typesetter.For(options.Language));
        Run.Draw(picture);
        screen.Draw(picture);
        return screen;
    }
}
