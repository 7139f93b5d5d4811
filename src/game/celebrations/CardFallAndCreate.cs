using Quillmere.Table;

namespace Quillmere.Celebrations;

/// <summary>Carries a falling card sideways until it has left the table, stamping its face on the way.</summary>
public sealed class CardFallAndCreate : Behaviour
{
    const float MinSpeed = 50, MaxSpeed = 600, Overrun = 50, StampInterval = 0.06f;

    readonly Image face;
    readonly StampLayer trail;
    readonly BasePage page;
    readonly float speed;
    float delayTime, deltaTime;

    /// <param name="direction">1 for right, -1 for left.</param>
    public CardFallAndCreate(Image face, StampLayer trail, int direction, float delay)
    {
        (this.face, this.trail, page, delayTime) = (face, trail, Run.Get<BasePage>(), delay);
        speed = direction * Run.Random.Range(MinSpeed, MaxSpeed);
    }

    /// <summary>The card has left the table.</summary>
    public bool GameOver => MathF.Abs(Node.X) > page.Width / 2 + Overrun;

    protected override void Update()
    {
        if (GameOver)
            return;
        Run.RequestFrameIn(Math.Max(0, delayTime -= Run.DeltaTime));
        if (delayTime >= 0)
            return;
        Node.X += speed * Run.DeltaTime;
        if ((deltaTime += Run.DeltaTime) >= StampInterval)
            CreateNewImage();
    }

    void CreateNewImage()
    {
        deltaTime = 0;
        trail.Stamp(face);
    }
}
