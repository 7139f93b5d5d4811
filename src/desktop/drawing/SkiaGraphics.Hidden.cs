namespace Quillmere.Desktop;

/// <summary>What of each stroke shows once those drawn after it are drawn.</summary>
sealed partial class SkiaGraphics
{
    /// <summary>
    /// What shows of each gathered stroke, as rectangles, where strokes drawn after it cover it in part, and how many: 0 for
    /// a stroke drawn whole, -1 for one covered whole. A few of the largest covers over each are cut out, the smaller
    /// ones and those among very many strokes are not looked for.
    /// </summary>
    const int MostHoles = 3, MostShown = 8, LeastHidden = 1024, MostStrokesSought = 512;

    Rect[] shown = new Rect[64 * MostShown];
    int[] shownCounts = new int[64];

    /// <summary>
    /// Finds where each gathered stroke is covered by those drawn after it, as a card in a pile is by the card on it, and
    /// cuts that out of it, into rectangles of what shows: the pixels come out the same, since those it skips would be set
    /// again anyway, and each is drawn under a rectangle's clip as it always is. A stroke covered whole is not drawn at
    /// all, and the work is counted without what is skipped.
    /// </summary>
    void FindHidden()
    {
        var count = strokes.Count;
        if (shownCounts.Length < count)
        {
            Array.Resize(ref shownCounts, Math.Max(count, 2 * shownCounts.Length));
            Array.Resize(ref shown, shownCounts.Length * MostShown);
        }
        if (count > MostStrokesSought)
        {
            Array.Clear(shownCounts, 0, count);
            return;
        }
        Span<Rect> holes = stackalloc Rect[MostHoles];
        work = 0;
        for (var i = 0; i < count; i++)
        {
            var (bounds, found, isCovered) = (strokes[i].Bounds, 0, false);
            for (var j = i + 1; j < count && !isCovered; j++)
            {
                var cut = strokes[j].Cover.Intersect(bounds);
                if (cut.IsEmpty || cut.Area < LeastHidden)
                    continue;
                isCovered = cut == bounds;
                found = Keep(holes, found, cut);
            }
            var pieces = shown.AsSpan(i * MostShown, MostShown);
            var shows = isCovered ? -1 : found == 0 ? 0 : Cut(bounds, holes[..found], pieces);
            shownCounts[i] = shows;
            work += (shows > 0 ? AreaOf(pieces[..shows]) : shows == 0 ? bounds.Area : 0) * CostOf(strokes[i]);
        }
    }

    /// <summary>
    /// The rectangles of the bounds outside the holes, the largest hole cut first; a hole that would leave more pieces than
    /// there is room for is left in. Returns how many there are, or 0 where no hole was cut.
    /// </summary>
    static int Cut(Rect bounds, ReadOnlySpan<Rect> holes, Span<Rect> pieces)
    {
        Span<Rect> cut = stackalloc Rect[MostShown];
        pieces[0] = bounds;
        var count = 1;
        foreach (var hole in holes)
        {
            var made = 0;
            foreach (var piece in pieces[..count])
            {
                if (made + 4 > cut.Length)
                {
                    made = -1;
                    break;
                }
                made += CutOut(piece, hole, cut[made..]);
            }
            if (made < 0)
                continue;
            cut[..made].CopyTo(pieces);
            count = made;
        }
        return count == 1 && pieces[0] == bounds ? 0 : count;
    }

    /// <summary>The piece with the hole taken out, as up to four rectangles about it: above, below, left and right.</summary>
    static int CutOut(Rect piece, Rect hole, Span<Rect> into)
    {
        var inside = piece.Intersect(hole);
        if (inside.IsEmpty)
        {
            into[0] = piece;
            return 1;
        }
        var made = 0;
        ReadOnlySpan<Rect> parts =
        [
            new(piece.Min, new(piece.Max.X, inside.Min.Y)),
            new(new(piece.Min.X, inside.Max.Y), piece.Max),
            new(new(piece.Min.X, inside.Min.Y), new(inside.Min.X, inside.Max.Y)),
            new(new(inside.Max.X, inside.Min.Y), new(piece.Max.X, inside.Max.Y)),
        ];
        foreach (var part in parts)
        {
            if (!part.IsEmpty)
                into[made++] = part;
        }
        return made;
    }

    /// <summary>Keeps the largest of the holes found so far and the new one, the largest first; returns how many.</summary>
    static int Keep(Span<Rect> holes, int found, Rect cut)
    {
        var at = found;
        while (at > 0 && holes[at - 1].Area < cut.Area)
            at--;
        if (at == holes.Length)
            return found;
        var kept = Math.Min(found + 1, holes.Length);
        holes[at..(kept - 1)].CopyTo(holes[(at + 1)..kept]);
        holes[at] = cut;
        return kept;
    }

    /// <summary>
    /// Whole pixels that a picture filtered onto the quad, opaque and untinted, sets whole: those whose middles fall where
    /// every pixel of the picture that filtering reaches lies in its opaque core, as a card's middle does. Found as an
    /// upright rectangle about the middle of where the core falls, shrunk until its corners fall inside; empty where none
    /// is found.
    /// </summary>
    static Rect FilteredCover(Rect opaqueCore, Rect source, Matrix3x2 quad)
    {
        // Filtering reaches the pixels either side of a point half a pixel out from it.
        Rect safe = new(opaqueCore.Min + Vector2.One, opaqueCore.Max - Vector2.One);
        if (safe.IsEmpty || !Matrix3x2.Invert(quad, out var toUnit))
            return default;
        Vector2 ToTarget(Vector2 point) => Vector2.Transform((point - source.Min) / source.Size, quad);
        bool IsSafe(Vector2 point)
        {
            var at = source.Min + Vector2.Transform(point, toUnit) * source.Size;
            return at.X >= safe.Min.X && at.Y >= safe.Min.Y && at.X <= safe.Max.X && at.Y <= safe.Max.Y;
        }
        var middle = ToTarget((safe.Min + safe.Max) / 2);
        var (across, down) = (ToTarget(new(safe.Max.X, safe.Min.Y)) - ToTarget(safe.Min), ToTarget(new(safe.Min.X, safe.Max.Y)) - ToTarget(safe.Min));
        var reach = (Vector2.Abs(across) + Vector2.Abs(down)) / 2;
        for (var share = 1f; share > 0.2f; share *= 0.8f)
        {
            var half = reach * share;
            var (from, to) = (middle - half, middle + half);
            Rect cover = new(new(MathF.Ceiling(from.X), MathF.Ceiling(from.Y)), new(MathF.Floor(to.X), MathF.Floor(to.Y)));
            if (cover.IsEmpty)
                return default;
            if (IsSafe(cover.Min) && IsSafe(cover.Max) && IsSafe(new(cover.Min.X, cover.Max.Y)) && IsSafe(new(cover.Max.X, cover.Min.Y)))
                return cover;
        }
        return default;
    }

    static float AreaOf(ReadOnlySpan<Rect> areas)
    {
        var sum = 0f;
        foreach (var area in areas)
            sum += area.Area;
        return sum;
    }
}
