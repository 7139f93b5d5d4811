namespace Quillmere.Celebrations;

/// <summary>Steps its card from point to point round a closed line.</summary>
public sealed class HeartImageMove(int currentIndex, Vector2[] totalPositionList, float startDelay) : Behaviour
{
    const float StepTime = 0.1f;

    Vector2 from = totalPositionList[currentIndex];
    float movedelay;

    protected override void Update()
    {
        Run.RequestFrameIn(Math.Max(0, startDelay -= Run.DeltaTime));
        if (startDelay > 0)
            return;
        for (movedelay += Run.DeltaTime; movedelay >= StepTime; movedelay -= StepTime)
            Step();
        Node.Position = Vector2.Lerp(from, totalPositionList[currentIndex], Ease.OutQuad.At(movedelay / StepTime));
    }

    void Step()
    {
        from = totalPositionList[currentIndex];
        currentIndex = (currentIndex + 1) % totalPositionList.Length;
        // Keeps the seam, where the topmost card meets the lowest, in one place.
        if (currentIndex == 0)
            Node.SendToBack();
    }
}
