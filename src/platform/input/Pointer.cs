namespace Quillmere.Platform;

/// <summary>The pointer as a handler sees it, in window pixels.</summary>
/// <param name="Dragged">It has travelled far enough since the press to be no tap.</param>
public readonly record struct Pointer(Vector2 Position, Vector2 PressPosition, bool Dragged);

/// <summary>A node or behaviour that takes presses. The release goes to whatever took the press.</summary>
public interface IPressHandler
{
    void OnPointerDown(Pointer pointer) { }

    void OnPointerUp(Pointer pointer) { }

    /// <summary>Follows the release when that was over the same node and no ancestor took the press for a drag.</summary>
    void OnClick(Pointer pointer) { }
}

public interface IDragHandler
{
    void OnBeginDrag(Pointer pointer) { }

    void OnDrag(Pointer pointer);
}

public interface IHoverHandler
{
    void OnHover(bool over);
}

public interface IWheelHandler
{
    /// <param name="notches">Positive away from the player.</param>
    void OnWheel(float notches);
}

public enum Key
{
    Back, Enter, Backspace, Delete, Left, Right, Home, End, SelectAll, Paste,

    // Reach the buttons that answer to them, while no field takes the typing.
    Undo, Hint, NewGame, Rules,
}
