namespace Brambleguard.Game;

/// <summary>
/// The device's local notification scheduler. The desktop has none, so this stand-in keeps what is scheduled,
/// under the ids it hands out, and logs each step; nothing is ever shown. Ids count up from 1 in a process.
/// </summary>
public static class LocalNotifications
{
    /// <summary>One scheduled notification: its id, its delay in whole seconds from when it was scheduled, and
    /// its texts.</summary>
    public sealed record Scheduled(int Id, long DelaySeconds, string Title, string Subtitle, string Ticker, string Extra);

    private static readonly List<Scheduled> _scheduled = [];
    private static int _lastId;

    static LocalNotifications() => EngineState.RegisterReset(() =>
    {
        _scheduled.Clear();
        _lastId = 0;
    });

    /// <summary>What is scheduled now, in the order it was scheduled.</summary>
    public static IReadOnlyList<Scheduled> scheduled => _scheduled;

    /// <summary>Schedules a notification <paramref name="delaySeconds"/> from now; answers its id.</summary>
    public static int Schedule(long delaySeconds, string title, string subtitle, string ticker, string extra)
    {
        var id = ++_lastId;
        _scheduled.Add(new Scheduled(id, delaySeconds, title, subtitle, ticker, extra));
        Log.Debug(nameof(LocalNotifications), "scheduled " + id + " in " + delaySeconds + " s: " + subtitle);
        return id;
    }

    public static void Cancel(int id)
    {
        if (_scheduled.RemoveAll(notification => notification.Id == id) > 0)
        {
            Log.Debug(nameof(LocalNotifications), "cancelled " + id);
        }
    }

    public static void CancelAll()
    {
        _scheduled.Clear();
        Log.Debug(nameof(LocalNotifications), "cancelled all");
    }
}
