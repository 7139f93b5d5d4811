/*
 * Turns pointer events into a look and a click. Hover, press and release each set a flag and call
 * Refresh, which weighs the flags with Interactable and passes one ButtonState to ShowState, where
 * a subclass can show it differently. Clicks bypass the look and go to Clicked.
 */
namespace Quillmere.Platform;

public enum ButtonState { Normal, Hovered, Pressed, Disabled }

/// <summary>An image that can be clicked. It and its children show whether it is hovered, pressed or disabled.</summary>
public class Button : Image, IPressHandler, IHoverHandler
{
    bool hovered, held;

    public Button(Action? clicked = null, Sprite? sprite = null) : base(sprite)
    {
        Clicked = clicked;
        IsPointerTarget = true;
    }

    public Action? Clicked { get; set; }

    /// <summary>A key that clicks the button, when a click at its centre would.</summary>
    public Key? Shortcut { get; set; }

    public bool Interactable
    {
        get;
        set
        {
            // The initial true goes straight to the backing field, so building a button doesn't
            // call ShowState.
            field = value;
            Refresh();
        }
    } = true;

    protected virtual void ShowState(ButtonState state) => Tint = state switch
    {
        ButtonState.Hovered => Color.Gray(0.93f),
        ButtonState.Pressed => Color.Gray(0.82f),
        ButtonState.Disabled => Color.White.WithAlpha(0.4f),
        _ => Color.White,
    };

    void IHoverHandler.OnHover(bool over)
    {
        // Recorded even while disabled, so that enabling the button under the pointer shows it
        // hovered at once.
        hovered = over;
        Refresh();
    }

    void IPressHandler.OnPointerDown(Pointer pointer)
    {
        held = true;
        Refresh();
    }

    void IPressHandler.OnPointerUp(Pointer pointer)
    {
        held = false;
        Refresh();
    }

    void IPressHandler.OnClick(Pointer pointer)
    {
        if (Interactable)
            Clicked?.Invoke();
    }

    /// <summary>
    /// The first match wins, so disabled hides the pointer's flags. Held but not hovered, as when a
    /// press slides off, gives Normal.
    /// </summary>
    void Refresh() => ShowState((Interactable, hovered, held) switch
    {
        (false, _, _) => ButtonState.Disabled,
        (_, true, true) => ButtonState.Pressed,
        (_, true, false) => ButtonState.Hovered,
        _ => ButtonState.Normal,
    });
}
