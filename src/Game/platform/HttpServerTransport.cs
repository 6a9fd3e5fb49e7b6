namespace Brambleguard.Game;

/// <summary>
/// The game server over https: every transfer has a time limit and a size limit on its answer. An address that
/// is empty (no server configured, as on the desktop) or not https is refused at once, without a connection, so
/// the caller takes its failure path in the same frame.
/// </summary>
public sealed class HttpServerTransport : IServerTransport
{
    /// <summary>A transfer that has not finished by then fails.</summary>
    public static readonly TimeSpan TIMEOUT = TimeSpan.FromSeconds(10);

    /// <summary>The largest answer read; a longer one fails the transfer.</summary>
    public const int MaxAnswerBytes = 256 * 1024;

    private static readonly HttpClient _client = new()
    {
        Timeout = TIMEOUT,
        MaxResponseContentBufferSize = MaxAnswerBytes,
    };

    public ServerTransfer Post(string url, string cmd) =>
        Send(url, () => _client.PostAsync(url, new FormUrlEncodedContent([new KeyValuePair<string, string>("cmd", cmd)])));

    public ServerTransfer Get(string url) => Send(url, () => _client.GetAsync(url));

    private static ServerTransfer Send(string url, Func<Task<HttpResponseMessage>> send)
    {
        if (url.Length == 0)
        {
            return ServerTransfer.Refused("no game server is configured");
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme != Uri.UriSchemeHttps)
        {
            return ServerTransfer.Refused("the game server's address is not an https address");
        }

        // Even the start of a transfer (name lookup, connection) runs off the main thread.
        return new ServerTransfer(Task.Run(() => Read(send)));
    }

    private static async Task<string> Read(Func<Task<HttpResponseMessage>> send)
    {
        using var response = await send().ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        return await response.Content.ReadAsStringAsync().ConfigureAwait(false);
    }
}
