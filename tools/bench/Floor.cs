/*
 * Measures a baseline for memory, processor use and frame time with SDL alone. Launch shows one
 * frame and reads memory, Frames animates sprites at the game's tick rate, and Bare fills a window
 * surface without creating a renderer. Launch and Frames share the nested Window, which owns the
 * SDL window, renderer and textures and releases them on disposal. Stage.Say marks the moments
 * when start-up is ready and when the first picture has been presented.
 */
using System.Diagnostics;
using Quillmere.Desktop;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillmere.Bench;

/// <summary>
/// The least that a card game on this stack can do: a bare SDL window that draws the felt and card-sized sprites, with
/// no scene, no game and no care for what changed. The game's figures are read against it.
/// </summary>
public static unsafe class Floor
{
    public static readonly Vector2 WindowSize = new(1280, 720);
    static readonly Vector2 CardSize = new(90, 128);
    static readonly SKColor Felt = new(105, 193, 61);

    public static Measures Launch(int sprites)
    {
        using Window window = new(sprites);
        // Announced once the constructor has loaded the textures, while the window is still
        // hidden. Drawing and showing fall between this mark and the next.
        Stage.Say(Stage.GameReady);
        window.Draw(0);
        SDL_ShowWindow(window.Handle);
        SDL_RenderPresent(window.Renderer);
        Stage.Say(Stage.Painted);
        return new() { ["rss"] = Measures.ResidentMegabytes() };
    }

    /// <summary>A bare window on the same SDL, painted one colour in memory as the game paints without a graphics card.</summary>
    public static Measures Bare()
    {
        // Chosen before SDL starts and before the window surface is requested.
        GraphicsChoice.KeepSurfaceInMemory();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new SdlException("open a display");
        var window = Made(SDL_CreateWindow("Floor", (int)WindowSize.X, (int)WindowSize.Y, 0), "open a window");
        Stage.Say(Stage.GameReady);
        var surface = Made(SDL_GetWindowSurface(window), "draw in the window");
        SDL_FillSurfaceRect(surface, null, 0xFF45_8A2E);
        SDL_UpdateWindowSurface(window);
        Stage.Say(Stage.Painted);
        // Read while the window and its surface still exist, so their memory is counted.
        var rss = Measures.ResidentMegabytes();
        SDL_DestroyWindow(window);
        SDL_Quit();
        return new() { ["rss"] = rss };
    }

    /// <summary>
    /// Turns SDL's null result into an exception naming the failed task, and otherwise returns the
    /// pointer so that calls can be wrapped in place.
    /// </summary>
    static T* Made<T>(T* made, string task) where T : unmanaged => made is null ? throw new SdlException(task) : made;

    /// <summary>Every sprite moves in every frame, and the whole window is drawn again each time.</summary>
    public static Measures Frames(int sprites, int frames)
    {
        using Window window = new(sprites);
        SDL_ShowWindow(window.Handle);
        // Turns off waiting for the display, so present does not add that wait to the frame time.
        // The clock below sets the pace instead.
        SDL_SetRenderVSync(window.Renderer, 0);
        List<double> times = [];
        var clock = Stopwatch.StartNew();
        var (busy, start) = (Measures.ProcessorMilliseconds(), 0.0);
        for (var frame = 0; frame < frames; frame++)
        {
            // Frame n starts no earlier than n ticks after the clock began. A late frame is
            // followed at once by the next until the schedule is caught up. This sleep lies
            // outside the measured frame time.
            while (clock.Elapsed.TotalMilliseconds < frame * 1000.0 * Run.TickSeconds)
                Thread.Sleep(1);
            var began = clock.Elapsed.TotalMilliseconds;
            window.Pump();
            window.Draw(frame);
            SDL_RenderPresent(window.Renderer);
            // Restarts the processor and clock baselines so that warm-up is left out. If frames
            // does not exceed WarmUpFrames, the baselines from before the loop remain and times
            // stays empty.
            if (frame == Stage.WarmUpFrames)
                (busy, start) = (Measures.ProcessorMilliseconds(), began);
            if (frame >= Stage.WarmUpFrames)
                times.Add(clock.Elapsed.TotalMilliseconds - began);
        }
        var cpu = Measures.CoreShare(busy, clock.Elapsed.TotalMilliseconds - start);
        return new Measures { ["rss"] = Measures.ResidentMegabytes(), ["cpu"] = cpu }.AddFrames("frame", times);
    }

