using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Fireline.Platform.UI;

/// <summary>How an image is partly drawn to show an amount.</summary>
public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>
/// Where a fill starts: horizontal fills from the left or right edge (Bottom and Top read as Left), vertical
/// ones from the bottom or top edge (Left and Right read as Bottom), radial ones from the centre towards that
/// side, turning clockwise.
/// </summary>
public enum FillOrigin { Left, Right, Bottom, Top }

/// <summary>The part of a rectangle an image covers, with the matching part of its picture (UV 0,0 at the top-left).</summary>
public readonly record struct ImageArea(Vector2 Min, Vector2 Size, Vector2 UvMin, Vector2 UvSize);

/// <summary>
/// A coloured picture in its object's <see cref="UIRect"/>, optionally filled part way (health bars, timers,
/// progress). The fill amount stays in [0, 1]; NaN and infinities read as 0.
/// </summary>
public sealed class UIImage : Behaviour
{
    private float _fillAmount = 1f;
    private bool _warnedBadFill;

    public Color Color { get; set; } = Color.White;
    public Texture? Sprite { get; set; }
    public FillMethod FillMethod { get; set; } = FillMethod.None;
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Sprites made in code have no proportions of their own, so a preserved aspect is square, centred.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>When set, the image takes clicks that land on it, so nothing beneath gets them.</summary>
    public bool RaycastTarget { get; set; }

    private (Color Color, Texture? Sprite, FillMethod Method, FillOrigin Origin, bool Aspect, bool Target, float Fill) _initial;

    internal override void CaptureInitial() => _initial = (Color, Sprite, FillMethod, FillOrigin, PreserveAspect, RaycastTarget, _fillAmount);

    internal override void RestoreInitial() => (Color, Sprite, FillMethod, FillOrigin, PreserveAspect, RaycastTarget, _fillAmount) = _initial;

    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            if (float.IsFinite(value))
            {
                _fillAmount = Mathx.Clamp01(value);
                return;
            }
            _fillAmount = 0f;
            if (_warnedBadFill) return;
            _warnedBadFill = true;
            Log.Warning($"Image '{Name}' was given a fill amount of {value}; it reads as 0.");
        }
    }

    /// <summary>
    /// Clockwise from straight up on the screen, where a radial fill starts: its origin, turned with the object's
    /// rotation about the screen's axis (positive anticlockwise), so a wheel of radial slices turns as a whole.
    /// </summary>
    public float RadialStartDegrees => Mathx.Repeat((FillOrigin switch
    {
        FillOrigin.Top => 0f,
        FillOrigin.Right => 90f,
        FillOrigin.Bottom => 180f,
        _ => 270f,
    }) - Transform.EulerAngles.Z, 360f);

    /// <summary>How far a radial fill turns clockwise from its start; the whole circle for other methods.</summary>
    public float RadialSweepDegrees => FillMethod == FillMethod.Radial360 ? _fillAmount * 360f : 360f;

    /// <summary>
    /// What the image covers inside a rectangle: squared and centred when the aspect is preserved, then cut to
    /// the fill for horizontal and vertical fills (a radial fill covers the whole area and is cut by angle).
    /// </summary>
    public ImageArea DrawnArea(Vector2 min, Vector2 size)
    {
        if (PreserveAspect)
        {
            float side = MathF.Min(size.X, size.Y);
            min += (size - new Vector2(side)) * 0.5f;
            size = new Vector2(side);
        }
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            {
                float width = size.X * _fillAmount;
                float uvWidth = _fillAmount;
                return FillOrigin == FillOrigin.Right
                    ? new ImageArea(new Vector2(min.X + size.X - width, min.Y), new Vector2(width, size.Y), new Vector2(1f - uvWidth, 0f), new Vector2(uvWidth, 1f))
                    : new ImageArea(min, new Vector2(width, size.Y), Vector2.Zero, new Vector2(uvWidth, 1f));
            }
            case FillMethod.Vertical:
            {
                float height = size.Y * _fillAmount;
                float uvHeight = _fillAmount;
                return FillOrigin == FillOrigin.Top
                    ? new ImageArea(min, new Vector2(size.X, height), Vector2.Zero, new Vector2(1f, uvHeight))
                    : new ImageArea(new Vector2(min.X, min.Y + size.Y - height), new Vector2(size.X, height), new Vector2(0f, 1f - uvHeight), new Vector2(1f, uvHeight));
            }
            default:
                return new ImageArea(min, size, Vector2.Zero, Vector2.One);
        }
    }
}
