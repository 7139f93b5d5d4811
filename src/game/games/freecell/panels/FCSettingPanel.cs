/*
 * Builds the settings sheet from one switch row whose getter and setter go straight to the
 * FreeCellSetting record, so the panel keeps no copy.
 */
using Quillmere.UI;

namespace Quillmere.Games.FreeCell;

[Template("Prefabs/FCSettingPanel")]
public sealed class FCSettingPanel() : BaseSettingPanel(QuickPlayRow())
{
    protected override SheetLayout PortraitLayout => SheetLayout.RaisedPortrait;

    static FreeCellSetting Options => FreeCellSetting.Instance;

    static SwitchRow QuickPlayRow() =>
        new(Texts.UI("Setting.QuickPlay"), "bolt", () => Options.QuickPlay, OnQuickPlayClick);

    static void OnQuickPlayClick(bool on) => Options.QuickPlay = on;
}
