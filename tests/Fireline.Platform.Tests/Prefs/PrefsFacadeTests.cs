/*
 * Checks that the static prefs facade forwards its calls to whichever store is assigned to it. The
 * constructor puts a memory store in place and Dispose puts the earlier one back, because the
 * assignment outlives a single test. Values are written through the facade and read from the
 * store, or the other way round, to show both look at the same data.
 */
using Fireline.Platform.Prefs;
using PrefsFacade = Fireline.Platform.Prefs.Prefs;

namespace Fireline.Platform.Tests.Prefs;

public sealed class PrefsFacadeTests : IDisposable
{
    /// <summary>
    /// Has to be read in an initializer, which runs before the constructor body replaces the store.
    /// </summary>
    private readonly IPrefsStore _before = PrefsFacade.Store;
    private readonly MemoryPrefsStore _store = new();

    public PrefsFacadeTests() => PrefsFacade.Store = _store;

    public void Dispose() => PrefsFacade.Store = _before;

    [Fact]
    public void Reads_and_writes_go_to_the_current_store()
    {
        PrefsFacade.SetInt("TotalCash", 250);
        PrefsFacade.SetFloat("musicSlider", 0.6f);
        PrefsFacade.SetString("name", "Ana");

        Assert.Equal(250, _store.GetInt("TotalCash", 0));
        Assert.Equal(0.6f, PrefsFacade.GetFloat("musicSlider", 0f));
        Assert.Equal("Ana", PrefsFacade.GetString("name", ""));
        Assert.Equal(1, PrefsFacade.GetInt("Sound", 1));
        Assert.True(PrefsFacade.HasKey("name"));

        PrefsFacade.DeleteKey("name");
        Assert.False(_store.HasKey("name"));
    }

    [Fact]
    public void Save_and_tick_reach_the_store()
    {
        PrefsFacade.SetInt("a", 1);
        PrefsFacade.Save();
        Assert.Equal(1, _store.SaveCount);

        PrefsFacade.SetInt("a", 2);
        // The interval counts from time zero here, so 0.5 is too early and 1.0 is due.
        PrefsFacade.Tick(0.5);
        Assert.True(PrefsFacade.IsDirty);
        PrefsFacade.Tick(1.0);
        Assert.Equal(2, _store.SaveCount);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_missing_key_gives_the_default_and_a_warning(string? key)
    {
        using var log = new LogCapture();
        Assert.Equal(5, PrefsFacade.GetInt(key!, 5));
        Assert.Equal("d", PrefsFacade.GetString(key!, "d"));
        PrefsFacade.SetInt(key!, 1);
        Assert.False(PrefsFacade.IsDirty);
        // One warning for each of the three calls, the write included.
        Assert.Equal(3, log.Warnings.Count());
    }

    [Fact]
    public void A_null_store_is_replaced_by_an_empty_memory_store()
    {
        using var log = new LogCapture();
        PrefsFacade.Store = null!;
        Assert.IsType<MemoryPrefsStore>(PrefsFacade.Store);
        PrefsFacade.SetInt("a", 1);
        Assert.Equal(1, PrefsFacade.GetInt("a", 0));
        // The null assignment is the one thing warned about; using the replacement store adds
        // nothing.
        Assert.Single(log.Warnings);
    }
}
