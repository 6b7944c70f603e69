namespace Lockwork.Engine.Platform;

/// <summary>Calendar time. Game timers (48 h, 72 h, 120 h) read it so tests can move it.</summary>
public interface IClock
{
    DateTime Now { get; }

    DateTime UtcNow { get; }
}

/// <summary>The machine's clock.</summary>
public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;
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

    public DateTime Now => DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(UtcNow, zone), DateTimeKind.Local);

    public void Advance(TimeSpan span) => UtcNow += span;

    public void SetUtc(DateTime utc) => UtcNow = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
}
