namespace Quillmere.UI;

/// <summary>The spinner that holds the screen, back key included, while a deal downloads.</summary>
[Template(Path)]
public sealed class LoadingPanel : BasePanel
{
    const string Path = "Prefabs/LoadingPanel";

    public LoadingPanel()
    {
        Add(new Backdrop { Color = Palette.Shade });
        var spinner = Add(new Image(Style.Sprite("spinner")));
        spinner.RotateBy(-360, 1f).Eased(Ease.Linear).Loops(Tween.Forever).Unscaled();
    }

    public static LoadingPanel StartLoading() => (LoadingPanel)OpenPanel(Path)!;

    public void EndLoading() => Hide();

    protected override bool OnBackKeyPressed(string key) => false;
}