    sealed class Window : IDisposable
    {
        readonly SDL_Texture* felt;
        /// <summary>
        /// Holds texture pointers as nint, because C# does not allow pointer types as the generic
        /// arguments the query below needs.
        /// </summary>
        readonly nint[] faces;
        readonly int sprites;

        public Window(int sprites)
        {
            this.sprites = sprites;
            if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
                throw new SdlException("open a display");
            // Asks for no depth buffer. SDL reads such attributes when it creates the window, so
            // this must come first.
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
            var hidden = SDL_WindowFlags.SDL_WINDOW_HIDDEN;
            Handle = Made(SDL_CreateWindow("Floor", (int)WindowSize.X, (int)WindowSize.Y, hidden), "open a window");
            // The null name lets SDL choose the renderer, and the cast selects the overload.
            // Texture needs Renderer, so the pictures load after this.
            Renderer = Made(SDL_CreateRenderer(Handle, (byte*)null), "draw in the window");
            felt = Texture(AssetFolder.Shipped.LoadSprite("Textures/GameScreen/background_0"), WindowSize, Felt);
            faces = [.. Enumerable.Range(1, 13).Select(number => (nint)Texture(Face(number), CardSize, SKColors.White))];
        }

        public SDL_Window* Handle { get; }
        public SDL_Renderer* Renderer { get; }

        /// <summary>
        /// Empties the event queue and ignores what it finds, which keeps the system from treating
        /// the window as unresponsive. A request to close has no effect.
        /// </summary>
        public void Pump()
        {
            SDL_Event happening;
            while (SDL_PollEvent(&happening))
            {
            }
        }

        public void Draw(int frame)
        {
            // Stretches the felt over the whole window, painting over the last frame without a
            // separate clear.
            SDL_RenderTexture(Renderer, felt, null, null);
            for (var i = 0; i < sprites; i++)
            {
                // Sprites follow each other 0.14 radians apart and circle once in about 314
                // frames. Sprite 10 moves on an ellipse of 280 by 160.
                var angle = (frame + i * 7) * 0.02f;
                SDL_FRect place = new()
                {
                    x = WindowSize.X / 2 + MathF.Cos(angle) * (250 + i * 3) - CardSize.X / 2,
                    y = WindowSize.Y / 2 + MathF.Sin(angle) * (150 + i) - CardSize.Y / 2,
                    w = CardSize.X,
                    h = CardSize.Y,
                };
                SDL_RenderTexture(Renderer, (SDL_Texture*)faces[i % faces.Length], null, &place);
            }
        }

        public void Dispose()
        {
            // Destroying the renderer also frees its textures, so felt and faces need no calls of
            // their own. SDL_Quit must come last.
            SDL_DestroyRenderer(Renderer);
            SDL_DestroyWindow(Handle);
            SDL_Quit();
        }

        static Sprite? Face(int number) =>
            AssetFolder.Shipped.LoadSprite($"Textures/GameScreen/GamePage_Solitaire/bigcard_heart{number}");

        SDL_Texture* Texture(Sprite? sprite, Vector2 size, SKColor tint)
        {
            // The pattern also rejects null, so a picture that failed to load stops here.
            if (sprite is not SkiaSprite drawn)
                throw new InvalidOperationException("A shipped picture is missing.");
            using SKBitmap pixels = new((int)size.X, (int)size.Y, SKColorType.Bgra8888, SKAlphaType.Premul);
            using (SKCanvas canvas = new(pixels))
            {
                drawn.Paint(canvas, SKRect.Create(size.X, size.Y));
                // Modulate multiplies the picture by the tint. White would change nothing, so it
                // is skipped.
                if (tint != SKColors.White)
                    canvas.DrawColor(tint, SKBlendMode.Modulate);
            }
            // SDL names the packed 32-bit value and Skia the byte order, so on little-endian
            // machines this is the same layout as Bgra8888.
            var format = SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
            // The surface borrows the bitmap's memory, so pixels must outlive it. Creating the
            // texture copies the data, after which both can go.
            var surface = SDL_CreateSurfaceFrom(pixels.Width, pixels.Height, format, pixels.GetPixels(), pixels.RowBytes);
            var texture = Made(SDL_CreateTextureFromSurface(Renderer, surface), "create a texture");
            SDL_DestroySurface(surface);
            return texture;
        }
    }
}
