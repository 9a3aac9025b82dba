/*
 * Throws a real exception whose message carries a path under the user's home folder, then checks
 * the text that CrashReports builds from it. The exception types, the rest of the messages and the
 * method names must remain, while the path and the source locations must be gone.
 */
using System.Runtime.CompilerServices;
using Fireline.Platform.Services;

namespace Fireline.Platform.Tests.Services;

/// <summary>A crash report names the exception and the methods it passed, and nothing of where files are.</summary>
public class CrashReportTests
{
    /// <summary>
    /// Inlining would remove this method's own frame from the stack trace, and the test looks for
    /// its name there. The inner exception is given so that the report must cover the cause too.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void FailDeepInside(string path) => throw new InvalidOperationException($"could not open {path}", new IOException("disk gone"));

    [Fact]
    public void A_report_holds_the_type_message_and_methods_and_no_file_paths()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string secret = Path.Combine(home, ".local", "share", "fireline", "prefs.json");
        Exception caught;
        // The second throw is reached only if the method returns normally. It is not caught below,
        // so the test fails, and it also lets the compiler see that caught is assigned afterwards.
        try { FailDeepInside(secret); throw new System.Diagnostics.UnreachableException(); }
        catch (InvalidOperationException e) { caught = e; }

        string report = CrashReports.Report(caught);

        Assert.StartsWith("fatal ", report, StringComparison.Ordinal);
        Assert.Contains("System.InvalidOperationException: could not open", report, StringComparison.Ordinal);
        Assert.Contains("System.IO.IOException: disk gone", report, StringComparison.Ordinal);
        Assert.Contains(nameof(FailDeepInside), report, StringComparison.Ordinal);
        Assert.DoesNotContain(secret, report, StringComparison.Ordinal);
        // A stack trace with debug information gives the source file and line in this form, which
        // would reveal where the code was built.
        Assert.DoesNotContain(".cs:line", report, StringComparison.Ordinal);
        // The home folder can be empty or just a slash. Text that short could be found in a
        // harmless report, so the check is made only for a longer path.
        if (home.Length > 1) Assert.DoesNotContain(home, report, StringComparison.Ordinal);
    }
}
