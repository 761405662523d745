using Quorvale.Engine;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Run;

namespace Quorvale.Game.Look;

/// <summary>
/// Every <see cref="stretchLength"/> metres of the run the world passes into the next look (day,
/// dusk, night, then day again), blended over <see cref="blendSeconds"/> of game time. Each change
/// is traced as a "stretch" event with the look's name, so the order can be checked without pixels.
/// </summary>
public sealed class StretchCycle : Behaviour
{
    public StretchLook[] looks = [];
    public float stretchLength = 800f;
    public float blendSeconds = 3f;
    public Light? sun;

    private int current = -1;
    private StretchLook from, shown;
    private float blend = 1f;

    /// <summary>The index of the look the run is in (or blending towards).</summary>
    public int Current => current;

    /// <summary>How many stretches the run has passed since it began.</summary>
    public int Passed { get; private set; }

    /// <summary>The look as drawn this frame.</summary>
    public StretchLook Shown => shown;

    /// <summary>The look for a distance run: one stretch after another, round and round.</summary>
    public int IndexAt(float distance) => looks.Length == 0 ? 0 : StretchesIn(distance) % looks.Length;

    private int StretchesIn(float distance)
    {
        if (stretchLength <= 0f || !float.IsFinite(distance)) return 0;
        var stretches = MathF.Floor(MathF.Max(distance, 0f) / stretchLength);
        return stretches >= int.MaxValue ? int.MaxValue : (int)stretches;
    }

    protected override void Start()
    {
        if (looks.Length == 0) return;
        EnterStretch(0);
        shown = looks[0];
        blend = 1f;
        shown.Apply(sun);
    }

    protected override void Update()
    {
        if (looks.Length == 0) return;
        var runner = PlayerScript.instance;
        var distance = runner == null ? 0f : runner.distanceRun;
        Passed = StretchesIn(distance);
        var index = IndexAt(distance);
        if (index != current) EnterStretch(index);
        if (blend >= 1f) return;
        blend = blendSeconds > 0f ? MathF.Min(1f, blend + Time.DeltaTime / blendSeconds) : 1f;
        // Eased both ends, so the change starts and settles softly.
        var t = blend * blend * (3f - 2f * blend);
        shown = blend >= 1f ? looks[current] : StretchLook.Lerp(from, looks[current], t);
        shown.Apply(sun);
    }

    /// <summary>Leaves the next scene the engine's plain look (no sky, no night glow).</summary>
    protected override void OnDestroy() => RenderSettings.Reset();

    private void EnterStretch(int index)
    {
        current = index;
        from = shown;
        blend = 0f;
        Trace.Emit("stretch", TraceField.Of("name", looks[index].Name));
    }
}
