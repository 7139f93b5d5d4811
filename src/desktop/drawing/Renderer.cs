using SDL;
using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>
/// Draws pictures through an SDL renderer. The last one is kept in a texture and only what differs is repainted,
/// so a ticking clock or a dragged card costs little even without a graphics card.
/// </summary>
public sealed unsafe class Renderer : IDisposable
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
        SDL_SetRenderTarget(renderer, canvas);
        painter.ClipTo(changed);
        painter.Fill(Painter.QuadOf(changed), Color.Black);
        Paint(picture.Commands, changed);
        textures.Sweep();
        return true;
    }

    /// <summary>Shows the kept picture.</summary>
    public void Present()
    {
        if (canvas is null)
            return;
        SDL_SetRenderTarget(renderer, null);
        painter.Copy(canvas, window, Painter.QuadOf(window), Color.White, isOpaque: true);
        SDL_RenderPresent(renderer);
    }

    /// <summary>Drops every texture, for when the graphics device has lost them. The next update starts afresh.</summary>
    public void Reset()
    {
        ReleaseTargets();
        textures.Dispose();
    }

    public void Dispose() => Reset();

    void Paint(ReadOnlySpan<DrawCommand> commands, Rect area)
    {
        textures.Prepare(commands);
        foreach (ref readonly var command in commands)
        {
            if (damage.BoundsOf(command).Intersect(area).IsEmpty)
                continue;
            painter.ClipTo(command.Clip.Intersect(area));
            if (command.Layer is { } list)
                painter.Copy(layers[list].Texture, area, Painter.QuadOf(area), command.Color, isOpaque: false);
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
        if (layer.Painted == count)
            return;
        SDL_SetRenderTarget(renderer, layer.Texture);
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
        window = default;
    }
}
