using System.Globalization;

namespace Fireline.Game.Player;

/// <summary>
/// The texts of the numbers the HUD shows (rounds, grenades, health, frame rates, the revive countdown), each made once:
/// they change with every shot, hit and frame and keep coming back to the same values, so formatting them afresh would
/// make garbage all fight long.
/// </summary>
internal static class HudNumbers
{
    private const int Slots = 1024;

    // The whole numbers are all made at once: counts that only grow (kills) would otherwise meet a new one every time.
    private static readonly string[] Wholes = Enumerable.Range(0, Slots).Select(Format).ToArray();

    // These entries are immutable, so tests running side by side at worst format a value twice.
    private static readonly Tuple<float, string>?[] Floats = new Tuple<float, string>?[Slots];
    private static readonly Tuple<int, int, string>?[] Pairs = new Tuple<int, int, string>?[Slots];
    private static readonly string?[] Tenths = new string?[Slots];
    private static readonly Tuple<int, int, string>?[] TankPairs = new Tuple<int, int, string>?[Slots];
    private static readonly string?[] Rates = new string?[Slots];
    private static readonly Tuple<double, string>?[] Counters = new Tuple<double, string>?[Slots];
    private static readonly string?[] Countdowns = new string?[Slots];

    /// <summary>A whole number as text.</summary>
    public static string Of(int value) =>
        (uint)value < Slots ? Wholes[value] : Format(value);

    /// <summary>A number as text (a rounded health percentage, say); the recent ones are kept by value.</summary>
    public static string Of(float value)
    {
        if (!(value >= 0f && value < 1e9f)) return value.ToString(CultureInfo.InvariantCulture);
        // A whole number reads as the int does; minus zero keeps its own text.
        if (value < Slots && value == MathF.Floor(value) && !float.IsNegative(value)) return Wholes[(int)value];
        ref var slot = ref Floats[(int)value & (Slots - 1)];
        var known = slot;
        if (known is null || known.Item1 != value) slot = known = Tuple.Create(value, value.ToString(CultureInfo.InvariantCulture));
        return known.Item2;
    }

    /// <summary>"clip / reserve", as the ammo counter shows the rounds in the gun and those left to load.</summary>
    public static string Of(int clip, int reserve)
    {
        ref var slot = ref Pairs[(clip * 131 + reserve) & (Slots - 1)];
        var known = slot;
        if (known is null || known.Item1 != clip || known.Item2 != reserve)
            slot = known = Tuple.Create(clip, reserve, string.Create(CultureInfo.InvariantCulture, $"{clip} / {reserve}"));
        return known.Item3;
    }

    /// <summary>A tank's level with one decimal ("12.3"): the flamethrower's fuel changes by a little every frame it burns.</summary>
    public static string Tank(float value)
    {
        int tenths = TenthsOf(value);
        if ((uint)tenths >= Slots) return value.ToString("0.0", CultureInfo.InvariantCulture);
        return Tenths[tenths] ??= value.ToString("0.0", CultureInfo.InvariantCulture);
    }

    /// <summary>"tank / reserve", the ammo counter's form for a tank.</summary>
    public static string Tank(float tank, int reserve)
    {
        int tenths = TenthsOf(tank);
        if ((uint)tenths >= Slots) return string.Create(CultureInfo.InvariantCulture, $"{Tank(tank)} / {reserve}");
        ref var slot = ref TankPairs[(tenths * 131 + reserve) & (Slots - 1)];
        var known = slot;
        if (known is null || known.Item1 != tenths || known.Item2 != reserve)
            slot = known = Tuple.Create(tenths, reserve, string.Create(CultureInfo.InvariantCulture, $"{Tank(tank)} / {reserve}"));
        return known.Item3;
    }

    /// <summary>A whole frame rate as the pause panel shows it, "(60 fps)": the window's rate wanders a little every frame.</summary>
    public static string Fps(int rate)
    {
        if ((uint)rate >= Slots) return FpsText(rate);
        return Rates[rate] ??= FpsText(rate);
    }

    /// <summary>A frame rate with two decimals as the HUD counter shows it, ":FPS = 59.87"; the recent ones are kept by value.</summary>
    public static string FpsCounter(double rate)
    {
        if (!(rate >= 0d && rate < 1e9d)) return CounterText(rate);
        ref var slot = ref Counters[(int)(rate * 100d) & (Slots - 1)];
        var known = slot;
        if (known is null || known.Item1 != rate) slot = known = Tuple.Create(rate, CounterText(rate));
        return known.Item2;
    }

    /// <summary>The revive offer's countdown, "Showing AD in 5".</summary>
    public static string Countdown(int seconds)
    {
        if ((uint)seconds >= Slots) return CountdownText(seconds);
        return Countdowns[seconds] ??= CountdownText(seconds);
    }

    private static string FpsText(int rate) => string.Create(CultureInfo.InvariantCulture, $"({rate} fps)");

    private static string CountdownText(int seconds) => Level.RewardIntersitialAdController.CountdownText + Of(seconds);

    private static string CounterText(double rate) => ":FPS = " + rate.ToString("f2", CultureInfo.InvariantCulture);

    // Through a decimal, which keeps a float's seven significant digits as its "0.0" text does before rounding.
    private static int TenthsOf(float value)
    {
        if (!(value >= 0f && value < Slots)) return -1;
        return (int)Math.Round((decimal)value * 10m, MidpointRounding.AwayFromZero);
    }

    private static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);
}
