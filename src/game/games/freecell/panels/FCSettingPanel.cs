using Quillmere.UI;

namespace Quillmere.Games.FreeCell;

[Template("Prefabs/FCSettingPanel")]
public sealed class FCSettingPanel() : BaseSettingPanel(QuickPlayRow())
{
    protected override SheetLayout PortraitLayout => new(Y: 75, Width: 680, Height: 930, Footer: 130);

    static FreeCellSetting Options => FreeCellSetting.Instance;

    static SwitchRow QuickPlayRow() =>
        new(Texts.UI("Setting.QuickPlay"), "bolt", () => Options.QuickPlay, on => Options.QuickPlay = on);
}
