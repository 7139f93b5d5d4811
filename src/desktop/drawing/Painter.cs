/*
 * Turns one draw command at a time into SDL calls, each shape being the unit square, or a part of
 * it, under a matrix. Fills go to Triangles without a texture; texts and full sprites go through
 * Copy, and partial sweeps through TexturedTriangles, with a texture that the cache must already
 * hold, or nothing is drawn. Copy also hands skewed or mirrored quads to TexturedTriangles.
 * Blending and scaling are state kept on the renderer or texture, so each route sets its own just
 * before drawing.
 */
using SDL;
using static SDL.SDL_ScaleMode;
using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>Draws single commands on SDL's current target. Textures are premultiplied.</summary>
sealed unsafe class Painter(SDL_Renderer* renderer, TextureCache textures, Typesetter typesetter)
{
    /// <summary>
    /// Counted from the top, each eighth of a turn ends at a corner or the middle of a side, so
    /// every triangle's outer edge lies along one straight side of the square.
    /// </summary>
    const int Octants = 8;
    const SDL_BlendMode Replace = SDL_BlendMode.SDL_BLENDMODE_NONE;
    const SDL_BlendMode Over = SDL_BlendMode.SDL_BLENDMODE_BLEND;
    const SDL_BlendMode OverPremultiplied = SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED;

    static readonly Vector2[] Square = [new(0, 0), new(1, 0), new(1, 1), new(0, 0), new(1, 1), new(0, 1)];

    readonly bool isSoftware = SDL_GetRendererName(renderer) == "software";

