namespace Quillmere.UI;

/// <summary>The settings as the menu opens them.</summary>
[Template("Prefabs/SettingPanel")]
public sealed class SettingPanel : BaseSettingPanel
{
    protected override SheetLayout PortraitLayout => new(Y: 50, Width: 680, Height: 730);
}
