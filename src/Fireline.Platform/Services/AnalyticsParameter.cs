/*
 * Holds one analytics value as a kind tag plus a storage slot for that kind, so numbers and flags
 * travel without boxing. The Of overloads pick the kind and fill the matching slot; the typed
 * getters then read by kind or fall back to zero, false or empty instead of throwing.
 * AnalyticsJsonLine switches on the kind to choose the JSON form and calls itself again for a
 * nested group.
 */
using System.Globalization;

namespace Fireline.Platform.Services;

/// <summary>What an analytics parameter holds.</summary>
public enum AnalyticsValueKind { Integer, Double, Text, Boolean, Group }

/// <summary>One named value of an analytics event: a 64-bit integer, a double, a string, a flag or a group of parameters.</summary>
public readonly struct AnalyticsParameter
{
    /// <summary>
    /// Also stores a flag, as 1 or 0.
    /// </summary>
    private readonly long _integer;
    private readonly double _double;
    private readonly string? _text;
    private readonly IReadOnlyList<AnalyticsParameter>? _group;

    private AnalyticsParameter(string name, AnalyticsValueKind kind, long integer, double number, string? text, IReadOnlyList<AnalyticsParameter>? group)
    {
        Name = name ?? "";
        Kind = kind;
        _integer = integer;
        _double = number;
        _text = text;
        _group = group;
    }

    public string Name { get; }
    public AnalyticsValueKind Kind { get; }

    public long Integer => Kind is AnalyticsValueKind.Integer or AnalyticsValueKind.Boolean ? _integer : 0;
    /// <summary>
    /// An integer is widened, so 4 reads as 4.0 and values beyond 2^53 may round; a flag reads 0
    /// here, though Integer gives 1 for true.
    /// </summary>
    public double Double => Kind == AnalyticsValueKind.Double ? _double : Kind == AnalyticsValueKind.Integer ? _integer : 0d;
    /// <summary>
    /// Needs no kind check, since only the text overload of Of passes a string.
    /// </summary>
    public string Text => _text ?? "";
    public bool Boolean => Kind == AnalyticsValueKind.Boolean && _integer != 0;
    public IReadOnlyList<AnalyticsParameter> Group => _group ?? [];

    /// <summary>The value boxed, for reading in tests and logs.</summary>
    public object Value => Kind switch
    {
        AnalyticsValueKind.Integer => _integer,
        AnalyticsValueKind.Double => _double,
        AnalyticsValueKind.Boolean => _integer != 0,
        AnalyticsValueKind.Group => Group,
        _ => Text,
    };

    /// <summary>
    /// An int argument binds here rather than to the double overload, so 4 is an Integer and 4.0 a
    /// Double.
    /// </summary>
    public static AnalyticsParameter Of(string name, long value) => new(name, AnalyticsValueKind.Integer, value, 0d, null, null);
    public static AnalyticsParameter Of(string name, double value) => new(name, AnalyticsValueKind.Double, 0, value, null, null);
    public static AnalyticsParameter Of(string name, string? value) => new(name, AnalyticsValueKind.Text, 0, 0d, value ?? "", null);
    public static AnalyticsParameter Of(string name, bool value) => new(name, AnalyticsValueKind.Boolean, value ? 1 : 0, 0d, null, null);
    /// <summary>
    /// Keeps the caller's list itself, not a copy, so later changes to it show in the event.
    /// </summary>
    public static AnalyticsParameter Of(string name, IReadOnlyList<AnalyticsParameter> group) => new(name, AnalyticsValueKind.Group, 0, 0d, null, group);

    public override string ToString() => Kind switch
    {
        AnalyticsValueKind.Integer => Name + "=" + _integer.ToString(CultureInfo.InvariantCulture),
        AnalyticsValueKind.Double => Name + "=" + _double.ToString("R", CultureInfo.InvariantCulture),
        AnalyticsValueKind.Boolean => Name + "=" + (_integer != 0 ? "true" : "false"),
        AnalyticsValueKind.Group => Name + "={" + string.Join(", ", Group) + "}",
        _ => Name + "=\"" + Text + "\"",
    };
}
