namespace Fireline.Desktop.Tests;

/// <summary>A test that opens a window: skipped when there is no display to open it on.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (DisplayCheck.Check() != DisplayCheck.Outcome.Usable) Skip = "There is no display to open a window on.";
    }
}
