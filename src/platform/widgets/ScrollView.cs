namespace Quillmere.Platform;

/// <summary>A window onto taller content, scrolled by dragging or by the wheel.</summary>
public sealed class ScrollView : Node, IDragHandler, IWheelHandler
{
    const float WheelStep = 70f;
    const float ThumbWidth = 5f;

    /// <summary>The share of a fling's speed that is left after a second.</summary>
    const float Friction = 0.03f;

    const float RestingSpeed = 20f;

    readonly Box thumb;
    Image? topFade, bottomFade;
    float pointerY, draggedThisFrame, speed, fadeDepth;

    public ScrollView()
    {
        ClipsChildren = true;
        IsPointerTarget = true;
        Content = Add(new Node().Pivoted(Anchor.Top).Across(top: 0, height: 0));
        thumb = Add(new Box(Color.Gray(0.5f).WithAlpha(0.5f)).Pivoted(Anchor.TopRight).At(Anchor.TopRight, -3, 0).Hidden());
    }

    /// <summary>As wide as the view and hanging from its top; give it a height.</summary>
    public Node Content { get; }

    /// <summary>How much of the content has gone out at the top.</summary>
    public float Offset
    {
        get => Content.AnchoredPosition.Y;
        set => Content.At(0, Math.Clamp(value, 0, Overflow));
    }

    float Overflow => MathF.Max(0, Content.Height - Height);

    /// <summary>
    /// Lets the content fade out at an edge where more of it lies beyond, rather than end at a hard cut.
    /// </summary>
    /// <param name="fade">Clear at its top and whole at its bottom; it is tinted the colour that the view lies on.</param>
    public void FadeEdges(Sprite? fade, Color ground, float depth)
    {
        fadeDepth = depth;
        topFade = Add(new Image(fade) { Color = ground, Rotation = 180 }.Across(top: 0, depth));
        bottomFade = Add(new Image(fade) { Color = ground, AnchorMin = Anchor.BottomLeft, AnchorMax = Anchor.BottomRight });
        (bottomFade.SizeDelta, bottomFade.AnchoredPosition) = (new(0, depth), new(0, depth / 2));
        thumb.BringToFront();
    }

    protected internal override void Update()
    {
        var elapsed = Run.UnscaledDeltaTime;
        if (Run.Input.PointerHeld)
            speed = elapsed > 0 && !Run.Input.PointerPressed ? float.Lerp(speed, draggedThisFrame / elapsed, 0.5f) : 0;
        else
            speed = MathF.Abs(speed) > RestingSpeed ? speed * MathF.Pow(Friction, elapsed) : 0;
        draggedThisFrame = 0;
        Offset += Run.Input.PointerHeld ? 0 : speed * elapsed;
        if (speed != 0)
            Run.RequestFrameIn(0, unscaled: true);
        if (fadeDepth > 0)
        {
            topFade!.Alpha = Math.Clamp(Offset / fadeDepth, 0, 1);
            bottomFade!.Alpha = Math.Clamp((Overflow - Offset) / fadeDepth, 0, 1);
        }

        thumb.Active = Overflow > 0;
        if (!thumb.Active)
            return;
        var shareInView = Height / Content.Height;
        thumb.At(thumb.AnchoredPosition.X, -Offset * shareInView).Sized(ThumbWidth, Height * shareInView);
    }

    void IDragHandler.OnBeginDrag(Pointer pointer) => pointerY = ToLocal(pointer.PressPosition).Y;

    void IDragHandler.OnDrag(Pointer pointer)
    {
        var travel = ToLocal(pointer.Position).Y - pointerY;
        pointerY += travel;
        draggedThisFrame += travel;
        Offset += travel;
    }

    void IWheelHandler.OnWheel(float notches)
    {
        speed = 0;
        Offset -= notches * WheelStep;
    }
}
