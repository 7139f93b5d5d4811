namespace Quillmere.Desktop;

/// <summary>
/// Draws pictures on a graphics card or in memory. The last one is kept, in the window itself where its pixels stay, and
/// only what differs is repainted, so a ticking clock or a dragged card costs little even without a graphics card.
/// </summary>
public sealed partial class Renderer : IDisposable
{
    sealed class Layer(RenderTarget target)
    {
        public RenderTarget Target => target;
        public int Painted { get; set; }
        public bool IsShown { get; set; }
    }

    readonly IGraphics graphics;
    readonly Damage damage;
    readonly Dictionary<DrawList, Layer> layers = [];
    RenderTarget? canvas;
    Rect window;
    DrawList? shown;

    /// <summary>The kept picture is the window's own buffer, which is shown where it has changed.</summary>
    bool keptInWindow;

    /// <summary>Where the window's buffer has changed since it was last shown, while it keeps the picture.</summary>
    readonly Region unshown = new();

    /// <summary>The latest picture went straight to the window, and the kept one is older.</summary>
    bool keptIsBehind;

    /// <summary>The window's buffer has been shown since it was last painted.</summary>
    bool isPresented;

    internal Renderer(IGraphics graphics, Typesetter typesetter)
    {
        this.graphics = graphics;
        damage = new(typesetter);
    }

    public int TextureCount => graphics.TextureCount;

    /// <summary>Brings the kept picture up to date; false when it already was.</summary>
    public bool Update(DrawList picture, Vector2 size)
    {
        var changed = damage.Advance(picture.Commands);
        var keeping = graphics.KeepingWindow();
        if (window.Size != size || keeping is not null && keeping != canvas)
        {
            ReleaseTargets();
            window = new(Vector2.Zero, size);
            changed.Set(window);
            keptInWindow = keeping is not null;
            canvas = keeping ?? CreateTarget();
        }
        changed.Clip(window);
        if (changed.IsEmpty)
            return false;
        UpdateLayers(picture.Commands);
        graphics.Prepare(picture.Commands);
        shown = picture;
        // A picture that changes nearly everywhere goes straight to the window, which saves painting it twice; the kept
        // one then falls behind, and the next picture painted into it is painted whole. A kept picture that the window
        // isn't is painted and copied in one rectangle round the change.
        var isDirect = !keptInWindow && PaysToPaintDirectly(picture.Commands, changed.Bounds);
        if (isDirect || keptIsBehind)
            changed.Set(window);
        else if (!keptInWindow)
            changed.Set(changed.Bounds);
        keptIsBehind = isDirect;
        FollowBackdrop(picture.Commands, isDirect);
        PaintOn(isDirect ? null : canvas, picture, changed.Areas);
        unshown.Add(changed);
        return true;
    }

    /// <summary>Shows the latest picture.</summary>
    /// <param name="isExposed">
    /// The screen has lost what the window showed, as when the window is uncovered or restored, so all of it is shown
    /// again, whatever changed with the picture.
    /// </param>
    public void Present(bool isExposed = false)
    {
        if (canvas is null)
            return;
        if (keptInWindow)
        {
            if (Check is { } judge && judge.TakesTurn() && shown is not null)
                CheckPresented(judge, shown);
            // Shown again with nothing new, the whole of it is.
            if (isExposed || isPresented || unshown.IsEmpty)
                unshown.Set(window);
            graphics.Present(unshown.Areas);
            unshown.Clear();
            isPresented = true;
            return;
        }
        // A window's buffer holds nothing after it has been shown, so a picture shown again comes from the kept one.
        if (keptIsBehind && isPresented && shown is not null)
        {
            graphics.Prepare(shown.Commands);
            PaintOn(canvas, shown, [window]);
            keptIsBehind = false;
        }
        if (!keptIsBehind)
        {
            // The window keeps the clip of the last picture painted straight to it, which would leave the rest of it stale.
            graphics.PaintOn(null);
            graphics.ClipTo(window);
            graphics.Copy(canvas, window, Shapes.QuadOf(window), Color.White, isOpaque: true);
        }
        if (Check is { } check && check.TakesTurn() && shown is not null)
            CheckPresented(check, shown);
        graphics.Present([window]);
        isPresented = true;
    }

    /// <summary>Drops every texture, for when the graphics device has lost them. The next update starts afresh.</summary>
    public void Reset()
    {
        ReleaseTargets();
        graphics.DropTextures();
    }

    public void Dispose()
    {
        ReleaseTargets();
        graphics.Dispose();
    }

    void PaintOn(RenderTarget? target, DrawList picture, ReadOnlySpan<Rect> areas)
    {
        var commands = picture.Commands;
        var held = HeldByBackdrop(commands);
        graphics.PaintOn(target);
        foreach (var area in areas)
        {
            PaintAfresh(commands, area, held > 0 ? backdrop : null);
            Paint(commands[held..], area);
        }
        graphics.Sweep();
        isPresented = false;
    }

