/*
 * Draws commands through one SDL renderer, taking pictures and text from a cache that calls Upload
 * to make its textures. Paint sends fills, sectors and skewed or mirrored quads to Triangles, and
 * everything else to SDL's rectangle copies. The current target is state of the renderer:
 * CreateTarget and Read change it and leave it changed, so PaintOn has to come before painting
 * elsewhere.
 */
using SDL;
using static SDL.SDL_ScaleMode;
using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>Draws through an SDL renderer, on a graphics card or in SDL's software renderer.</summary>
sealed unsafe class SdlGraphics : IGraphics
{
    sealed class Target(SDL_Texture* texture) : RenderTarget
    {
        public SDL_Texture* Texture => texture;

        public override void Dispose() => SDL_DestroyTexture(texture);
    }

    sealed class Texture(SDL_Texture* handle, Raster raster) : CachedTexture(raster)
    {
        public SDL_Texture* Handle => handle;

        public override void Dispose() => SDL_DestroyTexture(handle);
    }

    const SDL_BlendMode Replace = SDL_BlendMode.SDL_BLENDMODE_NONE;
    const SDL_BlendMode Over = SDL_BlendMode.SDL_BLENDMODE_BLEND;
    /// <summary>
    /// For colour already multiplied by its alpha, which is added as it is; plain blending would
    /// multiply again, making half-clear white a quarter.
    /// </summary>
    const SDL_BlendMode OverPremultiplied = SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED;

    readonly SDL_Renderer* renderer;
    readonly Typesetter typesetter;
    readonly TextureCache textures;
    readonly bool isSoftware;

    public SdlGraphics(SDL_Renderer* renderer, Typesetter typesetter)
    {
        this.renderer = renderer;
        this.typesetter = typesetter;
        textures = new(Upload, typesetter);
        isSoftware = SDL_GetRendererName(renderer) == "software";
    }

    public int TextureCount => textures.Count;

    /// <summary>A window's buffer holds nothing once it has been shown.</summary>
    public RenderTarget? KeepingWindow() => null;

    /// <summary>
    /// Clears the new texture, whose pixels are otherwise undefined, to transparent, so that places
    /// left unpainted add nothing when it is copied. The new target stays the current one.
    /// </summary>
    public RenderTarget CreateTarget(Vector2 size)
    {
        var target = Sdl.CreateTexture(renderer, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET, size);
        SDL_SetRenderTarget(renderer, target);
        SDL_SetRenderDrawColor(renderer, 0, 0, 0, 0);
        SDL_RenderClear(renderer);
        return new Target(target);
    }

    public void PaintOn(RenderTarget? target) => SDL_SetRenderTarget(renderer, TextureOf(target));

    public void Prepare(ReadOnlySpan<DrawCommand> commands) => textures.Prepare(commands);

    public void Sweep() => textures.Sweep();

    /// <summary>
    /// Reads only the texture's own flag, not the tint's alpha; a command with no texture found
    /// counts as not opaque.
    /// </summary>
    public bool IsOpaque(in DrawCommand command) => textures.Find(command) is { IsOpaque: true };

    /// <summary>
    /// Shows the whole buffer, whatever areas changed.
    /// </summary>
    public void Present(ReadOnlySpan<Rect> changed) => SDL_RenderPresent(renderer);

    public void Read(RenderTarget? target, Rect area, ref uint[] pixels)
    {
        SDL_SetRenderTarget(renderer, TextureOf(target));
        var rect = Sdl.ToPixels(area);
        var read = Sdl.Check(SDL_RenderReadPixels(renderer, &rect), "read the picture");
        var surface = read->format == Sdl.Format ? read : SDL_ConvertSurface(read, Sdl.Format);
        // Comes before the check, so that the first surface is freed even when the conversion gave
        // null.
        if (surface != read)
            SDL_DestroySurface(read);
        Sdl.Check(surface, "convert the picture");
        // The caller's array is kept while its length fits, so 4 by 3 and 6 by 2 pixels share one
        // of 12.
        if (pixels.Length != surface->w * surface->h)
            pixels = new uint[surface->w * surface->h];
        // Goes row by row because the pitch may exceed four bytes a pixel: 3 pixels with a pitch
        // of 16 leave 4 bytes to skip.
        for (var row = 0; row < surface->h; row++)
            new ReadOnlySpan<uint>((byte*)surface->pixels + row * surface->pitch, surface->w).CopyTo(pixels.AsSpan(row * surface->w));
        SDL_DestroySurface(surface);
    }

