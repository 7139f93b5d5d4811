/*
 * Gives the system's wall-clock time, and seconds since construction from Stopwatch, which a
 * change to the system's time doesn't move.
 */
using System.Diagnostics;

namespace Quillmere.Desktop;

sealed class SystemClock : IClock
{
    readonly long started = Stopwatch.GetTimestamp();

    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
    /// <summary>
    /// ConvertTimeFromUtc throws on a Local kind, so the value is marked as UTC first.
    /// </summary>
    public DateTime ToLocal(DateTime utc) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), TimeZoneInfo.Local);
    public double RealTime => Stopwatch.GetElapsedTime(started).TotalSeconds;
}
