using System.Globalization;

namespace Fireline.Game.Player;

/// <summary>
/// The inventory's "clip / reserve" texts, each made once and kept: in sustained fire the same few counts come back
/// shot after shot (a clip emptied and refilled), and showing one again costs nothing.
/// </summary>
internal sealed class AmmoTexts
{
    /// <summary>Texts kept before the store starts again; a level's counts stay well under it.</summary>
    internal const int Kept = 512;

    private readonly Dictionary<long, string> _texts = new();

    /// <summary>The text of a clip and reserve count.</summary>
    public string Of(int clip, int reserve)
    {
        long key = ((long)clip << 32) | (uint)reserve;
        if (_texts.TryGetValue(key, out var text)) return text;
        if (_texts.Count >= Kept) _texts.Clear();
        text = string.Create(CultureInfo.InvariantCulture, $"{clip} / {reserve}");
        _texts.Add(key, text);
        return text;
    }
}
