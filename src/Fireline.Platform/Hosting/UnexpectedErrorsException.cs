using Fireline.Platform.Core;

namespace Fireline.Platform.Hosting;

/// <summary>Thrown when a headless run ends having logged errors nobody declared: an error in the log is a fault.</summary>
public sealed class UnexpectedErrorsException(IReadOnlyList<LogLine> lines)
    : Exception($"{lines.Count} unexpected error(s) logged:{Environment.NewLine}" + string.Join(Environment.NewLine, lines.Select(l => "  " + l.Text)))
{
    public IReadOnlyList<LogLine> Lines { get; } = lines;
}
