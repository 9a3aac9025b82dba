/*
 * Checks the spelling of the preference keys: built keys against strings written out by hand, in
 * several cultures, and constant keys for duplicates. Values are stored under these strings, so a
 * changed spelling would no longer find what was saved before.
 */
using Fireline.Game.Level;

namespace Fireline.Game.Tests.Level;

public sealed class PrefKeysTests
{
    /// <summary>
    /// The number is not always last: GunPurchased puts it in the middle, and ModeNumber puts one
    /// at each end.
    /// </summary>
    public static TheoryData<string, string> BuiltKeys() => new()
    {
        { PrefKeys.LevelsUnlocked(0), "LevelsUnlocked0" },
        { PrefKeys.LevelsUnlocked(3), "LevelsUnlocked3" },
        { PrefKeys.GunUnlocked(0), "GunUnlocked0" },
        { PrefKeys.GunUnlocked(11), "GunUnlocked11" },
        { PrefKeys.GunPurchased(7), "Gun7Purchased" },
        { PrefKeys.GunPurchased(13), "Gun13Purchased" },
        { PrefKeys.PlayerUnlocked(2), "PlayerUnlocked2" },
        { PrefKeys.ModeNumber(12, 1), "12mode_number is 1" },
        { PrefKeys.ModeNumber(0, 0), "0mode_number is 0" },
    };

    [Theory]
    [MemberData(nameof(BuiltKeys))]
    public void Built_keys_append_the_plain_decimal_number(string built, string expected) =>
        Assert.Equal(expected, built);

    [Theory]
    [InlineData("sv-SE")] // writes negative numbers with U+2212
    [InlineData("ar-SA")]
    [InlineData("fa-IR")]
    public void Built_keys_do_not_depend_on_the_culture(string culture)
    {
        using var scope = new CultureScope(culture);
        // A negative number exposes a culture's own minus sign, and 1234 would expose a group
        // separator or native digits.
        Assert.Equal("GunUnlocked-1", PrefKeys.GunUnlocked(-1));
        Assert.Equal("1234mode_number is 2", PrefKeys.ModeNumber(1234, 2));
    }

    [Fact]
    public void Every_key_is_distinct()
    {
        // Reflection picks up new public string constants by itself. Names ending in Prefix,
        // Suffix or Infix are left out, being pieces of keys rather than whole ones.
        var keys = typeof(PrefKeys).GetFields()
            .Where(f => f.IsLiteral && f.FieldType == typeof(string) && !f.Name.EndsWith("Prefix", StringComparison.Ordinal)
                        && !f.Name.EndsWith("Suffix", StringComparison.Ordinal) && !f.Name.EndsWith("Infix", StringComparison.Ordinal))
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToList();
        Assert.Equal(keys.Count, keys.Distinct(StringComparer.Ordinal).Count());
    }
}
