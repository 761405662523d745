namespace Quorvale.Desktop.Rendering;

/// <summary>What part of the world a draw takes.</summary>
public enum WorldPart
{
    /// <summary>Everything, in one pass.</summary>
    Whole,

    /// <summary>The merged groups that keep still: what a kept backdrop holds.</summary>
    Backdrop,

    /// <summary>Everything the backdrop leaves out, drawn over it with its depth.</summary>
    OverBackdrop,
}
