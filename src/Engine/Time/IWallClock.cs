namespace Brambleguard.Engine.Time;

/// <summary>The calendar clock: 100-nanosecond ticks since 0001-01-01 00:00, in UTC and in local time.</summary>
public interface IWallClock
{
    long UtcTicks { get; }

    long LocalTicks { get; }
}

/// <summary>The machine's own clock.</summary>
public sealed class SystemWallClock : IWallClock
{
    public long UtcTicks => DateTime.UtcNow.Ticks;

    public long LocalTicks => DateTime.Now.Ticks;
}

/// <summary>A clock that only moves when told to, for tests. Local time is UTC plus a fixed offset.</summary>
public sealed class ManualWallClock(long utcTicks, long localOffsetTicks = 0) : IWallClock
{
    public long UtcTicks { get; set; } = utcTicks;

    public long LocalOffsetTicks { get; set; } = localOffsetTicks;

    public long LocalTicks => UtcTicks + LocalOffsetTicks;

    public void Advance(TimeSpan span) => UtcTicks += span.Ticks;
}
