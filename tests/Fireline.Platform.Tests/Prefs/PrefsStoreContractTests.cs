/*
 * Holds the behaviour shared by the prefs stores as tests on an abstract class, which reach a
 * store only through IPrefsStore. A derived class supplies NewStore, and xUnit then runs the
 * inherited tests against that kind of store. A new store type is covered by adding one more small
 * subclass. Behaviour specific to files or to write timing is not tested here.
 */
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Platform.Tests.Prefs;

/// <summary>What every store must do, run against each store.</summary>
public abstract class PrefsStoreContractTests
{
    /// <summary>
    /// Must return an empty store with no unsaved changes, since the tests assert on absent keys
    /// and on IsDirty straight away.
    /// </summary>
    protected abstract IPrefsStore NewStore();

    [Fact]
    public void Absent_keys_read_as_the_callers_default()
    {
        var store = NewStore();
        Assert.Equal(7, store.GetInt("missing", 7));
        Assert.Equal(0.25f, store.GetFloat("missing", 0.25f));
        Assert.Equal("none", store.GetString("missing", "none"));
        // With no default given, an absent int reads as 0 and an absent string as empty text, not
        // null.
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal("", store.GetString("missing"));
        Assert.False(store.HasKey("missing"));
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void Each_type_reads_back_what_was_written()
    {
        var store = NewStore();
        store.SetInt("i", int.MinValue);
        store.SetInt("j", int.MaxValue);
        store.SetFloat("f", 0.1f);
        store.SetFloat("nan", float.NaN);
        store.SetString("s", "Ana \"the\" ñandú 🎯\n");
        store.SetString("empty", "");

        Assert.Equal(int.MinValue, store.GetInt("i", 1));
        Assert.Equal(int.MaxValue, store.GetInt("j", 1));
        Assert.Equal(0.1f, store.GetFloat("f", 1f));
        Assert.True(float.IsNaN(store.GetFloat("nan", 1f)));
        Assert.Equal("Ana \"the\" ñandú 🎯\n", store.GetString("s", "x"));
        // An empty string is a stored value, so the caller's default must not replace it.
        Assert.Equal("", store.GetString("empty", "x"));
        Assert.True(store.HasKey("empty"));
    }

    [Fact]
    public void A_key_holds_one_value_and_other_types_read_as_absent()
    {
        var store = NewStore();
        store.SetInt("k", 5);
        // The defaults differ from anything a conversion of 5 could give, so a converted value
        // could not pass for an absent one.
        Assert.Equal(-1f, store.GetFloat("k", -1f));
        Assert.Equal("d", store.GetString("k", "d"));

        // Writing another type replaces the old value instead of storing a second one beside it,
        // so the int is gone afterwards.
        store.SetString("k", "text");
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal("text", store.GetString("k", "d"));

        store.SetFloat("k", 2.5f);
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal("d", store.GetString("k", "d"));
        Assert.Equal(2.5f, store.GetFloat("k", -1f));
    }

    [Fact]
    public void Type_mismatch_is_silent()
    {
        var store = NewStore();
        store.SetString("k", "x");
        using var log = new LogCapture();
        store.GetInt("k", 3);
        store.GetFloat("k", 3f);
        // Looks at lines of any level: asking for the wrong type is treated like an absent key,
        // not as a mistake to report.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Keys_are_case_sensitive()
    {
        var store = NewStore();
        store.SetInt("Sound", 0);
        Assert.Equal(1, store.GetInt("sound", 1));
        Assert.False(store.HasKey("SOUND"));
        // Deleting under a different case must leave the original key alone.
        store.DeleteKey("sound");
        Assert.True(store.HasKey("Sound"));
    }

    [Fact]
    public void Delete_removes_one_key_only()
    {
        var store = NewStore();
        store.SetInt("health", 3);
        store.SetInt("TotalCash", 100);
        store.DeleteKey("health");
        // Deleting a key that was never set must do nothing and not throw.
        store.DeleteKey("never-set");

        Assert.False(store.HasKey("health"));
        Assert.Equal(0, store.GetInt("health", 0));
        Assert.Equal(100, store.GetInt("TotalCash", 0));
    }

    [Fact]
    public void Changes_mark_the_store_dirty_and_a_save_clears_it()
    {
        var store = NewStore();
        store.SetInt("a", 1);
        Assert.True(store.IsDirty);
        store.Save();
        Assert.False(store.IsDirty);

        store.SetInt("a", 1);
        Assert.False(store.IsDirty); // same value: nothing to write
        store.DeleteKey("absent");
        Assert.False(store.IsDirty);
        // Removing a key that exists is a change to be written, unlike removing the absent one
        // above.
        store.DeleteKey("a");
        Assert.True(store.IsDirty);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_missing_key_is_warned_about_and_skipped(string? key)
    {
        var store = NewStore();
        using var log = new LogCapture();

        store.SetInt(key!, 1);
        store.SetFloat(key!, 1f);
        store.SetString(key!, "x");
        store.DeleteKey(key!);
        Assert.Equal(9, store.GetInt(key!, 9));
        Assert.Equal(9f, store.GetFloat(key!, 9f));
        Assert.Equal("d", store.GetString(key!, "d"));
        Assert.False(store.HasKey(key!));

        Assert.False(store.IsDirty);
        // Eight calls, eight warnings: three writes, one delete, three reads and HasKey.
        Assert.Equal(8, log.Warnings.Count());
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_null_string_value_is_warned_about_and_leaves_the_key_as_it_was()
    {
        var store = NewStore();
        store.SetString("name", "Ana");
        using var log = new LogCapture();
        store.SetString("name", null!);
        // Null is neither stored nor taken as a request to delete, so the earlier value remains.
        Assert.Equal("Ana", store.GetString("name", ""));
        Assert.Single(log.Warnings);
    }
}

public sealed class MemoryPrefsStoreContractTests : PrefsStoreContractTests
{
    protected override IPrefsStore NewStore() => new MemoryPrefsStore();
}

public sealed class JsonFilePrefsStoreContractTests : PrefsStoreContractTests, IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>
    /// A new GUID in the name gives each store its own file that does not exist yet, so it starts
    /// empty.
    /// </summary>
    protected override IPrefsStore NewStore() => new JsonFilePrefsStore(_folder.File(Guid.NewGuid().ToString("N") + ".json"));

    public void Dispose() => _folder.Dispose();
}
