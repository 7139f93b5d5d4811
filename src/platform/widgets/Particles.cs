/*
 * Holds the live particles in one list: Burst adds to it with random values, Update moves, ages
 * and removes them, and Draw paints what is left. Update asks for another frame whenever it had
 * particles to move, so the animation keeps itself going and stops once the list is empty. Without
 * a sprite they still age but nothing is drawn.
 */
using System.Runtime.InteropServices;

namespace Quillmere.Platform;

/// <summary>Bursts of small sprites that fly out, slow down, fall and fade.</summary>
public sealed class Particles(Sprite? sprite) : Node
{
    struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life, Scale, Angle, Spin;
        public Color Color;
    }

    readonly List<Particle> alive = [];

    public int BurstSize { get; init; } = 12;
    public (float Min, float Max) Speed { get; init; } = (100, 200);
    public (float Min, float Max) Life { get; init; } = (0.5f, 0.8f);
    public (float Min, float Max) ParticleScale { get; init; } = (0.5f, 1f);

    /// <summary>The directions of a burst, in degrees anticlockwise from the right.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    /// <summary>Radians a second, either way.</summary>
    public float MaxSpin { get; init; }

    public float Gravity { get; init; }

    /// <summary>The share of its speed that a particle keeps over a second.</summary>
    public float Damping { get; init; } = 1f;

    public void Play() => Burst(Vector2.Zero, Color.White);

    public void Burst(Vector2 position, Color color)
    {
        var random = Run.Random;
        for (var i = 0; i < BurstSize; i++)
        {
            // 0 degrees gives (1, 0), to the right, and 90 gives (0, 1), upwards.
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(random.Range(Direction.Min, Direction.Max)));
            alive.Add(new()
            {
                Position = position,
                Velocity = new Vector2(cos, sin) * random.Range(Speed.Min, Speed.Max),
                Life = random.Range(Life.Min, Life.Max),
                Scale = random.Range(ParticleScale.Min, ParticleScale.Max),
                Spin = random.Range(-MaxSpin, MaxSpin),
                Color = color,
            });
        }
    }

    protected internal override void Update()
    {
        if (alive.Count == 0)
            return;
        var elapsed = Run.DeltaTime;
        // The power makes the slowing independent of frame rate: Damping 0.25 keeps half the speed
        // over half a second, in one step or many.
        var kept = MathF.Pow(Damping, elapsed);
        // Particle is a struct, so it is changed by reference in the list's own storage. The list
        // must not grow or shrink inside this loop.
        foreach (ref var particle in CollectionsMarshal.AsSpan(alive))
        {
            particle.Age += elapsed;
            particle.Velocity = particle.Velocity * kept - new Vector2(0, Gravity * elapsed);
            particle.Position += particle.Velocity * elapsed;
            particle.Angle += particle.Spin * elapsed;
        }
        // Leaves only ages below Life, so the fade in Draw stays short of its end.
        alive.RemoveAll(static particle => particle.Age >= particle.Life);
        // Also needed when the last particle has just gone, to clear it from the picture.
        Invalidate();
        Run.RequestFrameIn(0);
    }

    protected override void Draw(in Pen pen)
    {
        if (sprite is null)
            return;
        Rect area = new(-sprite.Size / 2, sprite.Size / 2);
        foreach (var particle in alive)
        {
            var place = Matrix3x2.CreateScale(particle.Scale) * Matrix3x2.CreateRotation(particle.Angle);
            // Set after scaling and turning, so that neither affects the position.
            place.Translation = particle.Position;
            // The fade starts slowly: halfway through its life a particle keeps three quarters of
            // its alpha.
            var faded = particle.Color.WithAlpha(particle.Color.A * (1 - Ease.InQuad.At(particle.Age / particle.Life)));
            pen.Within(place).Sprite(sprite, area, faded);
        }
    }
}
