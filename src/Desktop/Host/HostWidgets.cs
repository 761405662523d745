/*
 * Builds single interface objects under a parent transform and hands back the object or its main
 * component for further changes. Place is the shared layout step: Box, Label and Button go through
 * it, while Screen stretches over its whole parent instead. Nothing is remembered between calls,
 * so every call adds a new object, and removing it is up to the caller.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;

namespace Quorvale.Desktop.Host;

/// <summary>Widget recipes for the host's own screens, drawn over the game.</summary>
internal static class HostWidgets
{
    /// <summary>
    /// Anchors are fractions of the parent: x runs from left to right and y from top to bottom, so
    /// y is 0 at the top edge and 1 at the bottom.
    /// </summary>
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);

    public static RectTransform Place(GameObject go, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
        // With both anchors and the pivot on one point, SizeDelta is the plain size and the
        // position is the offset between matching points: at TopRight, (-20, 0) leaves the right
        // edge 20 units inside the parent's.
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A full-screen backdrop that takes every press, so the game beneath cannot be touched.</summary>
    public static GameObject Screen(Transform parent, string name, Color colour)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Stretch();
        var image = go.AddComponent<Image>();
        image.Shape = ImageShape.Rectangle;
        image.Color = colour;
        return go;
    }

    public static Image Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color colour, float roundness = 0.15f)
    {
        var go = new GameObject(name, parent);
        Place(go, anchor, position, size);
        var image = go.AddComponent<Image>();
        image.Color = colour;
        image.Roundness = roundness;
        // A box is decoration, so presses go through it to whatever lies beneath.
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(Transform parent, string name, string content, float fontSize, Color colour, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        Place(go, anchor, position, size);
        var text = go.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = colour;
        return text;
    }

    public static Button Button(Transform parent, string name, string caption, Color colour, Vector2 anchor, Vector2 position, Vector2 size, Action onClick)
    {
        var go = new GameObject(name, parent);
        Place(go, anchor, position, size);
        var image = go.AddComponent<Image>();
        image.Color = colour;
        image.Roundness = 0.3f;
        image.Outline = Color.White.WithAlpha(0.5f);
        // The caption fills the button and its font follows the height up to a cap: a height of 80
        // gives 36, while 120 would give 54 and is held at 48.
        Label(go.Transform, "Caption", caption, MathF.Min(48f, size.Y * 0.45f), Color.White, Centre, Vector2.Zero, size);
        var button = go.AddComponent<Button>();
        button.Click += onClick;
        return button;
    }
}
