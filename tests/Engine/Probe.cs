/*
 * Records lifecycle calls as text lines in one static list, so a test can check their order across
 * several objects. Update only counts, so frames add no lines.
 */
using Quorvale.Engine;

namespace Quorvale.Tests.Engine;

/// <summary>Writes each lifecycle call it receives into a shared journal, tagged with its object's name.</summary>
internal sealed class Probe : Behaviour
{
    public static readonly List<string> Journal = new();

    public Action<Probe>? OnAwake { get; set; }

    public int Updates { get; private set; }

    protected override void Awake()
    {
        // The line is added before OnAwake runs, so whatever the callback logs comes after it.
        Journal.Add($"awake {Name}");
        OnAwake?.Invoke(this);
    }

    protected override void OnEnable() => Journal.Add($"enable {Name}");

    protected override void OnDisable() => Journal.Add($"disable {Name}");

    protected override void Start() => Journal.Add($"start {Name}");

    protected override void Update() => Updates++;

    protected override void OnDestroy() => Journal.Add($"destroy {Name}");

    public void Ping() => Journal.Add($"ping {Name} {Time.GameSeconds:0.###}");

    public void Tick() => Journal.Add($"tick {Name} {Time.GameSeconds:0.###}");
}
