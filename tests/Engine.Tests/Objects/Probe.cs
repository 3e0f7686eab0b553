/*
 * Serves the lifecycle tests as a behaviour that turns each hook call into a string such as
 * "a.Awake" and passes it to the static Heard. Tests may add further handlers to Heard, which then
 * run inside the hook itself.
 */
namespace Quorvane.Tests;

/// <summary>Reports each of its hooks as "object.Hook".</summary>
internal sealed class Probe : Behaviour
{
    /// <summary>
    /// Shared by all probes; while it is null, hooks go unreported.
    /// </summary>
    public static Action<string>? Heard { get; set; }

    /// <summary>Starts listening to every probe; the list fills as hooks run.</summary>
    public static List<string> Listen()
    {
        var calls = new List<string>();
        // Assigning replaces earlier handlers, so reactions must be added after this.
        Heard = calls.Add;
        return calls;
    }

    protected override void Awake() => Report("Awake");

    protected override void OnEnable() => Report("Enable");

    protected override void Start() => Report("Start");

    protected override void FixedUpdate() => Report("Fixed");

    protected override void Update() => Report("Update");

    protected override void LateUpdate() => Report("Late");

    protected override void OnDisable() => Report("Disable");

    protected override void OnDestroy() => Report("Destroy");

    protected override void OnApplicationPause(bool paused) => Report($"Pause({paused})");

    protected override void OnApplicationFocus(bool hasFocus) => Report($"Focus({hasFocus})");

    protected override void OnApplicationQuit() => Report("Quit");

    private void Report(string hook) => Heard?.Invoke($"{Name}.{hook}");
}
