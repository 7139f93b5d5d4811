namespace Quillmere.Driver;

/// <summary>A clock that moves only with the frames, or when it is set.</summary>
public sealed class SteppedClock : IClock
{
    public TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Utc;
    public DateTime UtcNow { get; set; }
    public double RealTime { get; private set; }

    public DateTime ToLocal(DateTime utc) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), TimeZone);

    public DateTime Now
    {
        get => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, TimeZone);
        set => UtcNow = TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(value, DateTimeKind.Unspecified), TimeZone);
    }

    /// <summary>Lets time pass without a frame, as it does while the window is minimised.</summary>
    public void Advance(double seconds)
    {
        RealTime += seconds;
        UtcNow = UtcNow.AddSeconds(seconds);
    }
}
