/*
 * Puts a yes or no question about the rules of the current game. Both answers go through OnClick,
 * which stores the choice and hides the panel; OnHide then hands the choice to the page.
 */
using Quillmere.Table;

namespace Quillmere.UI;

/// <summary>Offers the rules on a first visit to a game. Either answer starts its guide deal.</summary>
[Template("Prefabs/NewPlayerPanel")]
public sealed class NewPlayerPanel : BasePanel
{
    readonly BasePage page;
    bool showguide;

    public NewPlayerPanel()
    {
        page = Run.Get<BasePage>();
        Add(new Backdrop());
        Add(DialogCard.Question(
            new(page.GameType.Badge()),
            page.GameType.Title(),
            Texts.UI($"NewPlayerPanel.Title{(int)page.GameType}"),
            no: new(Texts.UI("NewPlayerPanel.No"), ButtonLook.Secondary, () => OnClick(false)),
            yes: new(Texts.UI("NewPlayerPanel.Yes"), ButtonLook.Primary, () => OnClick(true))));
    }

    protected override void OnHide() => page.ShowGuide(showguide);

    void OnClick(bool wantsRules)
    {
        PlayBtnClick();
        // Set before Hide, because OnHide reads it.
        showguide = wantsRules;
        Hide();
    }
}
