namespace Quorvale.Engine.UI;

/// <summary>A filled shape; the fill amount cuts it horizontally, vertically or radially.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public ImageShape Shape { get; set; } = ImageShape.Rounded;

    /// <summary>Corner radius of a rounded shape, as a fraction of the shorter side.</summary>
    public float Roundness { get; set; } = 0.25f;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = MathUtil.Clamp01(value);
    }

    /// <summary>Outline colour, drawn when its alpha is above zero.</summary>
    public Color Outline { get; set; } = Color.Clear;
}
