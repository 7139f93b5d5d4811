namespace Quillmere.Platform;

/// <summary>Still copies of images that pile up by the thousand and cost a frame no more than one picture does.</summary>
public sealed class StampLayer : Node
{
    readonly record struct Imprint(Sprite Sprite, Rect Area, Color Color, Matrix3x2 Place);

    readonly List<Imprint> imprints = [];
    Pen? layer;
    int drawn;

    public int Count => imprints.Count;

    /// <summary>Leaves a copy of the image as and where it is now.</summary>
    public void Stamp(Image image)
    {
        if (image.Sprite is null || !Matrix3x2.Invert(WorldMatrix, out var inverse))
            return;
        imprints.Add(new(image.Sprite, image.Bounds, image.Color, image.WorldMatrix * inverse));
        Invalidate();
    }

    protected override void Draw(in Pen pen)
    {
        if (layer is not { } kept || kept.ToWindow != pen.ToWindow || kept.Clip != pen.Clip)
        {
            layer = kept = pen with { List = new(), Tint = Color.White };
            drawn = 0;
        }
        for (; drawn < imprints.Count; drawn++)
        {
            var imprint = imprints[drawn];
            kept.Within(imprint.Place).Sprite(imprint.Sprite, imprint.Area, imprint.Color);
        }
        pen.List.Add(new()
        {
            Kind = DrawKind.Layer,
            Transform = Matrix3x2.Identity,
            Color = pen.Tint,
            Clip = pen.Clip,
            Layer = kept.List,
            LayerCount = kept.List.Commands.Length,
        });
    }
}
