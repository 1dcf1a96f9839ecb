using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// A left-to-right bar showing <see cref="Value"/> between <see cref="MinValue"/> and <see cref="MaxValue"/>:
/// the fill rectangle's right anchor follows the fraction, or its fill amount when it holds a filled image.
/// It only displays; presses pass to whatever it contains.
/// </summary>
public sealed class Slider : Component
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private RectTransform? fillRect;

    public UiEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => minValue;
        set { minValue = value; Set(this.value, true); }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Set(this.value, true); }
    }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + ((maxValue - minValue) * value);
    }

    public RectTransform? FillRect
    {
        get => fillRect;
        set { fillRect = value; UpdateFill(); }
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    private void Set(float newValue, bool notify)
    {
        var clamped = Math.Clamp(newValue, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));
        var changed = clamped != value;
        value = clamped;
        UpdateFill();
        if (changed && notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void UpdateFill()
    {
        if (fillRect == null)
        {
            return;
        }

        var fraction = NormalizedValue;
        if (fillRect.Node.GetComponent<Image>() is { Type: ImageType.Filled } image)
        {
            image.FillAmount = fraction;
            return;
        }

        fillRect.AnchorMin = new Vector2(0f, fillRect.AnchorMin.Y);
        fillRect.AnchorMax = new Vector2(fraction, fillRect.AnchorMax.Y);
    }
}
