/*
 * Checks the static Log: its off switch, its listeners and its lazily formatted interpolated
 * lines. Listeners are delegates that collect LogLine values, and disposing what Listen returns
 * ends the subscription. Log.Enabled is shared by the whole process, so tests that change it keep
 * the old value and put it back in a finally block, or a failed assertion would leave later tests
 * silent.
 */
using Fireline.Platform.Core;

namespace Fireline.Platform.Tests;

public sealed class LogTests
{
    [Fact]
    public void The_off_switch_silences_every_listener()
    {
        var first = new List<LogLine>();
        var second = new List<LogLine>();
        using var a = Log.Listen(first.Add);
        using var b = Log.Listen(second.Add);
        bool was = Log.Enabled;
        try
        {
            Log.Enabled = false;
            Log.Info("quiet");
            Log.Warning("quiet");
            Log.Error("quiet");
        }
        finally { Log.Enabled = was; }

        Assert.Empty(first);
        Assert.Empty(second);
    }

    [Fact]
    public void A_throwing_listener_does_not_stop_the_others_or_the_caller()
    {
        var heard = new List<LogLine>();
        // The failing listener is subscribed ahead of the working one, so a delivery loop that
        // ended at the exception would leave heard empty.
        using var broken = Log.Listen(_ => throw new InvalidOperationException("sink down"));
        using var working = Log.Listen(heard.Add);
        using var capture = new LogCapture();

        Log.Error("first");
        Log.Warning("second");

        // The expected lines are new instances, so this comparison relies on LogLine having value
        // equality.
        Assert.Equal([new LogLine(LogLevel.Error, "first"), new LogLine(LogLevel.Warning, "second")], heard);
    }

    [Fact]
    public void A_removed_listener_hears_nothing_more()
    {
        var heard = new List<LogLine>();
        using var capture = new LogCapture();
        var subscription = Log.Listen(heard.Add);
        Log.Info("before");
        subscription.Dispose();
        Log.Info("after");

        Assert.Equal([new LogLine(LogLevel.Info, "before")], heard);
    }

    private sealed class Counted
    {
        /// <summary>
        /// Counts conversions to text, which reveals whether the log evaluated an interpolation
        /// hole.
        /// </summary>
        public int Formatted;

        public override string ToString()
        {
            Formatted++;
            return "counted";
        }
    }

    [Fact]
    public void An_interpolated_line_nobody_hears_is_never_formatted()
    {
        var value = new Counted();
        bool was = Log.Enabled;
        try
        {
            Log.Enabled = false;
            Log.Info($"value {value}");
            Log.Warning($"value {value}");
            Assert.False(Log.IsEnabled(LogLevel.Warning));
        }
        finally { Log.Enabled = was; }
        Assert.Equal(0, value.Formatted);

        // Control: with a listener the same line is formatted once and heard.
        var heard = new List<LogLine>();
        using var listening = Log.Listen(heard.Add);
        Log.Enabled = true;
        Assert.True(Log.IsEnabled(LogLevel.Info));
        // The expected text has a dot in 1.5, so formatting with a decimal comma would fail here.
        Log.Info($"value {value} at {1.5f}");
        Assert.Equal(1, value.Formatted);
        Assert.Equal("value counted at 1.5", Assert.Single(heard).Text);
    }
}
