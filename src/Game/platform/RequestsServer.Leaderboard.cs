using System.Collections;
using System.Globalization;
using System.Text.Json;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// The friends leaderboard and invitations: requests posted to the server as one form field "cmd" holding JSON,
/// answers read only when well-formed and within bounds. A transfer runs in the background; a routine on this
/// object waits for it across frames, so no request ever holds a frame.
/// </summary>
public sealed partial class RequestsServer
{
    /// <summary>The longest answer read; a longer one is refused.</summary>
    public const int MaxAnswerLength = HttpServerTransport.MaxAnswerBytes;

    private const int Locations = 3;
    private const int LevelsPerLocation = 30;

    private static readonly JsonSerializerOptions _writeFields = new() { IncludeFields = true };

    private bool _isGetting;

    /// <summary>Sends the player's best points and friend list; one such request at a time.</summary>
    public void GetScores(long meId, List<long> friendIds)
    {
        if (_isGetting)
        {
            return;
        }

        _isGetting = true;
        var request = new RequestData { fbid = meId, friends = friendIds };
        for (var location = 0; location < Locations; location++)
        {
            for (var level = 0; level < LevelsPerLocation; level++)
            {
                var points = Tolvek_Progress.GetLevelPoints(location, level);
                if (points > 0)
                {
                    request.scores[LevelKey(location, level)] = points;
                }
            }
        }

        Send(request, transfer =>
        {
            if (transfer.error is null)
            {
                ParseResponse(transfer.text, false);
            }

            _isGetting = false;
        });
    }

    /// <summary>Tells the server whom the player invited; its answer may give back lives.</summary>
    public void InviteFriends(long meId, List<long> friends) =>
        Send(new RequestInviteData { fbid = meId, invites = friends }, transfer =>
        {
            if (transfer.error is null)
            {
                ParseResponse(transfer.text, true);
            }
        });

    /// <summary>Asks the social network's public picture endpoint whether it can be reached.</summary>
    public void CheckInternet(Action<bool> callback) =>
        Await(transport.Get("https://graph.facebook.com/facebook/picture?redirect=false"), transfer => callback(transfer.error is null));

    /// <summary>The level key of the scores map: "00-03" for location 0, level 3.</summary>
    public static string LevelKey(int locationNumber, int levelNumber) =>
        locationNumber.ToString("D2", CultureInfo.InvariantCulture) + "-" + levelNumber.ToString("D2", CultureInfo.InvariantCulture);

    /// <summary>Reads a server answer: friends' scores for known users and, in the answer to an invitation,
    /// lives given back. An answer that is too long or not a JSON object changes nothing. The state is
    /// announced in every case.</summary>
    public void ParseResponse(string text, bool acceptInvited)
    {
        if (Decode(text) is { } answer)
        {
            using (answer)
            {
                ReadFriends(answer.RootElement);
                if (acceptInvited)
                {
                    ReadInvited(answer.RootElement);
                }
            }
        }

        CallCallback();
    }

    /// <summary>A grid of best points by location and level from a scores object; members whose name is not a
    /// level key within the grid, or whose value is not an integer, are skipped.</summary>
    public static int[,] ParseScores(JsonElement? map)
    {
        var grid = new int[Locations, LevelsPerLocation];
        if (map is not { ValueKind: JsonValueKind.Object } scores)
        {
            return grid;
        }

        foreach (var member in scores.EnumerateObject())
        {
            var parts = member.TryGetName(out var name) ? name.Split('-') : [];
            if (parts.Length == 2 && TryDecimal(parts[0], out int location) && TryDecimal(parts[1], out int level)
                && location < Locations && level < LevelsPerLocation && TryInteger(member.Value, out var points))
            {
                grid[location, level] = unchecked((int)points);
            }
        }

        return grid;
    }

