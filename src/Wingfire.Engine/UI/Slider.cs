using System;

namespace Wingfire.Engine;

/// <summary>
/// A slider between <see cref="MinValue"/> and <see cref="MaxValue"/>. Setting the value clamps it
/// to the range (and rounds it half away from zero with <see cref="WholeNumbers"/>); the
/// value-changed event fires only when the stored value actually changes. The pointer sets the
/// value by where it presses and drags along the slider; with the focus, left and right (up and down
/// for a vertical slider) step it by one, or a tenth of the range for a slider of fractions.
/// </summary>
public sealed class Slider : Selectable
{
    [SerializeField] private float _minValue;
    [SerializeField] private float _maxValue = 1f;
    [SerializeField] private bool _wholeNumbers;
    [SerializeField] private float _value;
    [SerializeField] private SliderDirection _direction;
    [SerializeField] private RectTransform? _fillRect;
    [SerializeField] private RectTransform? _handleRect;
    [SerializeField] private SliderEvent _onValueChanged = new();

    public SliderEvent OnValueChanged => _onValueChanged;

    public float MinValue
    {
        get => _minValue;
        set
        {
            if (_minValue == value) return;
            _minValue = value;
            Set(_value, true);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            if (_maxValue == value) return;
            _maxValue = value;
            Set(_value, true);
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            if (_wholeNumbers == value) return;
            _wholeNumbers = value;
            Set(_value, true);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range (0 at the minimum).</summary>
    public float NormalizedValue
    {
        get => _maxValue == _minValue ? 0f : Mathf.Clamp01((_value - _minValue) / (_maxValue - _minValue));
        set => Value = _minValue + (_maxValue - _minValue) * Mathf.Clamp01(value);
    }

    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>The filled part of the track: its anchors follow the value.</summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>The knob: its anchors sit at the value.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    private bool Vertical => _direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>Sets the value (clamped and rounded as always) without firing the event.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, false);

    /// <summary>The value a raw number becomes: clamped to the range, then rounded for whole numbers.</summary>
    public float ClampValue(float value)
    {
        if (float.IsNaN(value)) value = _minValue;
        float lo = MathF.Min(_minValue, _maxValue), hi = MathF.Max(_minValue, _maxValue);
        float v = Mathf.Clamp(value, lo, hi);
        if (_wholeNumbers) v = MathF.Round(v, MidpointRounding.AwayFromZero);
        return v;
    }

    private void Set(float input, bool notify)
    {
        float v = ClampValue(input);
        if (v == _value) return;
        _value = v;
        UpdateVisuals();
        if (notify) _onValueChanged.Invoke(v);
    }

    /// <summary>Lays the fill and the handle out for the current value.</summary>
    public void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Vertical ? 1 : 0;
        if (_fillRect is not null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            if (Reversed) Set(ref min, axis, 1f - n);
            else Set(ref max, axis, n);
            _fillRect.AnchorMin = min;
            _fillRect.AnchorMax = max;
        }
        if (_handleRect is not null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            float at = Reversed ? 1f - n : n;
            Set(ref min, axis, at);
            Set(ref max, axis, at);
            _handleRect.AnchorMin = min;
            _handleRect.AnchorMax = max;
        }
    }

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }

    internal override void OnAwakeInternal()
    {
        base.OnAwakeInternal();
        UpdateVisuals();
    }

    /// <summary>The rectangle the value runs along: the handle's or fill's parent area, else the slider itself.</summary>
    private Rect TrackRect()
    {
        Transform? area = _handleRect?.Transform.Parent ?? _fillRect?.Transform.Parent;
        return area is not null && area.IsAlive ? UISystem.CanvasRectOf(area.GameObject) : GetCanvasRect();
    }

    private void SetFromPointer(Vector2 position)
    {
        Rect track = TrackRect();
        float n = Vertical
            ? (track.Height > 0f ? (position.Y - track.Y) / track.Height : 0f)
            : (track.Width > 0f ? (position.X - track.X) / track.Width : 0f);
        n = Mathf.Clamp01(n);
        NormalizedValue = Reversed ? 1f - n : n;
    }

    internal override void OnPointerDown(Vector2 position) => SetFromPointer(position);
    internal override void OnPointerDrag(Vector2 position) => SetFromPointer(position);

    internal override bool OnMove(MoveDirection direction)
    {
        bool along = Vertical ? direction is MoveDirection.Up or MoveDirection.Down : direction is MoveDirection.Left or MoveDirection.Right;
        if (!along) return false;
        bool increase = direction is MoveDirection.Right or MoveDirection.Up;
        if (Reversed) increase = !increase;
        float step = _wholeNumbers ? 1f : MathF.Abs(_maxValue - _minValue) * 0.1f;
        Value = _value + (increase ? step : -step);
        return true;
    }
}
