using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Fireline.Platform.Services;

/// <summary>
/// Writes an analytics event as one JSON object on one line:
/// <c>{"time":"2026-01-31T12:00:00Z","service":"app","name":"level_up","parameters":[{"name":"level","value":4}]}</c>.
/// Parameters stay in the order they were given; a double that is not finite is written as a string.
/// </summary>
public static class AnalyticsJsonLine
{
    private static readonly JsonWriterOptions Options = new() { Indented = false, SkipValidation = false };

    /// <summary>Appends the event's line, newline included, to the buffer.</summary>
    public static void Write(AnalyticsEvent e, ArrayBufferWriter<byte> buffer)
    {
        using var writer = new Utf8JsonWriter(buffer, Options);
        Write(e, writer, buffer);
    }

    /// <summary>Appends the event's line with a writer kept for reuse (it is reset onto the buffer first).</summary>
    public static void Write(AnalyticsEvent e, Utf8JsonWriter writer, ArrayBufferWriter<byte> buffer)
    {
        writer.Reset(buffer);
        {
            writer.WriteStartObject();
            writer.WriteString("time", e.Time.ToUniversalTime());
            writer.WriteString("service", e.Service);
            writer.WriteString("name", e.Name);
            writer.WritePropertyName("parameters");
            WriteParameters(writer, e.Parameters);
            writer.WriteEndObject();
        }
        writer.Flush();
        buffer.Write("\n"u8);
    }

    /// <summary>The event's line as text, newline included.</summary>
    public static string Format(AnalyticsEvent e)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        Write(e, buffer);
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteParameters(Utf8JsonWriter writer, IReadOnlyList<AnalyticsParameter> parameters)
    {
        writer.WriteStartArray();
        foreach (var p in parameters)
        {
            writer.WriteStartObject();
            writer.WriteString("name", p.Name);
            writer.WritePropertyName("value");
            switch (p.Kind)
            {
                case AnalyticsValueKind.Integer: writer.WriteNumberValue(p.Integer); break;
                case AnalyticsValueKind.Double:
                    if (double.IsFinite(p.Double)) writer.WriteNumberValue(p.Double);
                    else writer.WriteStringValue(p.Double.ToString(CultureInfo.InvariantCulture));
                    break;
                case AnalyticsValueKind.Boolean: writer.WriteBooleanValue(p.Boolean); break;
                case AnalyticsValueKind.Group: WriteParameters(writer, p.Group); break;
                default: writer.WriteStringValue(p.Text); break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }
}
