using Quorvale.Engine;
using Quorvale.Engine.UI;

namespace Quorvale.Game.Content.Demo;

/// <summary>Runs an image's fill amount from empty to full over and over.</summary>
public sealed class DemoFillCycle : Behaviour
{
    private Image? image;

    public float Period { get; set; } = 2f;

    protected override void Awake() => image = GetComponent<Image>();

    protected override void Update()
    {
        if (image != null) image.FillAmount = Time.GameSeconds % Period / Period;
    }
}
