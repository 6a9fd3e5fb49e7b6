using System.Globalization;

namespace Brambleguard.Game;

/// <summary>
/// The reminders scheduled while the player is away: one for when all lives are back, if any is missing, and
/// come-back reminders after 1, 3, 7, 15 and 30 days. Their ids are saved, so leaving twice schedules once and a
/// later run can cancel them; coming back cancels everything.
/// </summary>
public sealed partial class RequestsServer
{
    private const string NotificationTitle = "Brambleguard";
    private const char IdSeparator = '|';
    private const int TextsPerGroup = 3;

    /// <summary>The id of the scheduled lives-full reminder, or none; writing none deletes the key.</summary>
    private static int? _notifyLifeId
    {
        get => SavedPreferences.lifeNotifyId.Exists() ? SavedPreferences.lifeNotifyId.Read() : null;
        set
        {
            if (value is { } id)
            {
                SavedPreferences.lifeNotifyId.Write(id);
            }
            else
            {
                SavedPreferences.lifeNotifyId.Delete();
            }
        }
    }

    /// <summary>The ids of the scheduled come-back reminders, or none; writing none or nothing deletes the key.
    /// Pieces that are not numbers are skipped.</summary>
    private static int[]? _notifyId
    {
        get
        {
            if (!SavedPreferences.notifyId.Exists())
            {
                return null;
            }

            return SavedPreferences.notifyId.Read()
                .Split(IdSeparator, StringSplitOptions.RemoveEmptyEntries)
                .Select(piece => int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : (int?)null)
                .OfType<int>()
                .ToArray();
        }

        set
        {
            if (value is { Length: > 0 } ids)
            {
                SavedPreferences.notifyId.Write(string.Join(IdSeparator, ids.Select(id => id.ToString(CultureInfo.InvariantCulture))));
            }
            else
            {
                SavedPreferences.notifyId.Delete();
            }
        }
    }

    /// <summary>Schedules the lives-full reminder and the come-back series, each unless already scheduled.</summary>
    public static void AddNotifications()
    {
        Log.Debug(nameof(RequestsServer), "AddNotifications");
        var now = Services.Clock.UtcTicks;
        if (Upgrade.GetLifes() < CONST.MAX_LIFE_COUNT && _notifyLifeId is null)
        {
            var text = LocalizedTexts.GetValue(TEXT_ID.PUSH_LIFE_0 + RandomText());
            var seconds = (Upgrade.maxLifesTime.Ticks - now) / TimeSpan.TicksPerSecond;
            _notifyLifeId = LocalNotifications.Schedule(seconds, NotificationTitle, text, text, "");
        }

        if (_notifyId is null)
        {
            _notifyId = [.. CONST.NOTIFICATION_PERIOD.Select(days =>
            {
                var text = LocalizedTexts.GetValue(TEXT_ID.PUSH_0 + RandomText());
                var seconds = (long)TimeSpan.FromDays(days).TotalSeconds;
                return LocalNotifications.Schedule(seconds, NotificationTitle, text, text, "");
            })];
        }
    }

    /// <summary>Cancels the saved reminders, forgets their ids, and cancels everything else of the game.</summary>
    public static void RemoveNotifications()
    {
        Log.Debug(nameof(RequestsServer), "RemoveNotifications");
        if (_notifyLifeId is { } lifeId)
        {
            LocalNotifications.Cancel(lifeId);
            _notifyLifeId = null;
        }

        if (_notifyId is { } ids)
        {
            foreach (var id in ids)
            {
                LocalNotifications.Cancel(id);
            }

            _notifyId = null;
        }

        LocalNotifications.CancelAll();
    }

    /// <summary>Leaving schedules the reminders; coming back cancels them.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        base.OnApplicationPause(paused);
        if (paused)
        {
            AddNotifications();
        }
        else
        {
            RemoveNotifications();
        }
    }

    protected override void OnApplicationQuit()
    {
        base.OnApplicationQuit();
        AddNotifications();
    }

    /// <summary>One of a group's three texts, chosen at random.</summary>
    private static int RandomText() => Math.Min((int)(Services.Random.NextFloat() * TextsPerGroup), TextsPerGroup - 1);
}
