/*
 * Bit masks that AndroidStatusBarManager combines for the window; the numbers are Android's own,
 * so they must not change.
 */
namespace Quillmere.Services;

[Flags]
public enum WindowFlags : uint
{
    None = 0,
    LayoutInScreen = 0x100,
    Fullscreen = 0x400,
    ForceNotFullscreen = 0x800,
    TranslucentStatus = 0x4000000,
    TranslucentNavigation = 0x8000000,
    /// <summary>
    /// The top bit, too large for an int, hence the uint base.
    /// </summary>
    DrawsSystemBarBackgrounds = 0x80000000,
}

[Flags]
public enum SystemUiFlags
{
    Visible = 0,
    LowProfile = 0x1,
    HideNavigation = 0x2,
    Fullscreen = 0x4,
    LayoutStable = 0x100,
    LayoutHideNavigation = 0x200,
    LayoutFullscreen = 0x400,
    Immersive = 0x800,
    ImmersiveSticky = 0x1000,
}
