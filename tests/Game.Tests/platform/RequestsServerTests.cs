/*
 * Tests RequestsServer from the request text it builds to what it does with an answer. A
 * ScriptedTransport takes the place of the network: it keeps each post and hands back queued
 * transfers, which the server reads as frames are stepped, while some tests feed ParseResponse
 * directly. Users are placed straight into userDatas by Know, and state changes are collected in
 * _states from construction on. The first user known is treated as the player, so the order of
 * Know calls matters.
 */
using Brambleguard.Engine.Diagnostics;
using Brambleguard.Engine.Rendering;
using Brambleguard.Game.Tests.Progress;

namespace Brambleguard.Game.Tests.Platform;

/// <summary>The game-server client: what it sends, which answers it takes, the friends ranking, the social
/// connection state and the refused social requests of a build without social keys.</summary>
public sealed class RequestsServerTests : IDisposable
{
    private readonly ProgressFixture _fixture = new();
    private readonly ScriptedTransport _transport = new();
    private readonly RequestsServer _server;
    private readonly List<STATE> _states = [];

    public RequestsServerTests()
    {
        // The transport is set before Instance is first read, so the server starts out with the
        // scripted one.
        RequestsServer.transport = _transport;
        _server = RequestsServer.Instance!;
        _server.onChangeState += _states.Add;
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>Posts are kept; each answers with the next scripted transfer (a refusal when none is left).</summary>
    private sealed class ScriptedTransport : IServerTransport
    {
        public List<(string url, string cmd)> Posts { get; } = [];

        public Queue<ServerTransfer> Answers { get; } = new();

        public ServerTransfer Post(string url, string cmd)
        {
            Posts.Add((url, cmd));
            // A post with nothing queued gets a refusal that is already finished, so no test hangs
            // on a forgotten answer.
            return Answers.Count > 0 ? Answers.Dequeue() : ServerTransfer.Refused("no answer scripted");
        }

        /// <summary>
        /// A get is recorded as a post with an empty command, which keeps both kinds in one list.
        /// </summary>
        public ServerTransfer Get(string url) => Post(url, "");
    }

    private static ServerTransfer Answer(string text) => new(Task.FromResult(text));

    private RequestsServer.UserData Know(long id, params Texture?[] avatar)
    {
        var user = new RequestsServer.UserData { name = "user " + id, avatar = avatar.FirstOrDefault() };
        _server.userDatas[id] = user;
        return user;
    }

    [Fact]
    public void The_scores_request_sends_the_player_s_points_by_level_key()
    {
        // The preference key holds plain location and level numbers; the request pads both to two
        // digits, so points_0_3 is sent as "00-03".
        _fixture.Preferences.SetInt("points_0_3", 1500);

        _server.GetScores(7, [8, 9]);

        Assert.Equal(("", """{"fbid":7,"friends":[8,9],"scores":{"00-03":1500}}"""), Assert.Single(_transport.Posts));
    }

    [Fact]
    public void Without_a_server_a_scores_request_fails_at_once_and_the_next_one_may_start()
    {
        RequestsServer.transport = new HttpServerTransport();

        Assert.Equal("", _server.url);
        _server.GetScores(7, []);
        // A request still under way would hold this one back. Two log lines show that the first
        // had already ended.
        _server.GetScores(7, []);

        Assert.Equal(2, _fixture.LogSink.Count("no game server is configured"));
        Assert.Empty(_states);
    }

    [Theory]
    [InlineData("")]
    [InlineData("http://leaderboard.example/cmd")]
    [InlineData("ftp://leaderboard.example/cmd")]
    [InlineData("leaderboard.example")]
    public void The_transport_refuses_at_once_an_address_that_is_empty_or_not_https(string url)
    {
        var transfer = new HttpServerTransport().Post(url, "{}");

        // Checked straight after Post, with no frame stepped: the refusal is complete at once, and
        // its text is empty rather than null.
        Assert.True(transfer.isDone);
        Assert.NotNull(transfer.error);
        Assert.Equal("", transfer.text);
    }

    [Fact]
    public void An_answer_under_way_holds_no_frame_and_is_read_when_it_arrives()
    {
        // The test decides when this task completes, which keeps the answer under way for as long
        // as it likes.
        var pending = new TaskCompletionSource<string>();
        _transport.Answers.Enqueue(new ServerTransfer(pending.Task));
        Upgrade.SpendLife();
        Upgrade.SpendLife();

        _server.InviteFriends(1, [5, 6]);
        // Ten frames pass with the answer still open. Lives stay at 5 - 2 = 3, and the loop is not
        // blocked.
        _fixture.Host.Step(10);
        Assert.Equal(3, Upgrade.GetLifes());
        Assert.Equal("""{"fbid":1,"invites":[5,6]}""", Assert.Single(_transport.Posts).cmd);

        pending.SetResult("""{"invited":2}""");
        _fixture.Host.Step(2);
        // The answer grants two lives: 3 + 2 = 5.
        Assert.Equal(5, Upgrade.GetLifes());
        // The first entry comes from the first frame. The second repeats the same state once the
        // answer is read, so listeners are told even when the state has not changed.
        Assert.Equal([STATE.CONNECTING, STATE.CONNECTING], _states);
    }

    /// <summary>
    /// The grid has 3 locations of 30 levels, so in the first row "9-9" and "01-40" fall outside
    /// it, "x" is no level key and "9" is text; only 700 stays. Bad friend entries are skipped
    /// without a warning, while a bad invitation count logs one. 4294967299 is 2^32 + 3, which
    /// would pass as 3 if it were cut to 32 bits. The over-long answer is valid JSON padded with
    /// spaces, so its length alone refuses it.
    /// </summary>
    public static TheoryData<string, string, bool, int, int, int> Answers => new()
    {
        // case, answer, to an invitation, lives given back, points of user 42 at location 1 level 5, log lines
        { "friends' scores keep the level keys within the grid", """{"friends":{"42":{"01-05":700,"9-9":1,"01-40":5,"x":3,"02-07":"9"}}}""", false, 0, 700, 0 },
        { "an unknown friend changes nothing", """{"friends":{"43":{"01-05":700},"4x":{"01-05":1}}}""", false, 0, -1, 0 },
        { "friends that are not an object are ignored", """{"friends":[42]}""", false, 0, -1, 0 },
        { "a level key of half a surrogate pair is skipped", """{"friends":{"42":{"\ud800":9,"01-05":700}}}""", false, 0, 700, 0 },
        { "a friend id of half a surrogate pair is skipped", """{"friends":{"\udc00":{"01-05":1},"42":{"01-05":700}}}""", false, 0, 700, 0 },
        { "an invitation's answer gives back lives", """{"invited":3}""", true, 3, -1, 0 },
        { "the scores answer gives no lives", """{"invited":3}""", false, 0, -1, 0 },
        { "a count written as text gives none", """{"invited":"3"}""", true, 0, -1, 1 },
        { "a fractional count gives none", """{"invited":2.5}""", true, 0, -1, 1 },
        { "a negative count is refused", """{"invited":-2}""", true, 0, -1, 1 },
        { "zero gives nothing", """{"invited":0}""", true, 0, -1, 1 },
        { "more than a full set of lives is refused", """{"invited":6}""", true, 0, -1, 1 },
        { "a count beyond 32 bits is refused", """{"invited":4294967299}""", true, 0, -1, 1 },
        { "a count beyond 64 bits is refused", """{"invited":1e300}""", true, 0, -1, 1 },
        { "a page that is not JSON is refused", "<html>busy</html>", true, 0, -1, 1 },
        { "a JSON array is refused", "[1,2,3]", true, 0, -1, 1 },
        { "a cut answer is refused", """{"invited":""", true, 0, -1, 1 },
        { "nesting deeper than the reader allows is refused", new string('[', 100) + new string(']', 100), true, 0, -1, 1 },
        { "an answer longer than the limit is refused", """{"invited":1}""" + new string(' ', RequestsServer.MaxAnswerLength), true, 0, -1, 1 },
        { "an empty answer is refused", "", true, 0, -1, 1 },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Server_answers_are_taken_only_when_well_formed_and_within_bounds(
        string answer, string text, bool invitation, int lives, int points, int warnings)
    {
        // User 1 comes first and so stands as the player, which leaves 42 as a friend.
        Know(1);
        var friend = Know(42);
        // A full set is five lives. Spending them all makes the final count equal to the lives
        // given back.
        for (var i = 0; i < 5; i++)
        {
            Upgrade.SpendLife();
        }

        _server.ParseResponse(text, invitation);

        Assert.Equal(lives, Upgrade.GetLifes());
        // Here -1 means that the friend received no score grid at all.
        Assert.Equal(points, (friend.scores?[1, 5] ?? -1));
        // The sum over the whole grid shows that no skipped entry left points in another cell.
        Assert.True(points <= 0 || friend.scores!.Cast<int>().Sum() == points, answer);
        Assert.Equal(warnings, _fixture.LogSink.Lines.Count(line => line.Level == LogLevel.Warning));
        // Reading an answer announces the state once, even when the answer is refused. It is
        // OFFLINE because no frame has been stepped.
        Assert.Equal([STATE.OFFLINE], _states);
    }

    [Fact]
    public void The_invitation_dialog_s_address_names_the_friends_to_invite()
    {
        // No user is known yet, so there is no player to send the invitation for and nothing is
        // posted.
        _server.OnDialogCompletedWithUrlEvent("fbconnect://success?request=900&to[0]=5&to[1]=6");
        Assert.Empty(_transport.Posts);

        Know(11);
        Know(12);
        // The id that is not a number is dropped and the other two are kept. The three addresses
        // after it post nothing: one lacks the request parameter, one is a cancel, and one has no
        // to[...] entry.
        _server.OnDialogCompletedWithUrlEvent("fbconnect://success?request=900&to[0]=5&to[1]=x&to[2]=6");
        _server.OnDialogCompletedWithUrlEvent("fbconnect://success?req=900&to[0]=5");
        _server.OnDialogCompletedWithUrlEvent("fbconnect://cancel?request=900&to[0]=5");
        _server.OnDialogCompletedWithUrlEvent("fbconnect://success?request=1?to=5");

        Assert.Equal("""{"fbid":11,"invites":[5,6]}""", Assert.Single(_transport.Posts).cmd);
    }

    /// <summary>The player (id 1, best points <paramref name="own"/> on location 0 level 4) and friends with those
    /// points there, in map order.</summary>
    private Texture RankingOf(int own, params int[] friends)
    {
        var avatar = new Texture(TextureOrigin.Generated, "player", 1, 1);
        // The player's own points are read from the preferences, while friends carry theirs in a
        // score grid.
        _fixture.Preferences.SetInt("points_0_4", own);
        Know(1, avatar);
        for (var i = 0; i < friends.Length; i++)
        {
            var friend = Know(100 + i, new Texture(TextureOrigin.Generated, "friend", 1, 1));
            friend.scores = new int[3, 30];
            friend.scores[0, 4] = friends[i];
        }

        return avatar;
    }

    [Fact]
    public void A_player_far_down_the_ranking_sees_the_top_two_the_one_above_and_self()
    {
        // Sorted, the points run 900, 800, 700, 600, 550, 500, 300, 100. The player's 500 is
        // sixth, so places 1, 2, 5 and 6 are shown and the fifth row stays null.
        RankingOf(500, 800, 900, 100, 700, 300, 600, 550);

        var rows = _server.GetScores(0, 4);

        Assert.Equal(5, rows.Length);
        Assert.Equal([1, 2, 5, 6], rows[..4].Select(row => row!.place));
        Assert.Equal([900, 800, 550, 500], rows[..4].Select(row => row!.score));
        Assert.Null(rows[4]);
    }

    [Fact]
    public void A_player_near_the_top_sees_the_first_four_and_friends_without_points_are_left_out()
    {
        // The player stays in the ranking with 0 points, but friends with 0 or without a grid are
        // left out.
        RankingOf(0, 800, 0, 900, 0);
        _server.userDatas[200] = new RequestsServer.UserData { name = "no grid" };

        var rows = _server.GetScores(0, 4);

        Assert.Equal([900, 800, 0], rows[..3].Select(row => row!.score));
        Assert.Equal("user 1", rows[2]!.name);
        Assert.Null(rows[3]);
        // A location outside the grid gives rows of null instead of an exception.
        Assert.All(_server.GetScores(-1, 0), Assert.Null);
    }

    [Fact]
    public void Each_friend_s_furthest_level_with_points_is_their_place()
    {
        Know(1).scores = new int[3, 30];
        Know(2).scores = new int[3, 30];
        _server.userDatas[2].scores![2, 3] = 10;
        _server.userDatas[2].scores![0, 29] = 10;
        Know(3).scores = new int[3, 30];
        Know(4);

        var places = _server.GetPlaces();

        // A place counts levels from zero across locations: 2 * 30 + 3 = 63. The points at
        // location 0 level 29 lie earlier and do not count. Users whose grid is empty or absent
        // get no place.
        Assert.Equal(63, Assert.Single(places).place);
        Assert.Equal("user 2", places[0].name);
    }

    [Fact]
    public void The_first_frame_starts_connecting_and_a_logout_goes_offline_once()
    {
        _fixture.Host.Step();
        Assert.Equal(STATE.CONNECTING, _server.state);

        // Neither this toggle while connecting nor the login success adds an entry to _states.
        _server.Toggle();
        _server.OnLoginSuccess();
        Know(1);
        _server.Logout();
        // Already offline, so the second logout announces nothing.
        _server.Logout();
        _server.Toggle();

        Assert.Equal([STATE.CONNECTING, STATE.OFFLINE, STATE.CONNECTING], _states);
        Assert.Empty(_server.userDatas);
        Assert.Null(_server.GetPlayerAvatar());
    }

    [Fact]
    public void Without_social_keys_every_post_and_check_is_refused_and_the_follow_answers_false_at_once()
    {
        var answers = new List<bool>();
        // With the network reachable, the refusals cannot be put down to a lost connection.
        _fixture.Host.Network.IsReachable = true;

        Assert.False(_server.CheckLike(answers.Add));
        Assert.False(_server.FaceBookWallPost("hello %username%", "picture", "link", answers.Add));
        Assert.False(_server.TwitterWallPost("hello", "picture", "link", answers.Add));
        _server.CheckTwitterFollow(answers.Add);

        // The single false comes from the follow check. The three calls above report refusal by
        // their return value and leave the callback alone.
        Assert.Equal([false], answers);
        Assert.Null(_server.wallPost);
        Assert.Null(_server.twitterPost);
        Assert.Equal(STATE.OFFLINE, _server.state);
    }
}
