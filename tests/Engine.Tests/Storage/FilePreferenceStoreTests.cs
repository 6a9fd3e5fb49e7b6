/*
 * Checks that preferences reach disk on a flush, load back with their types, and survive damaged
 * files and failed writes. Most tests write through one store and read through a second one opened
 * on the same folder, which proves the values came from the file and not from memory. Damaged
 * content is written to the file directly before a store opens it. Each test has its own temporary
 * folder, and the captured log shows which warnings were given.
 */
using Brambleguard.Engine.Diagnostics;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Storage;
using Brambleguard.Engine.Tests.Support;

namespace Brambleguard.Engine.Tests.Storage;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("prefs").FullName;
    private readonly LogCapture _log = new();

    private string FilePath => Path.Combine(_folder, FilePreferenceStore.DefaultFileName);

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Values_survive_a_flush_and_a_fresh_load_with_their_types()
    {
        var store = FilePreferenceStore.InFolder(_folder);
        store.SetInt("coins", -42);
        store.SetFloat("volume", 0.1f);
        store.SetFloat("odd", float.NaN);
        store.SetString("name", "豌豆 \"pea\"\n");
        store.SetString("economy", "");
        // Setting values touches memory only; the file first appears on Flush.
        Assert.False(File.Exists(FilePath));

        store.Flush();
        var loaded = FilePreferenceStore.InFolder(_folder);

        Assert.Equal(store.Snapshot(), loaded.Snapshot());
        Assert.Equal(-42, loaded.GetInt("coins"));
        Assert.Equal(0.1f, loaded.GetFloat("volume"));
        Assert.True(float.IsNaN(loaded.GetFloat("odd")));
        // "volume" holds a float, so reading it as an int gives the caller's default rather than a
        // converted value.
        Assert.Equal(7, loaded.GetInt("volume", 7));
        // No temporary file may be left beside the saved one, and a clean round trip logs nothing.
        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.Empty(_log.Lines.Lines);
    }

    /// <summary>
    /// The second flush must replace the file's earlier content, or "a" would come back on the next
    /// load.
    /// </summary>
    [Fact]
    public void Deleted_keys_stay_deleted_after_a_flush()
    {
        var store = FilePreferenceStore.InFolder(_folder);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Flush();
        store.DeleteKey("a");
        store.Flush();

        var loaded = FilePreferenceStore.InFolder(_folder);

        Assert.False(loaded.HasKey("a"));
        Assert.Equal(2, loaded.GetInt("b"));
    }

    private static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    /// <summary>A file holding <paramref name="before"/>, one byte that is never valid UTF-8, then <paramref name="after"/>.</summary>
    private static byte[] WithInvalidByte(string before, string after) => [.. Utf8(before), 0xFF, .. Utf8(after)];

    /// <summary>
    /// The number is how many entries survive. Damage to the document's structure loses them all,
    /// even the well-formed "coins" before a stray byte at the end. Damage within one key or value
    /// costs only that entry, so "coins" and "name" outlive "bad". The doubled backslashes put a
    /// JSON escape in the file: its bytes are plain ASCII, but it decodes to half a surrogate pair.
    /// </summary>
    public static TheoryData<string, byte[], int> DamagedFiles => new()
    {
        { "not JSON", Utf8("{\"format\":1,\"values\":{\"coins\":{\"int\":5}"), 0 },
        { "an empty file", [], 0 },
        { "an array", Utf8("[1, 2]"), 0 },
        { "one bad entry among good ones", Utf8("{\"format\":1,\"values\":{\"coins\":{\"int\":5},\"bad\":{\"int\":\"x\"},\"name\":{\"string\":\"a\"}}}"), 2 },
        { "an escaped lone surrogate in a text", Utf8("{\"format\":1,\"values\":{\"coins\":{\"int\":5},\"NotifyId\":{\"string\":\"\\ud800\"}}}"), 1 },
        { "a lone surrogate in a float's text", Utf8("{\"format\":1,\"values\":{\"coins\":{\"int\":5},\"volume\":{\"float\":\"\\udc00\"}}}"), 1 },
        { "an escaped lone surrogate in a key", Utf8("{\"format\":1,\"values\":{\"coins\":{\"int\":5},\"\\ud800\":{\"int\":1}}}"), 1 },
        { "an invalid UTF-8 byte in a text", WithInvalidByte("{\"format\":1,\"values\":{\"coins\":{\"int\":5},\"name\":{\"string\":\"a", "\"}}}"), 1 },
        { "an invalid UTF-8 byte in a key", WithInvalidByte("{\"format\":1,\"values\":{\"coins\":{\"int\":5},\"k", "\":{\"int\":1}}}"), 1 },
        { "an invalid UTF-8 byte outside any text", WithInvalidByte("{\"format\":1,\"values\":{\"coins\":{\"int\":5}}}", ""), 0 },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_with_a_warning_and_the_store_starts_with_what_it_could_read(string what, byte[] content, int kept)
    {
        File.WriteAllBytes(FilePath, content);

        var store = FilePreferenceStore.InFolder(_folder);

        Assert.Equal(kept, store.Snapshot().Count);
        // The copy set aside must match byte for byte, so nothing unreadable is lost.
        Assert.Equal(content, File.ReadAllBytes(FilePath + ".damaged"));
        Assert.Single(_log.Lines.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("damaged", StringComparison.Ordinal));
        // When something was kept, the store writes a repaired file at once, without a Flush;
        // otherwise the path stays empty. The second load below then finds the same entries.
        Assert.Equal(kept > 0, File.Exists(FilePath));
        Assert.Equal(kept, FilePreferenceStore.InFolder(_folder).Snapshot().Count);
        // Every case that keeps anything keeps "coins".
        Assert.True(kept == 0 || store.GetInt("coins") == 5, what);
    }

    /// <summary>
    /// A folder occupying the file's path would block saving, so it is moved away whole, contents
    /// included. The count of one also covers the second store, which must find an ordinary file.
    /// </summary>
    [Fact]
    public void A_folder_under_the_file_name_is_set_aside_and_the_next_flush_saves()
    {
        Directory.CreateDirectory(Path.Combine(FilePath, "inside"));

        var store = FilePreferenceStore.InFolder(_folder);
        store.SetInt("coins", 4);
        store.Flush();

        Assert.True(Directory.Exists(Path.Combine(FilePath + ".damaged", "inside")));
        Assert.Equal(4, FilePreferenceStore.InFolder(_folder).GetInt("coins"));
        Assert.Equal(1, _log.Lines.Count("damaged"));
    }

    /// <summary>
    /// The first load moves its file away, which frees the path for the second. As ".damaged" is
    /// then taken, the next copy gets a number.
    /// </summary>
    [Fact]
    public void A_second_damaged_file_never_overwrites_the_first_one_set_aside()
    {
        File.WriteAllText(FilePath, "first");
        _ = FilePreferenceStore.InFolder(_folder);
        File.WriteAllText(FilePath, "second");

        _ = FilePreferenceStore.InFolder(_folder);

        Assert.Equal("first", File.ReadAllText(FilePath + ".damaged"));
        Assert.Equal("second", File.ReadAllText(FilePath + ".damaged.1"));
    }

    [Fact]
    public void A_failed_write_is_logged_and_the_values_stay_in_memory()
    {
        // A plain file stands where the store's parent folder should be, so the write fails
        // without relying on permissions. Flush must log this rather than throw.
        var blocker = Path.Combine(_folder, "blocker");
        File.WriteAllText(blocker, "a file where the folder should be");
        var store = new FilePreferenceStore(Path.Combine(blocker, FilePreferenceStore.DefaultFileName));
        store.SetInt("coins", 3);

        store.Flush();

        Assert.Equal(1, _log.Lines.Count("could not save"));
        Assert.Equal(3, store.GetInt("coins"));
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("pause")]
    public void The_loop_flushes_the_store_on_quit_and_on_pause(string how)
    {
        var store = FilePreferenceStore.InFolder(_folder);
        // The host exposes the given store as Services.Preferences. The test never calls Flush
        // itself and reads the result through a fresh store.
        using (var host = new HeadlessHost(new HeadlessHostOptions { Preferences = store }))
        {
            Services.Preferences.SetInt("stars", 9);
            host.Step();
            if (how == "quit")
            {
                host.Loop.Quit();
            }
            else
            {
                host.Loop.SetApplicationPaused(true);
            }
        }

        Assert.Equal(9, FilePreferenceStore.InFolder(_folder).GetInt("stars"));
    }
}