    /// <summary>The end of the social network's invitation dialog: the friends named in its address are sent as
    /// the first known user's invitations.</summary>
    public void OnDialogCompletedWithUrlEvent(string url)
    {
        var halves = url.Split('?');
        if (halves.Length != 2 || halves[0] != "fbconnect://success")
        {
            return;
        }

        var pairs = halves[1].Split('&');
        if (NameOf(pairs[0]) != "request")
        {
            return;
        }

        var friends = new List<long>();
        foreach (var pair in pairs.Skip(1))
        {
            var separator = pair.IndexOf('=');
            if (separator >= 0 && TryDecimal(pair[(separator + 1)..], out long friend))
            {
                friends.Add(friend);
            }
        }

        if (_userDatas.Count > 0)
        {
            InviteFriends(_userDatas.First().Key, friends);
        }
    }

    private static string NameOf(string pair) => pair.IndexOf('=') is var separator and >= 0 ? pair[..separator] : pair;

    private void Send(object request, Action<ServerTransfer> completed) =>
        Await(transport.Post(url, JsonSerializer.Serialize(request, request.GetType(), _writeFields)), completed);

    /// <summary>Completes a transfer that is already done at once (a refused one), else when it is done.</summary>
    private void Await(ServerTransfer transfer, Action<ServerTransfer> completed)
    {
        if (transfer.isDone)
        {
            Finish(transfer, completed);
        }
        else
        {
            StartRoutine(Waiting(transfer, completed));
        }
    }

    private static IEnumerator Waiting(ServerTransfer transfer, Action<ServerTransfer> completed)
    {
        yield return new WaitUntil(() => transfer.isDone);
        Finish(transfer, completed);
    }

    private static void Finish(ServerTransfer transfer, Action<ServerTransfer> completed)
    {
        if (transfer.error is { } error)
        {
            Log.Debug(nameof(RequestsServer), "request failed: " + error);
        }

        completed(transfer);
    }

    /// <summary>The answer as a JSON object, or null with one log line when it is too long, not JSON or not an
    /// object.</summary>
    private static JsonDocument? Decode(string text)
    {
        if (text.Length > MaxAnswerLength)
        {
            Log.Warning(nameof(RequestsServer), "answer refused: " + text.Length + " characters is too long");
            return null;
        }

        JsonDocument answer;
        try
        {
            answer = JsonDocument.Parse(text);
        }
        catch (JsonException error)
        {
            Log.Warning(nameof(RequestsServer), "answer refused: not JSON (" + error.Message + ")");
            return null;
        }

        if (answer.RootElement.ValueKind != JsonValueKind.Object)
        {
            Log.Warning(nameof(RequestsServer), "answer refused: not a JSON object");
            answer.Dispose();
            return null;
        }

        return answer;
    }

    private void ReadFriends(JsonElement answer)
    {
        if (!answer.TryGetProperty("friends", out var friends) || friends.ValueKind != JsonValueKind.Object)
        {
            return;
        }

        foreach (var friend in friends.EnumerateObject())
        {
            if (friend.TryGetName(out var name) && TryDecimal(name, out long id) && _userDatas.TryGetValue(id, out var user))
            {
                user.scores = ParseScores(friend.Value.ValueKind == JsonValueKind.Object ? friend.Value : null);
            }
        }
    }

    /// <summary>Lives given back for invitations: only a positive integer, and never more than a full set.</summary>
    private static void ReadInvited(JsonElement answer)
    {
        if (!answer.TryGetProperty("invited", out var invited))
        {
            return;
        }

        if (!TryInteger(invited, out var count))
        {
            Log.Warning(nameof(RequestsServer), "answer refused: invited " + invited.GetRawText() + " is not a whole number");
            return;
        }

        if (count <= 0 || count > CONST.MAX_LIFE_COUNT)
        {
            Log.Warning(nameof(RequestsServer), "answer refused: " + count + " invited is not 1 to " + CONST.MAX_LIFE_COUNT);
            return;
        }

        Upgrade.UnSpendLife((int)count, false);
    }

    private static bool TryInteger(JsonElement value, out long number)
    {
        number = 0;
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out number);
    }

    private static bool TryDecimal(string text, out int number) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out number);

    private static bool TryDecimal(string text, out long number) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out number);
}
