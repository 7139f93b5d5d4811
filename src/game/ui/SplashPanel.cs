namespace Quillmere.UI;

/// <summary>The felt that the menu stands on, and so the first thing that a launch shows.</summary>
public sealed class SplashPanel : Image
{
    public SplashPanel()
    {
        Sprite = Run.LoadSprite("Textures/GameScreen/background_0");
        Color = AppConfig.BackgroundColor[GlobalSetting.DefaultBackground];
        Mode = ImageMode.Cover;
        this.Stretched();
    }
}
