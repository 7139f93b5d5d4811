/*
 * Builds Spider's settings sheet around one row that chooses the suits. The row reads and writes
 * SpiderSetting, while the game on the table keeps the CardMode held in SpiderData.
 */
using Quillmere.UI;

namespace Quillmere.Games.Spider;

[Template("Prefabs/SpiderSettingPanel")]
public sealed class SpiderSettingPanel() : BaseSettingPanel(SuitsRow())
{
    /// <summary>
    /// SpiderStatisticsPanel uses these captions by index, so they must stay in the order of the
    /// mode numbers 1, 2, 3.
    /// </summary>
    internal static (string Caption, int Mode)[] SuitModes =>
    [
        (Texts.UI($"Setting.{SettingType.PlayMode1}"), SpiderSetting.OneSuit),
        (Texts.UI($"Setting.{SettingType.PlayMode2}"), SpiderSetting.TwoSuits),
        (Texts.UI($"Setting.{SettingType.PlayMode4}"), SpiderSetting.FourSuits),
    ];

    protected override SheetLayout PortraitLayout => SheetLayout.RaisedPortrait;

    static SpiderSetting Options => SpiderSetting.Instance;

    static ChoiceRow SuitsRow() => new("cards", Texts.UI("Setting.Suits"), SuitModes, () => Options.PlayCardMode, SetPlayMode);

    static void SetPlayMode(int mode)
    {
        // Compared before the assignment, so picking the current mode again alerts nobody.
        if (mode != Options.PlayCardMode)
            AlertPlayMode();
        Options.PlayCardMode = mode;
    }

    /// <summary>Tells the player that the game on the table keeps its suits.</summary>
    static void AlertPlayMode()
    {
        if (SpiderData.Instance.GameStatus == GameState.Playing)
            AlertPanel.Instance.Show(AlertStatus.ChangePlayMode);
    }
}
