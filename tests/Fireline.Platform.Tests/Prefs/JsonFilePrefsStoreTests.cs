/*
 * Checks the file-backed prefs store through the disk: tests write with one store instance, then
 * open a second on the same path, because the first would answer from memory. They cover saving,
 * the backup made from the previous file, recovery when the main file or the backup is unreadable,
 * path problems and the default location. SaveTwice prepares the usual start, with one number in
 * the main file and another in the backup, so the number a load returns tells which file it came
 * from. Log captures are opened after the setup writes, so that they see just the load or save
 * being judged.
 */
using System.Text;
using Fireline.Platform.Prefs;

namespace Fireline.Platform.Tests.Prefs;

public sealed class JsonFilePrefsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees files left by
    /// another.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly string _path;

    /// <summary>
    /// Field initializers run before this body, so the folder already exists. Just the name is
    /// built here; the file itself stays absent until a test writes it.
    /// </summary>
    public JsonFilePrefsStoreTests() => _path = _folder.File("prefs.json");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// These four names must match the ones the store derives from its path, since the tests plant
    /// and look for files under them.
    /// </summary>
    private string Bak => _path + ".bak";
    private string Tmp => _path + ".tmp";
    private string Corrupt => _path + ".corrupt";
    private string BakCorrupt => _path + ".bak.corrupt";

    /// <summary>Writes a good file holding TotalCash = cash, then a second save so a backup exists too.</summary>
    private void SaveTwice(int first, int second)
    {
        // The first save has no earlier file to keep. The second turns that file into the backup,
        // so SaveTwice(100, 200) leaves 200 in the main file and 100 in the backup.
        var store = new JsonFilePrefsStore(_path);
        store.SetInt("TotalCash", first);
        store.Save();
        store.SetInt("TotalCash", second);
        store.Save();
    }

    [Fact]
    public void Values_survive_a_reload_with_their_types()
    {
        var store = new JsonFilePrefsStore(_path);
        store.SetInt("TotalCash", -42);
        store.SetInt("Gernade", int.MaxValue);
        store.SetFloat("musicSlider", 0.6f);
        store.SetFloat("tiny", float.Epsilon);
        store.SetFloat("nan", float.NaN);
        store.SetFloat("inf", float.NegativeInfinity);
        store.SetString("name", "Zoë \"Z\" \\ 火");
        store.SetString("blank", "");
        store.SetInt("gone", 1);
        store.Save();
        // The key was already on disk after the first save, so this shows that a deletion is
        // carried into the next file and not just dropped from memory.
        store.DeleteKey("gone");
        store.Save();

        using var log = new LogCapture();
        var again = new JsonFilePrefsStore(_path);

        Assert.Equal(-42, again.GetInt("TotalCash", 0));
        Assert.Equal(int.MaxValue, again.GetInt("Gernade", 0));
        Assert.Equal(0.6f, again.GetFloat("musicSlider", 0f));
        Assert.Equal(float.Epsilon, again.GetFloat("tiny", 0f));
        Assert.True(float.IsNaN(again.GetFloat("nan", 0f)));
        Assert.Equal(float.NegativeInfinity, again.GetFloat("inf", 0f));
        Assert.Equal("Zoë \"Z\" \\ 火", again.GetString("name", "x"));
        Assert.True(again.HasKey("blank"));
        Assert.False(again.HasKey("gone"));
        // A store that converted between types would give -42 here instead of the default.
        Assert.Equal(0, again.GetFloat("TotalCash", 0f)); // still an int after the reload
        Assert.False(again.IsDirty);
        Assert.Empty(log.Warnings);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_fresh_installation_starts_empty_without_complaint()
    {
        using var log = new LogCapture();
        var store = new JsonFilePrefsStore(_path);
        Assert.False(store.HasKey("TotalCash"));
        Assert.Empty(log.Warnings);
        Assert.Empty(log.Errors);
        Assert.False(File.Exists(_path)); // nothing is written until something changes
    }

    [Fact]
    public void Unsaved_changes_are_not_on_disk()
    {
        var store = new JsonFilePrefsStore(_path);
        store.SetInt("TotalCash", 5);
        store.Save();
        store.SetInt("TotalCash", 6);
        // The first store would answer 6 from memory; a second one has to read the file, which
        // still holds 5.
        Assert.Equal(5, new JsonFilePrefsStore(_path).GetInt("TotalCash", 0));
    }

    [Fact]
    public void A_save_keeps_the_previous_file_as_the_backup_and_leaves_no_temp_file()
    {
        SaveTwice(100, 200);

        Assert.True(File.Exists(Bak));
        Assert.False(File.Exists(Tmp));
        Assert.Equal(200, new JsonFilePrefsStore(_path).GetInt("TotalCash", 0));
        // With the main file gone, the next load has to fall back to the backup, which reveals the
        // number it holds: 100, from the first save.
        File.Delete(_path);
        Assert.Equal(100, new JsonFilePrefsStore(_path).GetInt("TotalCash", 0));
    }

    [Fact]
    public void A_save_interrupted_before_the_rename_leaves_the_original_in_use()
    {
        SaveTwice(100, 200);
        // A leftover temp file must not win over the intact main file, so its 99 must not be read;
        // opening the store also removes it.
        File.WriteAllText(Tmp, "{\"version\":1,\"ints\":{\"TotalCash\":99"); // half-written new file

        using var log = new LogCapture();
        var store = new JsonFilePrefsStore(_path);

        Assert.Equal(200, store.GetInt("TotalCash", 0));
        Assert.False(File.Exists(Tmp));
        Assert.False(File.Exists(Corrupt));
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// Each row is a label for failure messages and the exact bytes to plant. Some rows are not
    /// JSON at all; others parse but break the expected shape, and both kinds must be refused as a
    /// whole file instead of being loaded in part.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles()
    {
        // The text is 63 characters long, so the truncated row keeps the first 31 and ends inside
        // the key name, just before its closing quote.
        string good = "{\"version\":1,\"ints\":{\"TotalCash\":300},\"floats\":{},\"strings\":{}}";
        return new TheoryData<string, byte[]>
        {
            { "truncated", Encoding.UTF8.GetBytes(good[..(good.Length / 2)]) },
            { "zero-filled", new byte[512] },
            { "empty", [] },
            { "not JSON", Encoding.UTF8.GetBytes("TotalCash=300\n") },
            { "top level array", Encoding.UTF8.GetBytes("[1,2,3]") },
            { "no version", Encoding.UTF8.GetBytes("{\"ints\":{\"TotalCash\":300}}") },
            { "string in ints", Encoding.UTF8.GetBytes("{\"version\":1,\"ints\":{\"TotalCash\":\"300\"}}") },
            { "fraction in ints", Encoding.UTF8.GetBytes("{\"version\":1,\"ints\":{\"TotalCash\":3.5}}") },
            { "int overflow", Encoding.UTF8.GetBytes("{\"version\":1,\"ints\":{\"TotalCash\":3000000000}}") },
            { "number in strings", Encoding.UTF8.GetBytes("{\"version\":1,\"strings\":{\"name\":5}}") },
            { "null in strings", Encoding.UTF8.GetBytes("{\"version\":1,\"strings\":{\"name\":null}}") },
            { "map not an object", Encoding.UTF8.GetBytes("{\"version\":1,\"floats\":[0.5]}") },
            { "key in two maps", Encoding.UTF8.GetBytes("{\"version\":1,\"ints\":{\"k\":1},\"strings\":{\"k\":\"1\"}}") },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_and_the_backup_is_used(string damage, byte[] content)
    {
        // Order matters: both good files are made first and then only the main one is overwritten,
        // which leaves 100 in the backup as the value to recover.
        SaveTwice(100, 200);
        File.WriteAllBytes(_path, content);

        using var log = new LogCapture();
        var store = new JsonFilePrefsStore(_path);

        // Assert.True is used because it takes a message, so a failure names the kind of damage.
        Assert.True(100 == store.GetInt("TotalCash", 0), damage);
        // The set-aside copy must match byte for byte, so that whatever was in the damaged file
        // can still be inspected.
        Assert.Equal(content, File.ReadAllBytes(Corrupt));
        // The damaged file is moved and not copied: nothing remains under the main name until the
        // next save.
        Assert.False(File.Exists(_path));
        Assert.Contains(log.Warnings, l => l.Text.Contains(_path, StringComparison.Ordinal));
        Assert.Empty(log.Errors);
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void With_file_and_backup_both_damaged_the_store_starts_empty(string damage, byte[] content)
    {
        SaveTwice(100, 200);
        File.WriteAllBytes(_path, content);
        // The backup is cut off after the colon, so it cannot be parsed either and no source of
        // values is left.
        File.WriteAllText(Bak, "{\"version\":1,\"ints\":{\"TotalCash\":");

        using var log = new LogCapture();
        var store = new JsonFilePrefsStore(_path);

        Assert.False(store.HasKey("TotalCash"), damage);
        Assert.Equal(content, File.ReadAllBytes(Corrupt));
        Assert.True(File.Exists(BakCorrupt));
        // Three things must be reported: where each damaged file was put, and that the player's
        // values are gone and the store starts empty.
        Assert.Contains(log.Warnings, l => l.Text.Contains(Corrupt, StringComparison.Ordinal));
        Assert.Contains(log.Warnings, l => l.Text.Contains(BakCorrupt, StringComparison.Ordinal));
        Assert.Contains(log.Warnings, l => l.Text.Contains("start empty", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_file_with_no_backup_starts_empty_and_is_kept_aside()
    {
        File.WriteAllText(_path, "garbage");
        // A corrupt copy from an earlier run is already there; the newer damaged file must replace
        // it instead of failing on the taken name.
        File.WriteAllText(Corrupt, "an older damaged file");

        using var log = new LogCapture();
        var store = new JsonFilePrefsStore(_path);

        Assert.False(store.HasKey("TotalCash"));
        Assert.Equal("garbage", File.ReadAllText(Corrupt));
        Assert.Contains(log.Warnings, l => l.Text.Contains(_path, StringComparison.Ordinal));
    }

    [Fact]
    public void After_recovering_from_the_backup_saving_keeps_that_backup()
    {
        SaveTwice(100, 200);
        File.WriteAllText(_path, "garbage");

        var store = new JsonFilePrefsStore(_path);
        store.SetInt("TotalCash", 150);
        // Loading has moved the garbage away, so this save finds no main file to turn into a
        // backup and the one holding 100 stays.
        store.Save();

        Assert.Equal(150, new JsonFilePrefsStore(_path).GetInt("TotalCash", 0));
        File.Delete(_path);
        Assert.Equal(100, new JsonFilePrefsStore(_path).GetInt("TotalCash", 0));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_kept_aside_never_replaces_the_good_backup()
    {
        SaveTwice(100, 200);
        File.WriteAllText(_path, "garbage");
        Directory.CreateDirectory(Corrupt); // something is in the way of the corrupt copy
        // A folder with something in it can be neither overwritten by a file move nor removed by a
        // plain delete, so setting the damaged file aside has to fail.
        File.WriteAllText(Path.Combine(Corrupt, "blocker"), "x");

        using var log = new LogCapture();
        var store = new JsonFilePrefsStore(_path);
        Assert.Equal(100, store.GetInt("TotalCash", 0));
        Assert.Contains(log.Warnings, l => l.Text.Contains(_path, StringComparison.Ordinal));

        store.SetInt("TotalCash", 150);
        // The risk is here: if this save treated the garbage as the previous file, it would
        // overwrite the only good backup and the last read below would not give 100.
        store.Save();

        Assert.Equal(150, new JsonFilePrefsStore(_path).GetInt("TotalCash", 0));
        File.Delete(_path);
        Assert.Equal(100, new JsonFilePrefsStore(_path).GetInt("TotalCash", 0));
    }

    [Fact]
    public void A_hand_edited_file_with_a_byte_order_mark_still_loads()
    {
        // The three leading bytes are the UTF-8 byte order mark that some editors add. GetBytes
        // does not emit it, so it is put in by hand.
        File.WriteAllBytes(_path, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"version\":1,\"ints\":{\"TotalCash\":5}}")]);
        Assert.Equal(5, new JsonFilePrefsStore(_path).GetInt("TotalCash", 0));
        Assert.False(File.Exists(Corrupt));
    }

    [Fact]
    public void A_missing_folder_is_created_on_save()
    {
        // Neither "a" nor "b" exists yet, so the save has to create more than one level.
        string path = Path.Combine(_folder.Path, "a", "b", "prefs.json");
        var store = new JsonFilePrefsStore(path);
        store.SetString("name", "Ana");
        store.Save();

        Assert.False(store.IsDirty);
        Assert.Equal("Ana", new JsonFilePrefsStore(path).GetString("name", ""));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_logs_an_error_keeps_the_store_dirty_and_retries()
    {
        string blocker = _folder.File("not-a-folder");
        // A path that runs through an ordinary file cannot become a folder, which makes the save
        // fail without relying on access rights.
        File.WriteAllText(blocker, "a file where the folder should be");
        string path = Path.Combine(blocker, "prefs.json");

        using var log = new LogCapture();
        var store = new JsonFilePrefsStore(path);
        store.SetInt("TotalCash", 10);
        store.Save();

        Assert.True(store.IsDirty);
        // A failed save must not lose the value: it stays readable and the store stays dirty,
        // which is what lets a later tick try again.
        Assert.Equal(10, store.GetInt("TotalCash", 0));
        Assert.Contains(log.Errors, l => l.Text.Contains(path, StringComparison.Ordinal));

        File.Delete(blocker); // the way is clear again: the next due tick writes
        store.Tick(PrefsStoreBase.SaveIntervalSeconds);
        Assert.False(store.IsDirty);
        Assert.Equal(10, new JsonFilePrefsStore(path).GetInt("TotalCash", 0));
    }

    [Fact]
    public void The_file_is_the_documented_json()
    {
        var store = new JsonFilePrefsStore(_path);
        store.SetInt("Sound", 1);
        store.SetFloat("musicSlider", 0.5f);
        store.SetString("name", "Ana");
        store.Save();

        // The raw bytes are parsed without the store, since a writer and reader that shared the
        // same mistake would still pass the reload tests.
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(_path));
        var root = doc.RootElement;
        Assert.Equal(1, root.GetProperty("version").GetInt32());
        Assert.Equal(1, root.GetProperty("ints").GetProperty("Sound").GetInt32());
        Assert.Equal(0.5f, root.GetProperty("floats").GetProperty("musicSlider").GetSingle());
        Assert.Equal("Ana", root.GetProperty("strings").GetProperty("name").GetString());
    }

    /// <summary>
    /// Empty, blank and containing a null character: none of them can name a file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("bad\0path")]
    public void An_unusable_path_gives_a_working_memory_only_store(string path)
    {
        using var log = new LogCapture();
        var store = new JsonFilePrefsStore(path);
        store.SetInt("k", 1);
        store.Save();
        store.Tick(5);

        Assert.Equal(1, store.GetInt("k", 0));
        Assert.Null(store.FilePath);
        // Construction, a save and a tick together log one error, so an unusable path is not
        // reported again at each attempt to write.
        Assert.Single(log.Errors);
    }

    [Fact]
    public void The_default_path_is_in_the_user_data_folder()
    {
        string path = JsonFilePrefsStore.DefaultPath();
        Assert.True(Path.IsPathRooted(path));
        Assert.Equal("prefs.json", Path.GetFileName(path));
        Assert.Equal("fireline", Path.GetFileName(Path.GetDirectoryName(path)));
    }

    [Fact]
    public void The_default_path_follows_xdg_data_home()
    {
        // The variable is not looked at on Windows in this test, which returns early and so counts
        // as passed there.
        if (OperatingSystem.IsWindows()) return;
        // The variable belongs to the whole process, so its old value is put back in the finally
        // block even when an assertion fails. A null old value removes it again.
        string? before = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", _folder.Path);
            Assert.Equal(Path.Combine(_folder.Path, "fireline", "prefs.json"), JsonFilePrefsStore.DefaultPath());

            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/dir"); // not absolute: ignored
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(Path.Combine(home, ".local", "share", "fireline", "prefs.json"), JsonFilePrefsStore.DefaultPath());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", before);
        }
    }
}
