/*
 * Checks when a store writes its changes. Time is whatever number the test passes to Tick, so no
 * test waits on a real clock. A tick writes if there are unsaved changes and at least one second
 * has passed since the last write, while Save writes at once. Most timing is checked by counting
 * writes on the memory store; the file-backed store is used where the disk contents or a failed
 * write matter.
 */
using Fireline.Platform.Prefs;

namespace Fireline.Platform.Tests.Prefs;

public sealed class PrefsWriteBatchingTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Tick_writes_only_once_a_second_has_passed_since_the_last_write()
    {
        var store = new MemoryPrefsStore();
        store.Tick(0.0);
        store.SetInt("TotalCash", 1);

        store.Tick(0.5);
        // Just short of the limit, to pin the boundary: 0.999 does not write and 1.0 does.
        store.Tick(0.999);
        Assert.Equal(0, store.SaveCount);
        Assert.True(store.IsDirty);

        store.Tick(1.0);
        Assert.Equal(1, store.SaveCount);
        Assert.False(store.IsDirty);

        store.SetInt("TotalCash", 2);
        // The last write was at 1.0, so 1.5 is half a second later and too early, and 2.0 is due.
        store.Tick(1.5);
        Assert.Equal(1, store.SaveCount);
        store.Tick(2.0);
        Assert.Equal(2, store.SaveCount);
    }

    [Fact]
    public void Tick_writes_nothing_while_clean()
    {
        var store = new MemoryPrefsStore();
        // 300 ticks cover about 30 seconds, many intervals over, yet with no change none of them
        // writes.
        for (int frame = 0; frame < 300; frame++) store.Tick(frame * 0.1);
        Assert.Equal(0, store.SaveCount);
    }

    [Fact]
    public void Save_writes_at_once_and_restarts_the_interval()
    {
        var store = new MemoryPrefsStore();
        store.Tick(10.0);
        store.SetInt("TotalCash", 1);
        // Save is given no time, so the interval restarts from the last tick, 10.0: 10.5 is too
        // early and 11.0 is due.
        store.Save();
        Assert.Equal(1, store.SaveCount);
        Assert.False(store.IsDirty);

        store.SetInt("TotalCash", 2);
        store.Tick(10.5);
        Assert.Equal(1, store.SaveCount);
        store.Tick(11.0);
        Assert.Equal(2, store.SaveCount);
    }

    [Fact]
    public void Save_with_nothing_changed_writes_nothing_but_is_counted_as_asked()
    {
        var store = new MemoryPrefsStore();
        store.Save();
        store.SetInt("a", 1);
        store.Save();
        store.Save();
        // Of three calls only the middle one had a change to write, so SaveCount is 1 while
        // SaveRequests counts them all.
        Assert.Equal(1, store.SaveCount);
        Assert.Equal(3, store.SaveRequests);
    }

    [Fact]
    public void A_clock_that_starts_again_from_zero_does_not_stop_the_writes()
    {
        var store = new MemoryPrefsStore();
        store.SetInt("a", 1);
        store.Tick(100.0);
        Assert.Equal(1, store.SaveCount);

        store.SetInt("a", 2); // a new engine, its clock back at the start
        // The last write was at 100.0. Measured from there, nothing would be due before 101.0, so
        // a time that runs backwards has to restart the interval; 1.02 is then one second on.
        store.Tick(0.02);
        store.Tick(1.02);
        Assert.Equal(2, store.SaveCount);
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void A_time_that_is_not_a_number_is_skipped_with_a_warning(double now)
    {
        var store = new MemoryPrefsStore();
        store.SetInt("a", 1);
        using var log = new LogCapture();
        // Such a time cannot be compared usefully with the last write, so the tick must do nothing
        // even though a change is waiting.
        store.Tick(now);
        Assert.Equal(0, store.SaveCount);
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void The_file_is_written_by_the_due_tick_and_not_before()
    {
        string path = _folder.File("prefs.json");
        var store = new JsonFilePrefsStore(path);
        // Sets the store's clock to 3.0, the time the save below is counted from; the next write
        // is then due at 4.0.
        store.Tick(3.0);
        store.SetInt("LevelNo", 4);
        store.Save();
        store.SetInt("LevelNo", 5);

        store.Tick(3.5);
        Assert.Equal(4, new JsonFilePrefsStore(path).GetInt("LevelNo", 0));

        store.Tick(4.0);
        Assert.Equal(5, new JsonFilePrefsStore(path).GetInt("LevelNo", 0));
    }

    [Fact]
    public void The_first_change_after_a_quiet_second_is_written_by_the_next_tick()
    {
        var store = new MemoryPrefsStore();
        store.Tick(0.0);
        // A tick with nothing to write does not restart the interval, so by 3.02 more than a
        // second has passed and the change goes out without a further wait.
        store.Tick(3.0);
        store.SetInt("LevelNo", 4);
        store.Tick(3.02);
        Assert.Equal(1, store.SaveCount);
    }

    [Fact]
    public void Nothing_is_written_before_the_first_second_of_real_time()
    {
        string path = _folder.File("prefs.json");
        var store = new JsonFilePrefsStore(path);
        store.SetInt("LevelNo", 4);
        // A new store counts its first interval from zero, as if it had written then, so 0.5 is
        // too early.
        store.Tick(0.5);
        Assert.False(File.Exists(path));
        store.Tick(1.0);
        Assert.Equal(4, new JsonFilePrefsStore(path).GetInt("LevelNo", 0));
    }

    [Fact]
    public void A_failed_write_is_retried_by_the_next_due_tick()
    {
        string blocker = _folder.File("blocker");
        // A file stands where the folder should be, so each attempt to write fails.
        File.WriteAllText(blocker, "");
        string path = Path.Combine(blocker, "prefs.json");
        using var log = new LogCapture();
        var store = new JsonFilePrefsStore(path);

        store.SetInt("LevelNo", 4);
        store.Tick(1.0);
        Assert.Single(log.Errors);
        // A failed attempt restarts the interval too: it fails at 1.0, is not tried at 1.5 and
        // fails again at 2.0, giving two errors.
        store.Tick(1.5);
        Assert.Single(log.Errors); // not every frame
        store.Tick(2.0);
        Assert.Equal(2, log.Errors.Count());
        Assert.True(store.IsDirty);
    }
}
