namespace Fireline.Desktop.Tests;

/// <summary>A test that opens a window: skipped when there is no display to open it on.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    // Asked once: every test that draws runs, or none does.
    private static readonly Lazy<bool> Usable = new(() => DisplayCheck.Check() == DisplayCheck.Outcome.Usable);

    public DisplayFactAttribute()
    {
        if (!Usable.Value) Skip = "There is no display to open a window on.";
    }
}
