namespace Fireline.Platform.Prefs;

/// <summary>A store that keeps its values in memory only; tests use it to watch what is written and when.</summary>
public sealed class MemoryPrefsStore : PrefsStoreBase
{
    /// <summary>How many times pending changes were written out (by Save or a due Tick).</summary>
    public int SaveCount { get; private set; }

    /// <summary>How many times Save was asked for, whether or not there was anything to write.</summary>
    public int SaveRequests { get; private set; }

    public override void Save()
    {
        SaveRequests++;
        base.Save();
    }

    protected override bool Write(IReadOnlyDictionary<string, PrefValue> values)
    {
        SaveCount++;
        return true;
    }
}
