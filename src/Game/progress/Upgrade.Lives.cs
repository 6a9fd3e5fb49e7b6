using System.Globalization;

namespace Brambleguard.Game;

/// <summary>
/// The lives clock. The store keeps one moment, the UTC time at which all lives are back; the lives present and
/// the wait for the next one follow from it and the clock, so lives keep coming back while the game is closed.
/// </summary>
public static partial class Upgrade
{
    private const long TicksPerMinute = TimeSpan.TicksPerMinute;

    private static DateTime _maxLifesTime;

    /// <summary>The moment at which all lives are back.</summary>
    public static DateTime maxLifesTime
    {
        get
        {
            EnsureBuilt();
            return _maxLifesTime;
        }
    }

    /// <summary>The lives present now, 0 to 5.</summary>
    public static int GetLifes()
    {
        var spent = (int)Math.Clamp(MathF.Ceiling(GL() / CONST.ADD_LIFE_MINUTES_COUNT), 0, CONST.MAX_LIFE_COUNT);
        return CONST.MAX_LIFE_COUNT - spent;
    }

    /// <summary>Seconds until the next life comes back; 0 when all are present.</summary>
    public static int GetNextSeconds()
    {
        var m = GL();
        var r = m > CONST.MAX_LIFE_COUNT * CONST.ADD_LIFE_MINUTES_COUNT
            ? m - (CONST.ADD_LIFE_MINUTES_COUNT * (CONST.MAX_LIFE_COUNT - 1))
            : m % CONST.ADD_LIFE_MINUTES_COUNT;
        return (int)Math.Max(MathF.Floor(r * 60), 0);
    }

    /// <summary>Minutes from now until all lives are back; negative once that moment has passed.</summary>
    public static float GL()
    {
        EnsureBuilt();
        return (float)((double)(_maxLifesTime.Ticks - Services.Clock.UtcTicks) / TicksPerMinute);
    }

    /// <summary>All lives present now; saves and reports a refill paid for.</summary>
    public static void SetMaxLifes()
    {
        EnsureBuilt();
        _maxLifesTime = Now();
        SaveValues();
        ApplicationStatistics.RestoreLifes("Coins");
    }

    /// <summary>Takes one life and saves. With no life left the moment still moves, so more than five can be owed.</summary>
    public static void SpendLife()
    {
        EnsureBuilt();
        var now = Now();
        _maxLifesTime = Shifted(now <= _maxLifesTime ? _maxLifesTime : now, 1);
        SaveValues();
    }

    /// <summary>Gives back <paramref name="count"/> lives, never more than all; saves.</summary>
    public static void UnSpendLife(int count, bool fromVideo)
    {
        EnsureBuilt();
        var now = Now();
        if (now > _maxLifesTime)
        {
            _maxLifesTime = now;
        }
        else
        {
            var earlier = Shifted(_maxLifesTime, -(long)count);
            _maxLifesTime = earlier < now ? now : earlier;
        }

        SaveValues();
        if (fromVideo)
        {
            ApplicationStatistics.RestoreLifes("Video");
        }
    }

    private static DateTime Now() => new(Services.Clock.UtcTicks, DateTimeKind.Utc);

    /// <summary>The moment moved by a number of lives' worth of minutes, held inside the calendar's range.</summary>
    private static DateTime Shifted(DateTime moment, long lives)
    {
        var ticks = (Int128)moment.Ticks + ((Int128)lives * CONST.ADD_LIFE_MINUTES_COUNT * TicksPerMinute);
        return new DateTime((long)Int128.Clamp(ticks, 0, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
    }

    /// <summary>The saved moment: a decimal tick count. A missing key is tick 0 (all lives present); a text that
    /// is no number, or a number outside the calendar, counts as now (all lives present too).</summary>
    private static DateTime LoadMaxLifesTime()
    {
        var text = SavedPreferences.maxLifesTime.Read();
        return long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var ticks)
               && ticks >= 0 && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks, DateTimeKind.Utc)
            : Now();
    }
}
