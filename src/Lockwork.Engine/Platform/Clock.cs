namespace Lockwork.Engine.Platform;

/// <summary>Calendar time. Game timers (48 h, 72 h, 120 h) read it so tests can move it.</summary>
public interface IClock
{
    DateTime Now { get; }

    DateTime UtcNow { get; }

    /// <summary>The zone <see cref="Now"/> is in; its offset differs from date to date with summer time.</summary>
    TimeZoneInfo Zone { get; }

    /// <summary>A local time of this clock in UTC, with the offset in force at that time, not today's.</summary>
    DateTime ToUniversal(DateTime local)
    {
        if (local.Kind == DateTimeKind.Utc)
        {
            return local;
        }

        // A time that summer time skips over (or passes twice) takes the zone's standard offset.
        var wallTime = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        return DateTime.SpecifyKind(wallTime - Zone.GetUtcOffset(wallTime), DateTimeKind.Utc);
    }
}

/// <summary>The machine's clock.</summary>
public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;

    public TimeZoneInfo Zone => TimeZoneInfo.Local;
}

/// <summary>A clock that only moves when told to; the headless host advances it with each frame.</summary>
public sealed class VirtualClock : IClock
{
    private readonly TimeZoneInfo zone;

    public VirtualClock(DateTime startUtc, TimeZoneInfo? zone = null)
    {
        UtcNow = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);
        this.zone = zone ?? TimeZoneInfo.Utc;
    }

    public DateTime UtcNow { get; private set; }

    public TimeZoneInfo Zone => zone;

    public DateTime Now => DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(UtcNow, zone), DateTimeKind.Local);

    public void Advance(TimeSpan span) => UtcNow += span;

    public void SetUtc(DateTime utc) => UtcNow = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
}
