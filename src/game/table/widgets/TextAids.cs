namespace Quillmere.Table;

/// <summary>Sizes its node as an underline for a text.</summary>
public sealed class TextLineElement(Text ParentTextRectTransform) : Behaviour
{
    protected override void Start() => Node.Size = new(ParentTextRectTransform.PreferredSize.X + 10, 2);
}

/// <summary>Gives its text the typeface's heavy weight.</summary>
public sealed class TextFontHelper : Behaviour
{
    protected override void Start() => (Node as Text)?.Bold = true;
}
