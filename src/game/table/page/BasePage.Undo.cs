using System.Collections;

namespace Quillmere.Table;

public abstract partial class BasePage
{
    const float UndoCoolDown = 0.2f;

    float popStepTime;

    /// <summary>The game's undo records, oldest first.</summary>
    protected abstract IList StepList { get; }

    /// <summary>Takes back the player's last action and removes its records. There is at least one.</summary>
    protected abstract void UodoStep();

    /// <summary>Records an action, which counts as a move and can be undone.</summary>
    protected void PushStep<TStep>(List<TStep> steps, TStep step)
    {
        steps.Add(step);
        StepChange(1);
        RefreshPopStepText();
    }

    protected static TStep PopStep<TStep>(List<TStep> steps)
    {
        var step = steps[^1];
        steps.RemoveAt(steps.Count - 1);
        return step;
    }

    /// <summary>Offers undo exactly while there is something to take back.</summary>
    protected void RefreshPopStepText()
    {
        if (StepList.Count > 0)
            SetPopBtnEnable();
        else
            btnPopStep.Interactable = false;
    }

    public void SetPopBtnEnable() => btnPopStep.Interactable = true;

    void OnPopStepRelease()
    {
        if (!IsPlaying)
            return;
        StartClock();
        CancelSelectCardList(quick: true);
        if (popStepTime > 0 || StepList.Count == 0)
            return;
        popStepTime = UndoCoolDown;
        UodoStep();
        StepChange(1);
        RefreshPopStepText();
        AppGameRoot.PlayOneShot(Sounds.Undo);
    }
}
