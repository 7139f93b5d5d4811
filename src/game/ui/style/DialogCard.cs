namespace Quillmere.UI;

/// <summary>The rounded, shadowed sheet of a dialog.</summary>
public sealed class DialogCard : Node
{
    /// <summary>The room that <see cref="AddHeader"/> takes at the top.</summary>
    public const float HeaderHeight = 96;

    public DialogCard(float width, float height, Color? color = null)
    {
        Size = new(width, height);
        IsPointerTarget = true;
        Add(Style.DropShadow());
        Add(Style.Plate(color ?? Palette.Paper, Style.DialogRadius).Stretched());
    }

    /// <summary>The card of a dialog that asks one thing and has two answers.</summary>
    public static DialogCard Question(Image emblem, string title, string question, CaptionButton no, CaptionButton yes)
    {
        DialogCard card = new(620, 440);
        card.Add(emblem.At(Anchor.Top, 0, -76));
        card.Add(Style.Strong(title, TypeSize.Title).Across(top: 132, height: 50, Style.Margin));
        card.Add(Style.Paragraph(question, color: Palette.Muted).Across(top: 190, height: 120, margin: 48));
        card.AddChoices(no, yes);
        return card;
    }

    /// <summary>Adds a title, and a close button when there is something for it to do.</summary>
    public Text AddHeader(string title, Action? close = null)
    {
        if (close is not null)
            Add(new IconButton("close", ButtonLook.Quiet, close).At(Anchor.TopRight, -50, -HeaderHeight / 2));
        return Add(Style.Strong(title, TypeSize.Title).Across(top: 0, HeaderHeight, margin: 90));
    }

    /// <summary>Adds two buttons side by side along the bottom. The right one is the main one, which Enter clicks.</summary>
    public void AddChoices(CaptionButton left, CaptionButton right)
    {
        right.Shortcut = Key.Enter;
        const float Gap = 20;
        left.Width = right.Width = (Width - Gap) / 2 - Style.Margin;
        Add(left.Pivoted(Anchor.BottomLeft).At(Anchor.BottomLeft, Style.Margin, Style.Margin));
        Add(right.Pivoted(Anchor.BottomRight).At(Anchor.BottomRight, -Style.Margin, Style.Margin));
    }
}
