/*
 * Turns typed text, or a number drawn from a difficulty's list, into a FreeCell deal. Showing the
 * panel fills the field with a random number, and each proposal button overwrites it through
 * Propose. The play button and the field's own submit both end in Confirm, which either starts the
 * deal or shows the error and stays open.
 */
using System.Globalization;
using Quillmere.UI;

namespace Quillmere.Games.FreeCell;

/// <summary>Lets the player type a deal's number, or have one of some difficulty proposed.</summary>
[Template(Path)]
public sealed class NumberPanel : BasePanel
{
    public const string Path = "Prefabs/NumberPanel";

    const float ProposalWidth = 128, ProposalPitch = 140;

    /// <summary>
    /// Each caption also completes a text key, as "Easy" gives "NumberPanel.Easy". The lists are
    /// read when a button is tapped, not when this table is built.
    /// </summary>
    static readonly (string Caption, Func<int> Draw)[] Proposals =
    [
        ("Random", DealNumbers.Any),
        ("Easy", () => DealNumbers.AnyOf(AppConfig.EasyString)),
        ("Normal", () => DealNumbers.AnyOf(AppConfig.NormalString)),
        ("Hard", () => DealNumbers.AnyOf(AppConfig.HardString)),
    ];

    readonly InputField NumberText;
    readonly Text ErrorText;

    public NumberPanel()
    {
        Add(new Backdrop());
        var card = Add(new DialogCard(620, 490));
        card.AddHeader(Texts.UI("NumberPanel.Title"), CloseWithClick);

        var field = card.Add(Style.Plate(Color.White).Across(top: 104, height: 96, Style.Margin));
        field.Add(Style.Outline(Palette.Accent).Stretched());
        NumberText = field.Add(new InputField(TypeSize.Display)
        {
            Bold = true,
            Color = Palette.Ink,
            SelectionColor = Palette.AccentWash,
            Changed = OnInputChange,
            Submitted = Confirm,
        }.Stretched(left: 20, right: 20));
        ErrorText = card.Add(Style.Label(Texts.UI("NumberPanel.Error"), TypeSize.Small, Palette.Danger))
            .Across(top: 204, height: 36, Style.Margin);

        card.Add(Style.Label(Texts.UI("NumberPanel.Propose"), TypeSize.Small, Palette.Muted).Across(top: 244, height: 36));
        // Subtracting 1.5 centres four buttons: their offsets are -210, -70, 70 and 210, with 12
        // left between neighbours.
        foreach (var (index, (caption, draw)) in Proposals.Index())
            card.Add(new CaptionButton(Texts.UI($"NumberPanel.{caption}"), ButtonLook.Secondary, () => OnProposalClick(draw)))
                .At(Anchor.Top, (index - 1.5f) * ProposalPitch, -316).Sized(ProposalWidth, 60);

        card.AddChoices(
            new(Texts.UI("UI.Cancel"), ButtonLook.Quiet, CloseWithClick),
            new(Texts.UI("UI.Play"), ButtonLook.Primary, Confirm));
    }

    public override void Show()
    {
        base.Show();
        Propose(DealNumbers.Any());
    }

    void OnProposalClick(Func<int> draw)
    {
        PlayBtnClick();
        Propose(draw());
    }

    void Propose(int number)
    {
        NumberText.Value = number.ToString(CultureInfo.InvariantCulture);
        NumberText.Focus();
        // Called directly, so an old error goes away whether or not setting Value raises Changed.
        OnInputChange();
    }

    void OnInputChange() => ErrorText.Active = false;

    void Confirm()
    {
        PlayBtnClick();
        // Text that is no deal number leaves the panel open with the field focused, and the
        // running game untouched.
        if (DealNumbers.Parse(NumberText.Value) is not { } number)
        {
            ErrorText.Active = true;
            NumberText.Focus();
            return;
        }
        Hide();
        // When there is no FreeCell page, the panel has closed and nothing else happens.
        FreeCellPage.Instance?.StartNumberedGame(number);
    }
}
