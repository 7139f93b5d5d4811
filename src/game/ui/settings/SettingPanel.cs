namespace Quillmere.UI;

/// <summary>The settings as the menu opens them.</summary>
[Template("Prefabs/SettingPanel")]
public sealed class SettingPanel : BaseSettingPanel
{
    protected override SheetLayout PortraitLayout => SheetLayout.ShortPortrait;
}
