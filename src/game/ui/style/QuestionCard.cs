namespace Quillmere.UI;

/// <summary>Builds the card of a dialog that asks one thing and has two answers.</summary>
public static class QuestionCard
{
    public static DialogCard Build(Image emblem, string title, string question, CaptionButton no, CaptionButton yes)
    {
        DialogCard card = new(620, 440);
        card.Add(emblem.At(Anchor.Top, 0, -76));
        card.Add(Style.Strong(title, TypeSize.Title).Across(top: 132, height: 50, Style.Margin));
        card.Add(Style.Paragraph(question, color: Palette.Muted).Across(top: 190, height: 120, margin: 48));
        card.Add(no.At(Anchor.Bottom, -141, 72).Sized(266, Style.ButtonHeight));
        card.Add(yes.At(Anchor.Bottom, 141, 72).Sized(266, Style.ButtonHeight));
        return card;
    }
}