    public void DropTextures() => textures.Dispose();

    /// <summary>
    /// Leaves the renderer and typesetter alone, as they were passed in.
    /// </summary>
    public void Dispose() => textures.Dispose();

    /// <summary>
    /// Null stands for the window; any other target must have come from CreateTarget, or the cast
    /// throws.
    /// </summary>
    static SDL_Texture* TextureOf(RenderTarget? target) => target is null ? null : ((Target)target).Texture;

    /// <summary>
    /// Takes over the raster: SDL copies its pixels into the texture, so it is disposed on the way
    /// out, even when creating the texture throws.
    /// </summary>
    Texture Upload(Raster raster)
    {
        using (raster)
        {
            var handle = Sdl.CreateTexture(renderer, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, raster.Size);
            SDL_UpdateTexture(handle, null, raster.Pixels.GetPixels(), raster.Pixels.RowBytes);
            return new(handle, raster);
        }
    }

    /// <summary>
    /// Fills go first as they need no texture, and text comes before the sweep test, so a sweep
    /// never cuts text.
    /// </summary>
    public void Paint(in DrawCommand command)
    {
        if (command.Kind == DrawKind.Fill)
            Fill(command.Transform, command.Color);
        else if (textures.Find(command) is not Texture texture)
            return;
        else if (command.Text is { } text)
            PaintText(texture, command, typesetter.Extent(text, command.FontPixels, command.Bold));
        else if (command.Sweep < 1)
            PaintSector(texture, command);
        else
            PaintSprite(texture, command);
    }

    public void ClipTo(Rect area)
    {
        var clip = Sdl.ToPixels(area);
        SDL_SetRenderClipRect(renderer, &clip);
    }

    public void Fill(in Matrix3x2 quad, Color color)
    {
        // Triangles without a texture blend by the renderer's draw mode, which takes the colour
        // unmultiplied.
        SDL_SetRenderDrawBlendMode(renderer, color.A < 1 ? Over : Replace);
        Triangles(null, Shapes.Square, quad, default, color);
    }

    public void Copy(RenderTarget from, Rect source, in Matrix3x2 quad, Color color, bool isOpaque) =>
        Copy(TextureOf(from), source, quad, color, isOpaque);

    void Copy(SDL_Texture* texture, Rect source, in Matrix3x2 quad, Color color, bool isOpaque)
    {
        // SDL's rectangle copies can only scale and turn, so other quads go as triangles.
        if (IsSkewedOrMirrored(quad))
        {
            TexturedTriangles(texture, Shapes.Square, source, quad, color);
            return;
        }
        // Without a graphics card, blending and filtering are most of what a pixel costs.
        var upright = quad is { M12: 0, M21: 0, M11: > 0, M22: > 0 };
        // For an upright quad the sum of its axes is its size: (40, 0) and (0, 20) match a 40 by
        // 20 source. At (7, 3) the pixels then land one to one and need no filter; at (7.5, 3)
        // they do.
        var exact = upright && quad.X + quad.Y == source.Size && quad.Translation == Vector2.Round(quad.Translation);
        SDL_SetTextureScaleMode(texture, exact ? SDL_SCALEMODE_NEAREST : SDL_SCALEMODE_LINEAR);
        SDL_SetTextureBlendMode(texture, isOpaque && color.A >= 1 ? Replace : OverPremultiplied);
        // Premultiplied blending adds colour unscaled, so the tint's alpha must be in its colour
        // too: red at 0.5 gives factors of 0.5 for both red and alpha.
        var tint = Premultiplied(color);
        SDL_SetTextureColorModFloat(texture, tint.R, tint.G, tint.B);
        SDL_SetTextureAlphaModFloat(texture, tint.A);

        var from = Sdl.ToRect(source);
        // The rectangle before turning, sized by the axes' lengths: axes (0, 40) and (-20, 0) give
        // 40 by 20, turned by 90 degrees.
        var to = Sdl.ToRect(new(quad.Translation, quad.Translation + new Vector2(quad.X.Length(), quad.Y.Length())));
        var degrees = float.RadiansToDegrees(MathF.Atan2(quad.M12, quad.M11));
        // Turns about the corner where the quad's translation lies; SDL would otherwise use the
        // middle.
        SDL_FPoint topLeft = default;
        if (upright)
            SDL_RenderTexture(renderer, texture, &from, &to);
        else
            SDL_RenderTextureRotated(renderer, texture, &from, &to, degrees, &topLeft, SDL_FlipMode.SDL_FLIP_NONE);
    }

