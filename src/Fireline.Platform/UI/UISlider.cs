using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Platform.UI;

/// <summary>
/// A value between a minimum and a maximum shown as a bar filled left to right (progress, health, volume).
/// The value is kept in range; NaN reads as the minimum. A change of value calls the handler bound in scene data.
/// </summary>
public sealed class UISlider : Behaviour
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private bool _wholeNumbers;
    private bool _warnedBadValue;

    public bool Interactable { get; set; } = true;
    public Action<float>? OnValueChanged { get; set; }

    /// <summary>A non-finite bound is refused; the value is kept in the new range.</summary>
    public float MinValue
    {
        get => _minValue;
        set
        {
            if (!AcceptBound(value, nameof(MinValue))) return;
            _minValue = value;
            Set(_value);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            if (!AcceptBound(value, nameof(MaxValue))) return;
            _maxValue = value;
            Set(_value);
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value);
    }

    /// <summary>The value as a share of the range, 0 at the minimum and 1 at the maximum (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        get => Mathx.InverseLerp(_minValue, _maxValue, _value);
        set => Set(_minValue + (_maxValue - _minValue) * (float.IsNaN(value) ? 0f : Mathx.Clamp01(value)));
    }

    /// <summary>
    /// Sets the value from a point on the reference canvas, as a drag across the slider's rectangle does:
    /// the left edge is the minimum, the right edge the maximum. False when the slider cannot be moved.
    /// </summary>
    public bool SetFromReferencePoint(Vector2 referencePoint)
    {
        if (!IsActiveAndEnabled || !Interactable) return false;
        var rect = GetComponent<UIRect>();
        if (rect is null) return false;
        var (min, size) = rect.ScreenRect;
        if (!(size.X > 0f) || !float.IsFinite(referencePoint.X)) return false;
        NormalizedValue = (referencePoint.X - min.X) / size.X;
        return true;
    }

    private void Set(float value)
    {
        if (float.IsNaN(value))
        {
            if (!_warnedBadValue)
            {
                _warnedBadValue = true;
                Log.Warning($"Slider '{Name}' was given a value of NaN; it reads as the minimum.");
            }
            value = _minValue;
        }
        float low = MathF.Min(_minValue, _maxValue);
        float high = MathF.Max(_minValue, _maxValue);
        value = Mathx.Clamp(value, low, high);
        if (_wholeNumbers) value = Mathx.Clamp(MathF.Round(value, MidpointRounding.AwayFromZero), low, high);
        if (value == _value) return;
        _value = value;
        try { OnValueChanged?.Invoke(value); }
        catch (Exception e) { Log.Error($"Slider '{Name}' handler failed: {e.GetType().Name}: {e.Message}"); }
    }

    private bool AcceptBound(float value, string bound)
    {
        if (float.IsFinite(value)) return true;
        Log.Warning($"Slider '{Name}' refused {value} as its {bound}.");
        return false;
    }
}
