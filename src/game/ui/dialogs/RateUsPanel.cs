using Quillmere.Services;

namespace Quillmere.UI;

/// <summary>Asks for a rating in the store, or else for a word to the support address.</summary>
[Template("Prefabs/RateUsPanel")]
public sealed class RateUsPanel : BasePanel
{
    const int StarCount = 5;
    const float HiddenY = -999, SlideSeconds = 1f, MaskAlpha = 180 / 255f;
    const float HopHeight = 55, HopSeconds = 0.5f, FirstHop = 1.2f, HopInterval = 0.2f;

    readonly Backdrop UIMask;
    readonly DialogCard Panel;
    readonly List<Image> StarList = [];

    public RateUsPanel()
    {
        UIMask = Add(new Backdrop { Color = AppConfig.Color0Alpha0 });
        Panel = Add(new DialogCard(632, 460).At(0, HiddenY));
        Panel.AddHeader(Texts.UI("RateUsPanel.Title"), () => Choose(null));
        for (var i = 0; i < StarCount; i++)
            StarList.Add(Panel.Add(new Image(Style.Sprite("star")).At((i - StarCount / 2) * 92, 66)));
        Panel.Add(Style.Paragraph(Texts.UI("RateUsPanel.Text")).Across(top: 222, height: 104, margin: 56));
        Panel.AddChoices(
            new(Texts.UI("RateUsPanel.Contact"), ButtonLook.Secondary, Contact) { Name = "Contact" },
            new(Texts.UI("RateUsPanel.Rate"), ButtonLook.Primary, Rate) { Name = "Rate" });
    }

    public override void Show()
    {
        base.Show();
        UIMask.ColorTo(Color.Black.WithAlpha(MaskAlpha), SlideSeconds).Unscaled();
        DelayShow();
    }

    /// <summary>Slides the card in, after which the stars hop one by one.</summary>
    void DelayShow()
    {
        Panel.MoveYTo(0, SlideSeconds).Eased(Ease.OutBack).Unscaled();
        foreach (var (i, star) in StarList.Index())
        {
            star.Follow([star.Position + new Vector2(0, HopHeight), star.Position], HopSeconds)
                .After(FirstHop + HopInterval * i).Unscaled();
        }
    }

    /// <summary>The prompt comes unasked, so it passes the back key on until it has faded in.</summary>
    protected override bool OnBackKeyPressed(string key) => UIMask.IsTweening || base.OnBackKeyPressed(key);

    protected override void Depart()
    {
        UIMask.Active = false;
        IgnoresPointer = false;
        Panel.KillTweens();
        Panel.MoveYTo(HiddenY, SlideSeconds).Eased(Ease.InBack).Unscaled().OnComplete(base.Depart);
    }

    void Contact() => Choose(AppGameHelper.ContactUs);

    void Rate() => Choose(static () =>
    {
        GlobalSetting.Instance.IsRated = true;
        GlobalSetting.Instance.Save();
        PackageManager.RateUs();
    });

    /// <summary>Every button closes the prompt; a second click only cuts its leaving short.</summary>
    void Choose(Action? action)
    {
        if (!IsShown)
        {
            Panel.CompleteTweens();
            return;
        }
        Hide();
        action?.Invoke();
    }
}
