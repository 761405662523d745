using System.Numerics;

namespace Quorvale.Engine.UI;

/// <summary>
/// A horizontal slider over its object's rectangle: pressing sets the value where the pointer is,
/// dragging follows it, releasing hands the final value to <see cref="Released"/>. The value runs
/// 0..1 in <see cref="Steps"/> equal steps; the fill image and the handle follow it.
/// </summary>
public sealed class Slider : Button
{
    private float value;
    private bool dragging;

    /// <summary>How many steps the range has (100: whole percent).</summary>
    public int Steps { get; set; } = 100;

    /// <summary>Filled from the left up to the value.</summary>
    public Image? Fill { get; set; }

    /// <summary>Moved along the track to the value (its anchors are set).</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>Raised whenever the value changes by the pointer, while dragging too.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>Raised once when the pointer lets go, with the value it left.</summary>
    public event Action<float>? Released;

    public float Value => value;

    public bool IsDragging => dragging;

    /// <summary>Shows a value without telling listeners (for restoring a stored one).</summary>
    public void SetValueWithoutNotify(float to)
    {
        value = Snap(to);
        Show();
    }

    protected internal override void Awake()
    {
        PointerDown += OnPointerDown;
        PointerUp += OnPointerUp;
        Show();
    }

    protected internal override void OnDisable() => dragging = false;

    protected internal override void Update()
    {
        if (dragging && Input.PointerHeld) Follow(Input.PointerPosition);
    }

    private void OnPointerDown(Vector2 position)
    {
        dragging = true;
        Follow(position);
    }

    private void OnPointerUp(Vector2 position)
    {
        if (!dragging) return;
        Follow(position);
        dragging = false;
        Released?.Invoke(value);
    }

    private void Follow(Vector2 position)
    {
        var rect = GameObject.GetComponent<RectTransform>()?.ScreenRect ?? default;
        if (rect.Width <= 0f) return;
        var to = Snap((position.X - rect.X) / rect.Width);
        if (to == value) return;
        value = to;
        Show();
        ValueChanged?.Invoke(value);
    }

    private float Snap(float v)
    {
        var steps = Math.Max(1, Steps);
        return MathF.Round(MathUtil.Clamp01(v) * steps) / steps;
    }

    private void Show()
    {
        if (Fill != null) Fill.FillAmount = value;
        if (Handle != null)
        {
            Handle.AnchorMin = new Vector2(value, 0.5f);
            Handle.AnchorMax = new Vector2(value, 0.5f);
        }
    }
}
