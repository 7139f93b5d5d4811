using SDL;
using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>
/// Draws pictures through an SDL renderer. The last one is kept in a texture and only what differs is repainted,
/// so a ticking clock or a dragged card costs little even without a graphics card.
/// </summary>
public sealed unsafe partial class Renderer : IDisposable
{
    sealed class Layer(SDL_Texture* texture)
    {
        public SDL_Texture* Texture => texture;
        public int Painted { get; set; }
        public bool IsShown { get; set; }
    }

    readonly SDL_Renderer* renderer;
    readonly TextureCache textures;
    readonly Painter painter;
    readonly Damage damage;
    readonly Dictionary<DrawList, Layer> layers = [];
    SDL_Texture* canvas;
    Rect window;
    DrawList? shown;

    /// <summary>The latest picture went straight to the window, and the kept one is older.</summary>
    bool keptIsBehind;

    /// <summary>The window's buffer has been shown since it was last painted.</summary>
    bool isPresented;

    public Renderer(SDL_Renderer* renderer, Typesetter typesetter)
    {
        this.renderer = renderer;
        textures = new(renderer, typesetter);
        painter = new(renderer, textures, typesetter);
        damage = new(typesetter);
    }

    public int TextureCount => textures.Count;

    /// <summary>Brings the kept picture up to date; false when it already was.</summary>
    public bool Update(DrawList picture, Vector2 size)
    {
        var changed = damage.Advance(picture.Commands).Intersect(window);
        if (window.Size != size)
        {
            ReleaseTargets();
            changed = window = new(Vector2.Zero, size);
            canvas = CreateTarget();
        }
        if (changed.IsEmpty)
            return false;
        UpdateLayers(picture.Commands);
        textures.Prepare(picture.Commands);
        shown = picture;
        // A picture that changes nearly everywhere goes straight to the window, which saves painting it twice; the kept
        // one then falls behind, and the next picture painted into it is painted whole.
        var isDirect = PaysToPaintDirectly(picture.Commands, changed);
        changed = isDirect || keptIsBehind ? window : changed;
        keptIsBehind = isDirect;
        FollowBackdrop(picture.Commands, isDirect);
        PaintOn(isDirect ? null : canvas, picture, changed);
        return true;
    }

    /// <summary>Shows the latest picture.</summary>
    public void Present()
    {
        if (canvas is null)
            return;
        // A window's buffer holds nothing after it has been shown, so a picture shown again comes from the kept one.
        if (keptIsBehind && isPresented && shown is not null)
        {
            textures.Prepare(shown.Commands);
            PaintOn(canvas, shown, window);
            keptIsBehind = false;
        }
        if (!keptIsBehind)
        {
            // The window keeps the clip of the last picture painted straight to it, which would leave the rest of it stale.
            SDL_SetRenderTarget(renderer, null);
            painter.ClipTo(window);
            painter.Copy(canvas, window, Painter.QuadOf(window), Color.White, isOpaque: true);
        }
        if (Check is { } check && check.TakesTurn() && shown is not null)
            CheckPresented(check, shown);
        SDL_RenderPresent(renderer);
        isPresented = true;
    }

    /// <summary>Drops every texture, for when the graphics device has lost them. The next update starts afresh.</summary>
    public void Reset()
    {
        ReleaseTargets();
        textures.Dispose();
    }

    public void Dispose() => Reset();

    void PaintOn(SDL_Texture* target, DrawList picture, Rect area)
    {
        var commands = picture.Commands;
        var held = HeldByBackdrop(commands);
        SDL_SetRenderTarget(renderer, target);
        PaintAfresh(commands, area, held > 0 ? backdrop : null);
        Paint(commands[held..], area);
        textures.Sweep();
        isPresented = false;
    }

    /// <summary>Starts the area on the current target afresh: from the backdrop, or else by clearing what shows through.</summary>
    void PaintAfresh(ReadOnlySpan<DrawCommand> commands, Rect area, SDL_Texture* from)
    {
        painter.ClipTo(area);
        if (from is not null)
            painter.Copy(from, area, Painter.QuadOf(area), Color.White, isOpaque: true);
        else if (HidingCommand(commands, area) < 0)
            painter.Fill(Painter.QuadOf(area), Color.Black);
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
                && bounds.Intersect(area) == area && command.Clip.Intersect(area) == area
                && textures.Find(command) is { IsOpaque: true };
            return hides ? i : -1;
        }
        return -1;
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
        var (saved, outside) = (AreaOf(changed), 0f);
        foreach (ref readonly var command in commands[start..])
        {
            var bounds = damage.BoundsOf(command).Intersect(window);
            outside += AreaOf(bounds) - AreaOf(bounds.Intersect(changed));
            if (outside >= saved)
                return false;
        }
        return true;
    }

    static float AreaOf(Rect area) => area.IsEmpty ? 0 : area.Size.X * area.Size.Y;

    /// <summary>Paints the commands whose textures have been prepared, with the given layers or else the kept ones.</summary>
    void Paint(ReadOnlySpan<DrawCommand> commands, Rect area, Dictionary<DrawList, Layer>? from = null)
    {
        foreach (ref readonly var command in commands)
        {
            if (damage.BoundsOf(command).Intersect(area).IsEmpty)
                continue;
            painter.ClipTo(command.Clip.Intersect(area));
            if (command.Layer is { } list)
                painter.Copy((from ?? layers)[list].Texture, area, Painter.QuadOf(area), command.Color, isOpaque: false);
            else
                painter.Paint(command);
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
                SDL_DestroyTexture(layer.Texture);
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
        SDL_SetRenderTarget(renderer, layer.Texture);
        textures.Prepare(list.Commands[layer.Painted..count]);
        Paint(list.Commands[layer.Painted..count], window);
        layer.Painted = count;
    }

    SDL_Texture* CreateTarget()
    {
        var target = Sdl.CreateTexture(renderer, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET, window.Size);
        SDL_SetRenderTarget(renderer, target);
        SDL_SetRenderDrawColor(renderer, 0, 0, 0, 0);
        SDL_RenderClear(renderer);
        return target;
    }

    void ReleaseTargets()
    {
        foreach (var layer in layers.Values)
            SDL_DestroyTexture(layer.Texture);
        layers.Clear();
        if (canvas is not null)
            SDL_DestroyTexture(canvas);
        canvas = null;
        ReleaseBackdrop();
        window = default;
    }
}
