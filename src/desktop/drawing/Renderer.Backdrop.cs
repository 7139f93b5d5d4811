using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillmere.Desktop;

public sealed unsafe partial class Renderer
{
    /// <summary>The fewest still commands worth a backdrop, which costs a copy of what it covers each time.</summary>
    const int BackdropLead = 8;

    /// <summary>Pictures painted into the kept one, about a second's worth, after which the backdrop goes.</summary>
    const int BackdropPatience = 60;

    /// <summary>
    /// The still commands that pictures begin with, such as the table under a show's cards, kept painted in the backdrop
    /// while pictures change nearly everywhere: such a picture then costs a copy of it and the commands above.
    /// </summary>
    readonly List<DrawCommand> backdropCommands = [];

    SDL_Texture* backdrop;
    int lastLead, keptSinceDirect;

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
        keptSinceDirect = isDirect ? 0 : keptSinceDirect + 1;
        var held = CollectionsMarshal.AsSpan(backdropCommands);
        var same = commands.CommonPrefixLength(held);
        var lead = Math.Max(steady, same);
        // One pays for itself at once where everything is painted anew; elsewhere one already made still helps a while.
        if (lead < BackdropLead || backdrop is null && !isDirect || keptSinceDirect > BackdropPatience)
        {
            ReleaseBackdrop();
            return;
        }
        if (backdrop is null)
            backdrop = CreateTarget();
        else
            SDL_SetRenderTarget(renderer, backdrop);
        // What set off is painted over with what lay under it, and what came to rest is painted on top.
        var area = held.IsEmpty ? window : same < held.Length ? damage.BoundsOf(held[same..]).Intersect(window) : default;
        if (!area.IsEmpty)
        {
            PaintAfresh(commands[..lead], area, null);
            Paint(commands[..same], area);
        }
        Paint(commands[same..lead], window);
        backdropCommands.Clear();
        backdropCommands.AddRange(commands[..lead]);
    }

    void ReleaseBackdrop()
    {
        if (backdrop is not null)
            SDL_DestroyTexture(backdrop);
        backdrop = null;
        backdropCommands.Clear();
    }
}
