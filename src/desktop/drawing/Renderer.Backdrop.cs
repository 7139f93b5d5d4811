using System.Runtime.InteropServices;

namespace Quillmere.Desktop;

public sealed partial class Renderer
{
    /// <summary>The fewest still commands worth a backdrop, which costs a copy of what it covers each time.</summary>
    const int BackdropLead = 8;

    /// <summary>How many commands may leave the middle of the backdrop at once for it to be mended where they were.</summary>
    const int MaxTaken = 2;

    /// <summary>Pictures painted into the kept one, about a second's worth, after which the backdrop goes.</summary>
    const int BackdropPatience = 60;

    /// <summary>
    /// The still commands that pictures begin with, such as the table under a show's cards, kept painted in the backdrop
    /// while pictures change nearly everywhere: such a picture then costs a copy of it and the commands above.
    /// </summary>
    readonly List<DrawCommand> backdropCommands = [];

    RenderTarget? backdrop;
    int lastLead, keptSinceDirect = BackdropPatience;

    /// <summary>How many of the picture's first commands the backdrop holds.</summary>
    int HeldByBackdrop(ReadOnlySpan<DrawCommand> commands) =>
        backdropCommands.Count > 0 && commands.StartsWith(CollectionsMarshal.AsSpan(backdropCommands)) ? backdropCommands.Count : 0;

    /// <summary>
    /// Brings the backdrop to the commands that the picture begins with and that have stood through the last three pictures.
    /// Cards that set off one by one, as a show's do, each cost the backdrop no more than their own place.
    /// </summary>
    void FollowBackdrop(ReadOnlySpan<DrawCommand> commands, bool isDirect)
    {
        var steady = Math.Min(damage.UnchangedLead, lastLead);
        lastLead = damage.UnchangedLead;
        // One picture painted whole may be a clock's tick far from a dragged card; a second says that everything moves.
        var isMoving = isDirect && keptSinceDirect == 0;
        keptSinceDirect = isDirect ? 0 : keptSinceDirect + 1;
        var held = CollectionsMarshal.AsSpan(backdropCommands);
        var same = commands.CommonPrefixLength(held);
        var gone = held[same..];
        var kept = same;
        // A card that leaves the table for the show is taken from under what stays.
        for (var taken = 1; taken <= MaxTaken && same + taken < held.Length; taken++)
        {
            if (commands[same..].StartsWith(held[(same + taken)..]))
            {
                gone = held.Slice(same, taken);
                kept = held.Length - taken;
                break;
            }
        }
        // It is made and grows only in a picture painted whole, where that pays at once; elsewhere it helps for a while.
        var lead = isDirect ? Math.Max(steady, kept) : kept;
        // What set off is painted over with what lay under it and stays, and what came to rest is painted on top. When what
        // set off covers much of the window, as when the clock changes under a whole table, the backdrop is given up instead.
        var area = held.IsEmpty ? window : gone.IsEmpty ? default : damage.BoundsOf(gone).Intersect(window);
        var isSpent = !held.IsEmpty && area.Area > window.Area / 2;
        if (lead < BackdropLead || backdrop is null && !isMoving || keptSinceDirect > BackdropPatience || isSpent)
        {
            ReleaseBackdrop();
            return;
        }
        if (backdrop is null)
            backdrop = CreateTarget();
        else
            graphics.PaintOn(backdrop);
        if (!area.IsEmpty)
        {
            PaintAfresh(commands[..lead], area, null);
            Paint(commands[..kept], area);
        }
        Paint(commands[kept..lead], window);
        backdropCommands.Clear();
        backdropCommands.AddRange(commands[..lead]);
    }

    void ReleaseBackdrop()
    {
        backdrop?.Dispose();
        backdrop = null;
        backdropCommands.Clear();
    }
}
