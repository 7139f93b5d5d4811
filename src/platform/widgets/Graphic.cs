namespace Quillmere.Platform;

/// <summary>A node that draws something in a colour.</summary>
public abstract class Graphic : Node
{
    public Color Color { get; set => Change(ref field, value); } = Color.White;
}

/// <summary>A rectangle of plain colour.</summary>
public class Box : Graphic
{
    public Box(Color color) => Color = color;

    protected override void Draw(in Pen pen) => pen.Fill(Bounds, Color);
}