    /// <summary>Draws a fill, a sprite or a text.</summary>
    public void Paint(in DrawCommand command)
    {
        if (command.Kind == DrawKind.Fill)
            Fill(command.Transform, command.Color);
        else if (textures.Find(command) is not { } texture)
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

    /// <summary>The matrix that takes the unit square to a rectangle.</summary>
    public static Matrix3x2 QuadOf(Rect area) => new(area.Size.X, 0, 0, area.Size.Y, area.Min.X, area.Min.Y);

    public void Fill(in Matrix3x2 quad, Color color)
    {
        // The colour is left unpremultiplied here, as plain blending multiplies it by alpha
        // itself.
        SDL_SetRenderDrawBlendMode(renderer, color.A < 1 ? Over : Replace);
        Triangles(null, Square, quad, default, color);
    }

    /// <summary>Draws some pixels of a texture on a quad.</summary>
    public void Copy(SDL_Texture* texture, Rect source, in Matrix3x2 quad, Color color, bool isOpaque)
    {
        if (IsSkewedOrMirrored(quad))
        {
            TexturedTriangles(texture, Square, source, quad, color);
            return;
        }
        // Without a graphics card, blending and filtering are most of what a pixel costs.
        var upright = quad is { M12: 0, M21: 0, M11: > 0, M22: > 0 };
        // Nearest sampling suits only pixels that map one to one: a 100 by 140 source on a quad of
        // that size at (20, 30) is exact, but at (20.5, 30) it is filtered.
        var exact = upright && quad.X + quad.Y == source.Size && quad.Translation == Vector2.Round(quad.Translation);
        SDL_SetTextureScaleMode(texture, exact ? SDL_SCALEMODE_NEAREST : SDL_SCALEMODE_LINEAR);
        SDL_SetTextureBlendMode(texture, isOpaque && color.A >= 1 ? Replace : OverPremultiplied);
        var tint = Premultiplied(color);
        SDL_SetTextureColorModFloat(texture, tint.R, tint.G, tint.B);
        SDL_SetTextureAlphaModFloat(texture, tint.A);

        var from = Sdl.ToRect(source);
        // This is the quad before its turn: axes (0, 100) and (-50, 0) give 100 by 50 and 90
        // degrees, turned about the top left corner, where the translation lies.
        var to = Sdl.ToRect(new(quad.Translation, quad.Translation + new Vector2(quad.X.Length(), quad.Y.Length())));
        var degrees = float.RadiansToDegrees(MathF.Atan2(quad.M12, quad.M11));
        SDL_FPoint topLeft = default;
        if (upright)
            SDL_RenderTexture(renderer, texture, &from, &to);
        else
            SDL_RenderTextureRotated(renderer, texture, &from, &to, degrees, &topLeft, SDL_FlipMode.SDL_FLIP_NONE);
    }

    /// <summary>
    /// The determinant is the product of the axes' lengths and the sine of the angle between them,
    /// so it falls short when they aren't at right angles and is negative when mirrored. The factor
    /// leaves room for rounding.
    /// </summary>
    static bool IsSkewedOrMirrored(in Matrix3x2 quad) =>
        quad.GetDeterminant() < 0.9999f * quad.X.Length() * quad.Y.Length();

    static Color Premultiplied(Color color) => new(color.R * color.A, color.G * color.A, color.B * color.A, color.A);

    /// <summary>Where a ray from the centre of the unit square leaves it, a share of a turn clockwise from the top.</summary>
    static Vector2 RimAt(float turn)
    {
        var (sin, cos) = float.SinCosPi(2 * turn);
        // Dividing by twice the larger part brings that part to half a side: an eighth of a turn
        // gives (0.5, -0.5) from the centre, the top right corner.
        return Anchor.Center + new Vector2(sin, -cos) / (2 * MathF.Max(MathF.Abs(sin), MathF.Abs(cos)));
    }

    void PaintText(CachedTexture texture, in DrawCommand command, Rect extent) =>
        Copy(texture.Handle, texture.Content, QuadOf(extent) * command.Transform, command.Color, isOpaque: false);

    void PaintSprite(CachedTexture texture, in DrawCommand command)
    {
        var (content, quad) = (texture.Content, command.Transform);
        var source = command.Source.Bounds(QuadOf(content));
        source = new(Vector2.Round(source.Min), Vector2.Round(source.Max));
        // A thin slice can round to nothing, so at least one pixel is kept each way.
        source = source with { Max = Vector2.Max(source.Max, source.Min + Vector2.One) };
        // With content 100 wide starting at 2 in a texture 104 wide, a quad 200 wide grows to 208
        // and starts 4 earlier, which leaves the content in place. This relies on equal margins on
        // opposite sides.
        if (source == content)
        {
            // A whole sprite is drawn with its margin, on a quad that is that much larger.
            Vector2 across = quad.X / content.Size.X * content.Min.X, down = quad.Y / content.Size.Y * content.Min.Y;
            (quad.X, quad.Y, quad.Translation) = (quad.X + 2 * across, quad.Y + 2 * down, quad.Translation - across - down);
            source = new(Vector2.Zero, texture.Size);
        }
        Copy(texture.Handle, source, quad, command.Color, texture.IsOpaque);
    }

    void PaintSector(CachedTexture texture, in DrawCommand command)
    {
        Span<Vector2> corners = stackalloc Vector2[3 * Octants];
        var count = 0;
        // A sweep of 0.3 gives three triangles, the last cut short at 0.3; below a full turn there
        // are never more than the eight that fit.
        for (var turn = 0f; turn < command.Sweep; turn += 1f / Octants)
        {
            corners[count++] = Anchor.Center;
            corners[count++] = RimAt(turn);
            corners[count++] = RimAt(MathF.Min(turn + 1f / Octants, command.Sweep));
        }
        TexturedTriangles(texture.Handle, corners[..count], texture.Content, command.Transform, command.Color);
    }

    void TexturedTriangles(SDL_Texture* texture, ReadOnlySpan<Vector2> corners, Rect source, in Matrix3x2 quad, Color color)
    {
        // The software renderer's triangles can't blend premultiplied colour; plain blending only darkens soft edges a little.
        SDL_SetTextureBlendMode(texture, isSoftware ? Over : OverPremultiplied);
        SDL_SetTextureScaleMode(texture, SDL_SCALEMODE_LINEAR);
        var toTexture = QuadOf(source) * Matrix3x2.CreateScale(1f / texture->w, 1f / texture->h);
        // The tint travels in the vertices, since SDL ignores a texture's own colour and alpha
        // modulation when it draws geometry.
        Triangles(texture, corners, quad, toTexture, isSoftware ? color : Premultiplied(color));
    }

    /// <param name="corners">Points of the unit square, three to a triangle.</param>
    void Triangles(SDL_Texture* texture, ReadOnlySpan<Vector2> corners, in Matrix3x2 quad, in Matrix3x2 toTexture, Color color)
    {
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
        SDL_RenderGeometry(renderer, texture, vertices, corners.Length, null, 0);
    }
}
