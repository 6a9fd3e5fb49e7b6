/*
 * Checks the in-memory store's typed reads and key removal.
 */
using Brambleguard.Engine.Storage;

namespace Brambleguard.Engine.Tests.Storage;

public class MemoryPreferenceStoreTests
{
    [Fact]
    public void Reading_a_key_stored_as_another_type_answers_the_default()
    {
        var store = new MemoryPreferenceStore();
        store.SetString("coins", "12");
        store.SetInt("level", 3);

        // Nothing is converted: the text "12" isn't parsed and the int 3 isn't widened to a float.
        // A mismatched read leaves the entry in place, as the last two checks show.
        Assert.Equal(7, store.GetInt("coins", 7));
        Assert.Equal(0.5f, store.GetFloat("level", 0.5f));
        Assert.Equal("x", store.GetString("level", "x"));
        Assert.Equal(3, store.GetInt("level"));
        Assert.True(store.HasKey("coins"));
    }

    [Fact]
    public void Delete_and_delete_all_remove_keys()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("a", 1);
        store.SetInt("b", 2);

        store.DeleteKey("a");
        Assert.False(store.HasKey("a"));
        Assert.True(store.HasKey("b"));

        store.DeleteAll();
        Assert.False(store.HasKey("b"));
    }
}