    /// <summary>Starts the area on the current target afresh: from the backdrop, or else by clearing what shows through.</summary>
    void PaintAfresh(ReadOnlySpan<DrawCommand> commands, Rect area, RenderTarget? from)
    {
        graphics.ClipTo(area);
        if (from is not null)
            graphics.Copy(from, area, Shapes.QuadOf(area), Color.White, isOpaque: true);
        else if (HidingCommand(commands, area) < 0)
            graphics.Fill(Shapes.QuadOf(area), Color.Black);
    }

    /// <summary>Where the first thing drawn over the area is an opaque picture that hides it all, as the felt does; else -1.</summary>
    int HidingCommand(ReadOnlySpan<DrawCommand> commands, Rect area)
    {
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            var bounds = damage.BoundsOf(command);
            if (bounds.Intersect(area).IsEmpty)
                continue;
            var hides = command is { Kind: DrawKind.Sprite, Text: null, Sweep: >= 1, Color.A: >= 1 }
                && command.Transform is { M12: 0, M21: 0, M11: > 0, M22: > 0 }
                && WholePixelsOf(command).Intersect(area) == area && command.Clip.Intersect(area) == area
                && graphics.IsOpaque(command);
            return hides ? i : -1;
        }
        return -1;
    }

    /// <summary>The pixels that an upright sprite covers whole: its bounds leave room for a soft edge that it may not have.</summary>
    static Rect WholePixelsOf(in DrawCommand command)
    {
        var quad = Rect.Unit.Bounds(command.Transform);
        return new(new(MathF.Ceiling(quad.Min.X), MathF.Ceiling(quad.Min.Y)), new(MathF.Floor(quad.Max.X), MathF.Floor(quad.Max.Y)));
    }

    /// <summary>
    /// Whether painting the whole picture straight to the window costs less than painting the change into the kept picture
    /// and copying that to the window. Both paint what lies in the change; painting directly also spends the ground, the
    /// felt or the backdrop, outside it and whatever else lies outside it, where the kept picture spends a window's copy.
    /// </summary>
    bool PaysToPaintDirectly(ReadOnlySpan<DrawCommand> commands, Rect changed)
    {
        var start = HeldByBackdrop(commands);
        if (start == 0)
            start = HidingCommand(commands, window) + 1;
        // Outside the change the ground costs the window less the change, and the copy costs the window.
        var (saved, outside) = (changed.Area, 0f);
        foreach (ref readonly var command in commands[start..])
        {
            var bounds = damage.BoundsOf(command).Intersect(window);
            outside += bounds.Area - bounds.Intersect(changed).Area;
            if (outside >= saved)
                return false;
        }
        return true;
    }

    /// <summary>Paints the commands whose textures have been prepared, with the given layers or else the kept ones.</summary>
    void Paint(ReadOnlySpan<DrawCommand> commands, Rect area, Dictionary<DrawList, Layer>? from = null)
    {
        foreach (ref readonly var command in commands)
        {
            if (damage.BoundsOf(command).Intersect(area).IsEmpty)
                continue;
            graphics.ClipTo(command.Clip.Intersect(area));
            if (command.Layer is { } list)
                graphics.Copy((from ?? layers)[list].Target, area, Shapes.QuadOf(area), command.Color, isOpaque: false);
            else
                graphics.Paint(command);
        }
    }

    void UpdateLayers(ReadOnlySpan<DrawCommand> commands)
    {
        foreach (ref readonly var command in commands)
        {
            if (command.Layer is { } list)
                UpdateLayer(list, command.LayerCount);
        }
        foreach (var (list, layer) in layers)
        {
            if (!layer.IsShown)
            {
                layer.Target.Dispose();
                layers.Remove(list);
            }
            layer.IsShown = false;
        }
    }

    void UpdateLayer(DrawList list, int count)
    {
        if (!layers.TryGetValue(list, out var layer))
            layers[list] = layer = new(CreateTarget());
        layer.IsShown = true;
        PaintLayer(layer, list, count);
    }

    /// <summary>Adds to a layer the commands that it lacks.</summary>
    void PaintLayer(Layer layer, DrawList list, int count)
    {
        if (layer.Painted == count)
            return;
        graphics.PaintOn(layer.Target);
        graphics.Prepare(list.Commands[layer.Painted..count]);
        Paint(list.Commands[layer.Painted..count], window);
        layer.Painted = count;
    }

    RenderTarget CreateTarget() => graphics.CreateTarget(window.Size);

    void ReleaseTargets()
    {
        foreach (var layer in layers.Values)
            layer.Target.Dispose();
        layers.Clear();
        // The window's own buffer is the graphics' to keep.
        if (!keptInWindow)
            canvas?.Dispose();
        (canvas, keptInWindow) = (null, false);
        unshown.Clear();
        ReleaseBackdrop();
        window = default;
    }
}
