/*
 * Counts the active children after each frame's updates and repositions them only when that count
 * changes.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;

namespace Quorvale.Game.Content.Menu;

/// <summary>Keeps the shown letter slots centred in their row, however long today's word is.</summary>
public sealed class SlotRow : Behaviour
{
    public float spacing = 100f;

    /// <summary>
    /// No row can hold -1 children, so the first LateUpdate does a layout.
    /// </summary>
    private int arranged = -1;

    protected override void LateUpdate()
    {
        var shown = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).GameObject.ActiveSelf) shown++;
        }
        if (shown == arranged) return;
        arranged = shown;
        var at = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (!child.ActiveSelf) continue;
            var rt = child.GetComponent<RectTransform>();
            // Three shown at spacing 100 gives x = -100, 0 and 100.
            if (rt != null) rt.AnchoredPosition = new Vector2((at - (shown - 1) * 0.5f) * spacing, 0f);
            at++;
        }
    }
}
