using System.Runtime.InteropServices;

namespace Quillmere.Desktop;

/// <summary>
/// A few rectangles of whole pixels that together cover what changed. A card flying across the table and a button pulsing
/// at its foot stay two small areas, where one rectangle round both would repaint most of the window.
/// </summary>
sealed class Region
{
    /// <summary>Beyond this many, the two that waste least when joined become one.</summary>
    const int MaxAreas = 8;

    /// <summary>Pixels that an area costs beyond its own, in going over every command for it; two areas that waste fewer
    /// when joined are joined.</summary>
    const float AreaCost = 4096;

    /// <summary>Room for one more than the most, which a new area takes before two are joined, so that no frame allocates.</summary>
    readonly List<Rect> areas = new(MaxAreas + 1);

    public ReadOnlySpan<Rect> Areas => CollectionsMarshal.AsSpan(areas);

    public bool IsEmpty => areas.Count == 0;

    /// <summary>The rectangle round every area; empty when there is none.</summary>
    public Rect Bounds
    {
        get
        {
            if (areas.Count == 0)
                return default;
            var bounds = areas[0];
            foreach (var area in Areas[1..])
                bounds = bounds.Union(area);
            return bounds;
        }
    }

    public void Clear() => areas.Clear();

    public void Set(Rect area)
    {
        areas.Clear();
        Add(area);
    }

    public void Add(Rect area)
    {
        if (area.IsEmpty)
            return;
        // Joining may bring the joined area over another, which is then taken in as well.
        for (var i = 0; i < areas.Count; i++)
        {
            if (Joins(areas[i], area))
            {
                area = area.Union(areas[i]);
                areas.RemoveAt(i);
                i = -1;
            }
        }
        areas.Add(area);
        if (areas.Count > MaxAreas)
            JoinCheapest();
    }

    public void Add(Region other)
    {
        foreach (var area in other.Areas)
            Add(area);
    }

    /// <summary>Cuts every area to the rectangle, and drops those that fall outside it.</summary>
    public void Clip(Rect to)
    {
        for (var i = areas.Count - 1; i >= 0; i--)
        {
            var cut = areas[i].Intersect(to);
            if (cut.IsEmpty)
                areas.RemoveAt(i);
            else
                areas[i] = cut;
        }
    }

    /// <summary>What painting the two as one costs beyond painting each alone.</summary>
    static float Waste(Rect one, Rect other) => one.Union(other).Area - one.Area - other.Area - AreaCost;

    static bool Joins(Rect one, Rect other) => Waste(one, other) <= 0;

    void JoinCheapest()
    {
        var (first, second, least) = (0, 1, float.MaxValue);
        for (var i = 0; i < areas.Count; i++)
        {
            for (var j = i + 1; j < areas.Count; j++)
            {
                var waste = Waste(areas[i], areas[j]);
                if (waste < least)
                    (first, second, least) = (i, j, waste);
            }
        }
        var joined = areas[first].Union(areas[second]);
        areas.RemoveAt(second);
        areas.RemoveAt(first);
        Add(joined);
    }
}