    /// <summary>
    /// The determinant is the product of the axes' lengths times the sine of the angle between
    /// them: equal to the product at a right angle, 0.87 of it at 60 degrees, negative when
    /// mirrored. The factor leaves room for rounding.
    /// </summary>
    static bool IsSkewedOrMirrored(in Matrix3x2 quad) =>
        quad.GetDeterminant() < 0.9999f * quad.X.Length() * quad.Y.Length();

    static Color Premultiplied(Color color) => new(color.R * color.A, color.G * color.A, color.B * color.A, color.A);

    /// <summary>
    /// The extent's matrix comes first, taking the unit square to the text's box, which the
    /// command's transform then places.
    /// </summary>
    void PaintText(Texture texture, in DrawCommand command, Rect extent) =>
        Copy(texture.Handle, texture.Content, Shapes.QuadOf(extent) * command.Transform, command.Color, isOpaque: false);

    void PaintSprite(Texture texture, in DrawCommand command)
    {
        var (source, quad) = Shapes.SpriteCopy(texture, command);
        Copy(texture.Handle, source, quad, command.Color, texture.IsOpaque);
    }

    void PaintSector(Texture texture, in DrawCommand command)
    {
        // A sweep below 1 needs at most eight triangles, so the corners fit; 0.3 makes three,
        // which is nine corners, and 0 draws nothing.
        Span<Vector2> corners = stackalloc Vector2[Shapes.MaxSectorCorners];
        var count = Shapes.Sector(command.Sweep, corners);
        TexturedTriangles(texture.Handle, corners[..count], texture.Content, command.Transform, command.Color);
    }

    void TexturedTriangles(SDL_Texture* texture, ReadOnlySpan<Vector2> corners, Rect source, in Matrix3x2 quad, Color color)
    {
        // The software renderer's triangles can't blend premultiplied colour; plain blending only darkens soft edges a little.
        SDL_SetTextureBlendMode(texture, isSoftware ? Over : OverPremultiplied);
        SDL_SetTextureScaleMode(texture, SDL_SCALEMODE_LINEAR);
        // Takes the unit square to the source's pixels, then to shares of the texture: a source
        // from 10 to 30 across a texture 100 wide gives 0.1 to 0.3.
        var toTexture = Shapes.QuadOf(source) * Matrix3x2.CreateScale(1f / texture->w, 1f / texture->h);
        // The tint has to match the blend mode, since plain blending applies alpha itself.
        Triangles(texture, corners, quad, toTexture, isSoftware ? color : Premultiplied(color));
    }

    /// <param name="corners">Points of the unit square, three to a triangle.</param>
    void Triangles(SDL_Texture* texture, ReadOnlySpan<Vector2> corners, in Matrix3x2 quad, in Matrix3x2 toTexture, Color color)
    {
        // Stays small on the stack, as callers pass six corners or at most a sector's 24.
        var vertices = stackalloc SDL_Vertex[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            vertices[i] = new()
            {
                position = Sdl.ToPoint(Vector2.Transform(corners[i], quad)),
                tex_coord = Sdl.ToPoint(Vector2.Transform(corners[i], toTexture)),
                color = new() { r = color.R, g = color.G, b = color.B, a = color.A },
            };
        }
        // Without indices, SDL takes the vertices in order, three to a triangle.
        SDL_RenderGeometry(renderer, texture, vertices, corners.Length, null, 0);
    }
}
