using System.Numerics;
using System.Text;

namespace Fireline.Desktop;

/// <summary>
/// One line of text as last laid out for its owner (a text component, a field, a button label): its UTF-8 bytes
/// for the font library and its measured size. It is laid out again only when the text, size or font changes.
/// </summary>
internal sealed class TextLayout
{
    private byte[] _utf8 = new byte[32];

    public string Text { get; private set; } = "";
    public float FontSize { get; private set; }
    public int Font { get; private set; }

    /// <summary>The text as UTF-8, ending in a zero byte.</summary>
    public byte[] Utf8 => _utf8;

    /// <summary>Width and height of the line in window pixels; set by whoever measures it.</summary>
    public Vector2 Size { get; set; }

    /// <summary>False when the layout is new or its inputs changed: then its size must be measured again.</summary>
    public bool IsMeasured { get; private set; }

    internal long LastUsed { get; set; }

    public bool Matches(string text, float fontSize, int font) =>
        FontSize == fontSize && Font == font && string.Equals(Text, text, StringComparison.Ordinal);

    /// <summary>Takes new inputs: encodes the text and forgets the size.</summary>
    public void Reset(string text, float fontSize, int font)
    {
        Text = text;
        FontSize = fontSize;
        Font = font;
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (needed > _utf8.Length) _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        int length = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[length] = 0;
        Size = Vector2.Zero;
        IsMeasured = false;
    }

    public void MarkMeasured(Vector2 size)
    {
        Size = size;
        IsMeasured = true;
    }
}

/// <summary>
/// The text layouts of the UI by owner. A layout left unused for a while (its owner hidden or gone) is dropped,
/// so destroyed components are not kept alive by the cache.
/// </summary>
internal sealed class TextLayoutCache
{
    /// <summary>Frames a layout may go unused before it is dropped.</summary>
    public const int KeepFrames = 600;

    private readonly Dictionary<object, TextLayout> _layouts = new(ReferenceEqualityComparer.Instance);
    private long _frame;
    private long _nextSweep = KeepFrames;

    public int Count => _layouts.Count;

    /// <summary>The owner's layout for these inputs; when <see cref="TextLayout.IsMeasured"/> is false the caller measures it.</summary>
    public TextLayout For(object owner, string text, float fontSize, int font)
    {
        if (!_layouts.TryGetValue(owner, out var layout))
        {
            layout = new TextLayout();
            _layouts.Add(owner, layout);
            layout.Reset(text, fontSize, font);
        }
        else if (!layout.Matches(text, fontSize, font)) layout.Reset(text, fontSize, font);
        layout.LastUsed = _frame;
        return layout;
    }

    /// <summary>Called once a frame: now and then drops the layouts nobody asked for lately.</summary>
    public void NextFrame()
    {
        _frame++;
        if (_frame < _nextSweep) return;
        _nextSweep = _frame + KeepFrames;
        foreach (var (owner, layout) in _layouts)
            if (_frame - layout.LastUsed > KeepFrames) _layouts.Remove(owner);
    }
}
