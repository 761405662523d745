namespace Quorvale.Engine.Audio;

/// <summary>One sound started, as the headless record keeps it.</summary>
public readonly record struct AudioEvent(float Time, string Source, string Clip, bool OneShot, float Volume);
