using Brambleguard.Engine.Objects;

namespace Brambleguard.Engine.Tests.Support;

/// <summary>Writes every step it receives into a shared journal as "label:Step".</summary>
internal sealed class Recorder : Behaviour
{
    /// <summary>The journal new recorders write to before a creator hands them one (their wake step runs
    /// inside AddComponent on an active object).</summary>
    public static List<string>? DefaultJournal { get; set; }

    public List<string> Journal { get; set; } = DefaultJournal ?? [];

    public string Label { get; set; } = "r";

    /// <summary>A value a creator sets between Instantiate and the first frame; Start records it.</summary>
    public int Setting { get; set; }

    protected override void Awake() => Write("Awake");

    protected override void OnEnable() => Write("OnEnable");

    protected override void Start() => Write("Start(" + Setting + ")");

    protected override void Update() => Write("Update");

    protected override void LateUpdate() => Write("LateUpdate");

    protected override void FixedUpdate() => Write("FixedUpdate");

    protected override void OnAfterRender() => Write("AfterRender");

    protected override void OnDisable() => Write("OnDisable");

    protected override void OnDestroy() => Write("OnDestroy");

    protected override void OnApplicationPause(bool paused) => Write(paused ? "Pause" : "Resume");

    protected override void OnApplicationQuit() => Write("Quit");

    private void Write(string step) => Journal.Add(Label + ":" + step);
}

internal static class RecorderObjects
{
    /// <summary>A root object with a recorder, built inactive and then shown, as a template would be.</summary>
    public static Recorder Spawn(List<string> journal, string label, Transform? parent = null)
    {
        var sceneObject = new SceneObject(label, parent, active: false);
        var recorder = sceneObject.AddComponent<Recorder>();
        recorder.Journal = journal;
        recorder.Label = label;
        sceneObject.SetActive(true);
        return recorder;
    }
}
