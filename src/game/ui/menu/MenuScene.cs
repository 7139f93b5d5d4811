using System.Globalization;
using Quillmere.Content;

namespace Quillmere.UI;

/// <summary>The menu: the four games, their daily challenges, and the ways to themes, settings and out.</summary>
[Template(AppGameRoot.MenuScene)]
public sealed partial class MenuScene : BasePanel
{
    const int RateUsInterval = 5, DefaultPromotionInterval = 5;

    DateTime nowTime;

    protected override void Start()
    {
        PhoneScreenChange.InitScreenSetting();
        Show();
        RefreshDailyText();
        TimeManager.Instance?.OnSyncCallBack.Subscribe(this, RefreshDailyText);
        if (!JudgeShowRateUs())
            JudgeShowRecommandAd();
    }

    // Midnight can pass while the menu is open.
    protected override void Update()
    {
        if (nowTime != TimeManager.Today)
            RefreshDailyText();
    }

    protected override bool OnBackKeyPressed(string key)
    {
        AskToQuit();
        return false;
    }

    static void AskToQuit() => OpenPanel("Prefabs/QuitPanel");

    static void OnClick(Action act)
    {
        PlayBtnClick();
        act();
    }

    void Play(GameType type)
    {
        var data = type.Data();
        // A challenge that is over, or never came, must not be dealt again as if it had been asked for.
        data.IsDaily &= data.GameIsContinue;
        Run.LoadScene(type.ToString());
    }

    static bool JudgeShowRateUs()
    {
        var (root, settings) = (AppGameRoot.Instance, GlobalSetting.Instance);
        if (settings.IsRated || root.ShowRateUs || settings.LaunchCountForFullAd % RateUsInterval != 0)
            return false;
        root.ShowRateUs = true;
        OpenPanel("Prefabs/RateUsPanel");
        return true;
    }

    void JudgeShowRecommandAd()
    {
        var root = AppGameRoot.Instance;
        var interval = Run.Preferences.GetInt(MoreGameManager.Kind1LunchKey, DefaultPromotionInterval);
        if (root.ShowSpider || interval == 0 || GlobalSetting.Instance.LaunchCountForFullAd % interval != 0)
            return;
        root.ShowSpider = true;
        StartRoutine(ShowRecommandAd());
    }

    IEnumerable<Wait> ShowRecommandAd()
    {
        // The cached list of apps is opened in the background; without a moment's grace only the built-in ones would show.
        const float GraceSeconds = 0.3f;
        var apps = MoreGameManager.Instance;
        for (var waited = 0f; apps.MoreGameItemList.Count == 0 && waited < GraceSeconds; waited += Run.UnscaledDeltaTime)
            yield return Wait.NextFrame;
        FullAdPanel.Instance.Show(apps.GetRandomMoreGameItem(kind: 1, mustOne: false));
    }

    void RefreshDailyText()
    {
        nowTime = TimeManager.Today;
        MonthText.Value = Texts.UI($"DailyChallenge.Month{nowTime.Month}");
        DayText.Value = nowTime.Day.ToString(CultureInfo.InvariantCulture);
        DailyList.ForEach(tile => tile.RefreshCrownText(nowTime));
    }
}
