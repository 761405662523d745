using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Tweening;
using Quorvale.Engine.UI;
using Quorvale.Game.Progress;
using Quorvale.Game.Track;

namespace Quorvale.Game.Run;

/// <summary>
/// What a death looks and sounds like in its first moments: the hit sound, a flash over the screen, a
/// short camera shake (neither under "Reduced motion"), and the continue offer (already open and counting) shown only once the fall
/// has been seen.
/// </summary>
public sealed class DeathReaction : Behaviour
{
    public const float ShakeSeconds = 0.4f;
    public const float ShakeAmplitude = 0.5f;
    public const float FlashSeconds = 0.35f;
    public const float FlashAlpha = 0.7f;

    /// <summary>The offer's panel appears this long after the death, while its count-down keeps its own timing.</summary>
    public const float OfferRevealDelay = 0.5f;

    private const float ShadeFadeSeconds = 0.3f;

    public static DeathReaction? instance;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        instance = default;
    }

    public Image? flash;
    public GameObject? offerPanel;
    public Image? offerShade;
    public Color offerShadeColor;
    public Transform? cameraTransform;
    public PlayerFollowCamera? follow;

    private float elapsed = -1f;
    private Vector3 cameraRest;
    private bool shaking;
    private bool revealed;

    protected override void Awake() => instance = this;

    public void Play()
    {
        SoundManager.instance?.PlayHitSound();
        elapsed = 0f;
        var calm = ComfortSettings.ReducedMotion;
        if (cameraTransform != null && !calm)
        {
            cameraRest = cameraTransform.Position;
            shaking = true;
        }
        flash?.GameObject.SetActive(!calm);
        // Shrunk rather than hidden: the offer is open and its controls and notice work as ever.
        // The pop-in the offer started on opening is replaced by one held at nothing until the reveal.
        if (offerPanel != null) (offerPanel.GetComponent<ScaleTween>() ?? offerPanel.AddComponent<ScaleTween>()).Play(Vector3.Zero, Vector3.Zero, 0f);
        revealed = false;
        SetShade(0f);
    }

    protected override void LateUpdate()
    {
        if (elapsed < 0f) return;
        elapsed += Time.DeltaTime;
        Shake();
        if (flash != null)
        {
            var left = 1f - elapsed / FlashSeconds;
            flash.Color = flash.Color.WithAlpha(FlashAlpha * MathF.Max(0f, left));
            if (left <= 0f) flash.GameObject.SetActive(false);
        }
        if (elapsed < OfferRevealDelay) return;
        if (!revealed)
        {
            revealed = true;
            var pop = offerPanel?.GetComponent<ScaleTransition>();
            if (pop != null) pop.PlayForward();
            else if (offerPanel != null) offerPanel.Transform.LocalScale = Vector3.One;
        }
        var fade = MathF.Min(1f, (elapsed - OfferRevealDelay) / ShadeFadeSeconds);
        SetShade(fade);
        if (fade >= 1f && !shaking) elapsed = -1f;
    }

    /// <summary>A decaying wobble about where the camera stopped; a continue hands the camera back to its follower at once.</summary>
    private void Shake()
    {
        if (!shaking || cameraTransform == null) return;
        if (follow != null && follow.Enabled)
        {
            shaking = false;
            return;
        }
        var left = 1f - elapsed / ShakeSeconds;
        if (left <= 0f)
        {
            cameraTransform.Position = cameraRest;
            shaking = false;
            return;
        }
        var size = ShakeAmplitude * left * left;
        var offset = cameraTransform.Right * (MathF.Sin(elapsed * 57f) * size) + cameraTransform.Up * (MathF.Sin(elapsed * 73f + 1f) * size * 0.7f);
        cameraTransform.Position = cameraRest + offset;
    }

    private void SetShade(float share)
    {
        if (offerShade != null) offerShade.Color = offerShadeColor.WithAlpha(offerShadeColor.A * share);
    }
}
