namespace Quillmere.Celebrations;

/// <summary>Two double rings whirl round each other and part to both sides.</summary>
public sealed class DollCircleAnimation : BaseWinAnimation
{
    const float InnerRadius = 90, OuterRadius = 180, Offset = 230, StepAngle = 27, PartingX = 1500;
    const float Spacing = 0.08f, FlightTime = 0.1f, SpinTime = 2.5f, PartingTime = 0.5f, Pause = 0.1f;

    protected override bool EndsOnTap => false;

    protected override IEnumerable<Wait> Perform()
    {
        Vector2 reach = new(Offset + OuterRadius);
        var (upper, lower) = (CreateParentTransform(reach), CreateParentTransform(reach));
        LayRing(0, upper, Offset, InnerRadius, Run.Random.Next(360));
        LayRing(1, upper, Offset, OuterRadius, Run.Random.Next(360));
        LayRing(2, lower, -Offset, InnerRadius, Run.Random.Next(100));
        LayRing(3, lower, -Offset, OuterRadius, Run.Random.Next(360));
        yield return Wait.Seconds(Card.DeckSize * Spacing);

        Page.AnimationTransform.RotateTo(360 * Run.Random.Range(2, 5), SpinTime).Eased(Ease.InOutQuint);
        yield return Wait.Seconds(SpinTime + Pause);

        upper.MoveXTo(-PartingX, PartingTime);
        lower.MoveXTo(PartingX, PartingTime);
        yield return Wait.Seconds(PartingTime + Pause);
    }

    void LayRing(int group, Node holder, float centreY, float radius, float firstAngle)
    {
        for (var rank = 0; rank < GroupSize; rank++)
        {
            var (index, angle) = (group * GroupSize + rank, firstAngle + rank * StepAngle);
            var place = new Vector2(0, centreY) + Polar(radius, angle);
            FlyIn(AnimationCardsList[index], holder, place, angle + 90, FlightTime, (index + 1) * Spacing);
        }
    }
}
