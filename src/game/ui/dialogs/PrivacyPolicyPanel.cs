/*
 * Shows the privacy text as a scrolling column of headed sections. The constructor creates the
 * texts once, without places or sizes; DeviceChangeOnOnScreenChange sizes the card for the
 * orientation and stacks the sections, since a new width changes how the texts wrap.
 */
namespace Quillmere.UI;

/// <summary>The privacy page that ships with the game.</summary>
[Template(Path)]
public sealed class PrivacyPolicyPanel : BasePanel
{
    public const string Path = "Prefabs/PrivacyPolicyPanel";

    const float HeadingHeight = 44, SectionGap = 22;

    /// <summary>
    /// Each name is a key stem: "Ads" gives the heading Privacy.Ads and the body Privacy.Ads.Text.
    /// The order here is the order on the page.
    /// </summary>
    static readonly string[] Topics = ["Summary", "Stored", "Network", "Ads", "Links"];

    readonly DialogCard card;
    readonly ScrollView ScrollViewRectTransform;
    readonly (Text Heading, Text Body)[] sections;

    public PrivacyPolicyPanel()
    {
        Add(new Backdrop());
        card = Add(new DialogCard(0, 0));
        card.AddHeader(Texts.UI("Privacy.Title"), CloseWithClick);
        ScrollViewRectTransform = card.Add(new ScrollView())
            .Stretched(left: 12, top: DialogCard.HeaderHeight, right: 12, bottom: Style.DialogRadius);
        sections = [.. Topics.Select(topic => AddSection(ScrollViewRectTransform.Content, topic))];
    }

    protected override void DeviceChangeOnOnScreenChange()
    {
        base.DeviceChangeOnOnScreenChange();
        card.Size = IsLandscape ? new(1000, 660) : new(680, 1020);
        // Running distance from the top of the content. A first body 100 high puts the second
        // heading at 44 + 100 + 22 = 166.
        var top = 0f;
        foreach (var (heading, body) in sections)
        {
            heading.Across(top, HeadingHeight, Style.Margin);
            top += HeadingHeight;
            // A height of 0 sets no limit, so the text wraps to its width without shrinking.
            body.Across(top, height: 0, Style.Margin);
            top += body.PreferredSize.Y + SectionGap;
        }
        // The scroll range ends one gap below the last body.
        ScrollViewRectTransform.Content.Height = top;
    }

    static (Text, Text) AddSection(Node page, string topic) => (
        page.Add(Style.Strong(Texts.UI($"Privacy.{topic}"), TypeSize.Heading).Aligned(Anchor.Left)),
        page.Add(Style.Paragraph(Texts.UI($"Privacy.{topic}.Text"), TypeSize.Small).Aligned(Anchor.TopLeft)));
}
