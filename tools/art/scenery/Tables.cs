/*
 * Renders four table backgrounds as JPEGs, each in portrait, landscape and thumbnail form. Build
 * takes the painters in turn, and its local Render gives each a fresh pen and the size to compose
 * for. Finish comes last because its vignette and grain work on the completed painting.
 */
using Quillmere.Art.Cards;
using static Quillmere.Art.Scenery.Kit;

namespace Quillmere.Art.Scenery;

/// <summary>The pictured tables. Each is composed afresh for a portrait window, a landscape one and the picker.</summary>
static class Tables
{
    const int FirstNumber = 5, Quality = 83;
    const float ShortSide = 720, LongSide = 1280, PixelsPerUnit = 1.5f;

    /// <summary>
    /// The position here decides the file number: Mere is background_5 and Damask background_8.
    /// Inserting a painter anywhere but at the end renumbers those after it.
    /// </summary>
    static readonly Action<Pen, float, float>[] Painters = [Landscapes.Mere, Surfaces.Walnut, Landscapes.Dunes, Surfaces.Damask];

    public static void Build(Studio studio)
    {
        foreach (var (index, paint) in Painters.Index())
        {
            var name = $"background_{FirstNumber + index}";
            Render($"{Folders.Screen}/{name}.jpg", ShortSide, LongSide, PixelsPerUnit);
            Render($"{Folders.Screen}/{name}_h.jpg", LongSide, ShortSide, PixelsPerUnit);
            Render($"{Folders.Setting}/thumb_{name}.jpg", 800, 600, 0.5f);

            void Render(string path, float width, float height, float scale) =>
                studio.Bitmap(path, width, height, scale, canvas =>
                {
                    Pen pen = new(canvas);
                    paint(pen, width, height);
                    Finish(pen, width, height);
                }, Quality);
        }
    }

    /// <summary>Darkens the corners, and adds the fine grain that keeps gradients from banding.</summary>
    static void Finish(Pen pen, float width, float height)
    {
        // Half the diagonal puts the end of the gradient exactly on the corners: about 734 units
        // for 1280 by 720.
        var reach = float.Hypot(width, height) / 2;
        pen.Wash(Ink.Radial(width / 2, height / 2, reach, Black.Faded(0), Black.Faded(0.08f), Black.Faded(0.4f)));
        Surfaces.Grain(pen, 0.7f, 0.7f, 0.12f);
    }
}
