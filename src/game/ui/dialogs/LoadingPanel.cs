namespace Quillmere.UI;

/// <summary>
/// The spinner over the screen while a deal downloads. The back key gives up the wait, and the way out of the
/// screen stays within reach.
/// </summary>
[Template(Path)]
public sealed class LoadingPanel : BasePanel
{
    const string Path = "Prefabs/LoadingPanel";

    readonly Backdrop shade;
    Action? cancelled;

    public LoadingPanel()
    {
        shade = Add(new Backdrop { Color = Palette.Shade });
        var spinner = Add(new Image(Style.Sprite("spinner")));
        spinner.RotateBy(-360, 1f).Eased(Ease.Linear).Loops(Tween.Forever).Unscaled();
    }

    /// <param name="wayOut">The control under the spinner that the pointer may still reach.</param>
    /// <param name="cancelled">Called when the player gives up the wait with the back key.</param>
    public static LoadingPanel StartLoading(Node wayOut, Action cancelled)
    {
        var panel = (LoadingPanel)OpenPanel(Path)!;
        (panel.shade.Opening, panel.cancelled) = (wayOut, cancelled);
        return panel;
    }

    public void EndLoading() => Hide();

    protected override bool OnBackKeyPressed(string key)
    {
        Hide();
        cancelled?.Invoke();
        return false;
    }
}
