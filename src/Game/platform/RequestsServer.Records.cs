using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>The records the game-server client keeps and sends.</summary>
public sealed partial class RequestsServer
{
    /// <summary>A known user: name, best points per location and level (absent until the server sent them), and
    /// avatar.</summary>
    public sealed class UserData
    {
        public string name = "";
        public int[,]? scores;
        public Texture? avatar;
    }

    /// <summary>One row of a friends ranking.</summary>
    public sealed class ScoreItem
    {
        public int place;
        public string name = "";
        public int score;
        public Texture? avatar;
    }

    /// <summary>The scores request: the player's id, the friends' ids and the player's best points by level key.</summary>
    public sealed class RequestData
    {
        public long fbid;
        public List<long> friends = [];
        public Dictionary<string, int> scores = [];
    }

    /// <summary>The invitation request: the player's id and the invited friends' ids.</summary>
    public sealed class RequestInviteData
    {
        public long fbid;
        public List<long> invites = [];
    }
}
