/*
 * Adds a row to the shared settings panel that reads and writes the number of passes through the
 * stock.
 */
using Quillmere.UI;

namespace Quillmere.Games.Pyramid;

[Template("Prefabs/PyramidSettingPanel")]
public sealed class PyramidSettingPanel() : BaseSettingPanel(StockRunsRow())
{
    /// <summary>
    /// Does nothing when there is no Pyramid page to refresh.
    /// </summary>
    protected override void OnTapToMoveChanged() => PyramidPage.Instance?.RefreshCardHintEffect();

    /// <summary>
    /// The choice goes straight into the setting, but a game copies it only in
    /// PyramidData.Initialize.
    /// </summary>
    static ChoiceRow StockRunsRow() => new(
        "cards",
        Texts.UI($"Setting.{SettingType.StockRuns}"),
        [("1", PyramidSetting.OnePass), ("3", PyramidSetting.ThreePasses), ("5", PyramidSetting.FivePasses)],
        () => PyramidSetting.Instance.FlipCount,
        passes => PyramidSetting.Instance.FlipCount = passes);
}
