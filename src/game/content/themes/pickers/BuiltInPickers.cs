/*
 * Three pickers for the built-in backgrounds, card backs and card faces. Each hands its option
 * count, size, gap and a static drawing method to OptionPicker, which lays out the grid and
 * handles clicks, and maps Choice to its own setting. Drawing runs inside the base constructor, so
 * it must not need instance state.
 */
using Quillmere.Table;
using Quillmere.UI;

namespace Quillmere.Content;

[Template(ThemePanel.Path + "0")]
public sealed class BackGroundPanel() : OptionPicker(GlobalSetting.BackgroundCount, new(176, 126), gap: 18, DrawOption)
{
    protected override int Choice { get => GlobalSetting.Instance.Background; set => GlobalSetting.Instance.Background = value; }

    static void DrawOption(Button option, int index)
    {
        // The first options share picture 0 and differ only in tint; with 5 colours, options 0 to
        // 4 are tinted, and option 5 shows its own picture in plain white.
        var tinted = index < AppConfig.BackgroundColor.Length;
        option.Sprite = ResourceLoadHelper.GetSpriteByName("Setting", $"thumb_background_{(tinted ? 0 : index)}");
        option.Color = tinted ? AppConfig.BackgroundColor[index] : Color.White;
        option.Mode = ImageMode.Cover;
        option.Add(RoundedCorners());
    }
}

[Template(ThemePanel.Path + "1")]
public sealed class CardBackPanel() : OptionPicker(GlobalSetting.CardBackCount, PokerCard.BigSize * 0.94f, gap: 19, DrawOption)
{
    protected override int Choice { get => GlobalSetting.Instance.CardBack; set => GlobalSetting.Instance.CardBack = value; }

    static void DrawOption(Button option, int index) => option.Sprite = PokerCard.BuiltInBack(index);
}

[Template(ThemePanel.Path + "2")]
public sealed class CardFacePanel() : OptionPicker(GlobalSetting.CardFaceCount, new(196, 260), gap: 20, DrawOption)
{
    static readonly Card[] Sample = [new(Suit.Spade, Card.Ace), new(Suit.Diamond, 7), new(Suit.Heart, Card.King)];

    protected override int Choice { get => GlobalSetting.Instance.CardFace; set => GlobalSetting.Instance.CardFace = value; }

    static void DrawOption(Button option, int index)
    {
        option.Rounded(Palette.Navy);
        foreach (var (place, card) in Sample.Index())
            option.Add(new Image(PokerCard.BuiltInFace(index, card)).At((place - 1) * 34, 44 - place * 16));
        var caption = option.Add(Style.Strong(Texts.UI($"Theme.Face{index}"), TypeSize.Body, Color.White));
        caption.At(Anchor.Bottom, 0, 36).Sized(176, 36);
    }
}
