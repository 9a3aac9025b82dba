/*
 * Turns a launch into one process exit code. Parsing, the help request and the display check come
 * first, in that order, and each can return before the log or the window exists. After them the
 * window's own result becomes the exit code, or ExitFailed if it throws.
 */
namespace Fireline.Desktop;

/// <summary>Starts Fireline on the desktop: reads the command line, checks for a display, runs the window.</summary>
internal static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitNoDisplay = 2;
    public const int ExitSmokeFailed = 3;
    public const int ExitUsage = 64;

    public const string NoDisplayMessage = "Fireline needs a display (X11 or Wayland); none was found.";

    private static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out string? error);
        if (options is null)
        {
            Console.Error.WriteLine($"Fireline: {error}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return ExitUsage;
        }
        // Help that was asked for goes to standard output and succeeds, while the usage text after
        // a bad command line goes to standard error.
        if (options.ShowHelp)
        {
            Console.Out.WriteLine(LaunchOptions.Usage);
            return ExitOk;
        }
        // Any outcome without a case here falls through and opens the window.
        switch (DisplayCheck.Check())
        {
            case DisplayCheck.Outcome.NoDisplay:
                Console.Error.WriteLine(NoDisplayMessage);
                return ExitNoDisplay;
            case DisplayCheck.Outcome.WaylandWithoutX:
                Console.Error.WriteLine(NoDisplayMessage);
                Console.Error.WriteLine("Fireline opens its window through X11: on Wayland it needs XWayland (DISPLAY is not set).");
                return ExitNoDisplay;
        }

        // Declared outside the try, so it is disposed only after a catch block has finished.
        using var log = DesktopLog.ToConsole();
        try
        {
            return new DesktopWindow(options, log).Run();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // A native library that is missing, lacks a function or has the wrong architecture
            // lands here: only the message is printed, with no crash report.
            Console.Error.WriteLine($"Fireline could not load its graphics library: {e.Message}");
            return ExitFailed;
        }
        catch (Exception e)
        {
            Fireline.Platform.Services.CrashReports.Record(e);
            Console.Error.WriteLine($"Fireline stopped: {e}");
            return ExitFailed;
        }
    }
}
