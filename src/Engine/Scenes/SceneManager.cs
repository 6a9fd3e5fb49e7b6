using Brambleguard.Engine.Diagnostics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Time;

namespace Brambleguard.Engine.Scenes;

/// <summary>
/// The build list and scene loads. A load asked for in frame N (or between frames N and N + 1) is built at the
/// end of frame N + 1, after that frame's destroys, so the old scene runs to the end of a frame of its own and a
/// routine can wait for the load. Only one scene change
/// may be asked for per frame; a second is refused with a log line, as is an unknown name or index.
/// </summary>
public static class SceneManager
{
    private static readonly List<SceneDefinition> _buildList = [];
    private static readonly List<string> _loaded = [];
    private static readonly List<SceneLoad> _pending = [];
    private static int _lastRequestFrame = -1;

    public static IReadOnlyList<SceneDefinition> BuildList => _buildList;

    /// <summary>The names of the scenes built since the last plain load, in load order.</summary>
    public static IReadOnlyList<string> LoadedScenes => _loaded;

    /// <summary>The scene of the last plain load, or "" before any.</summary>
    public static string ActiveSceneName { get; private set; } = string.Empty;

    /// <summary>A load was asked for and is not built yet.</summary>
    public static bool IsLoading => _pending.Count > 0;

    /// <summary>Replaces the build list; a scene's index is its place in the list.</summary>
    public static void SetBuildList(params IEnumerable<SceneDefinition> scenes)
    {
        _buildList.Clear();
        _buildList.AddRange(scenes);
    }

    public static int IndexOf(string name) => _buildList.FindIndex(s => s.Name == name);

    public static SceneLoad LoadAsync(string name, LoadMode mode = LoadMode.Single)
    {
        var scene = _buildList.Find(s => s.Name == name);
        if (scene is null)
        {
            Log.Warning(nameof(SceneManager), $"no scene named \"{name}\" in the build list; nothing loaded");
        }

        return Request(scene, mode);
    }

    public static SceneLoad LoadAsync(int buildIndex, LoadMode mode = LoadMode.Single)
    {
        var scene = buildIndex >= 0 && buildIndex < _buildList.Count ? _buildList[buildIndex] : null;
        if (scene is null)
        {
            Log.Warning(nameof(SceneManager), $"no scene at build index {buildIndex} (the build list has {_buildList.Count}); nothing loaded");
        }

        return Request(scene, mode);
    }

    /// <summary>Builds a scene at once, outside the frame: for hosts starting the first scene and for tests.</summary>
    public static bool LoadNow(string name, LoadMode mode = LoadMode.Single)
    {
        var scene = _buildList.Find(s => s.Name == name);
        if (scene is null)
        {
            Log.Warning(nameof(SceneManager), $"no scene named \"{name}\" in the build list; nothing loaded");
            return false;
        }

        Build(scene, mode);
        return true;
    }

    public static void Reset()
    {
        _buildList.Clear();
        _loaded.Clear();
        _pending.Clear();
        _lastRequestFrame = -1;
        ActiveSceneName = string.Empty;
    }

    /// <summary>The last point of the frame: builds every load whose frame has come.</summary>
    internal static void CompleteDueLoads()
    {
        while (_pending.Count > 0 && _pending[0].RequestFrame < GameTime.FrameCount)
        {
            var load = _pending[0];
            _pending.RemoveAt(0);
            Build(load.Scene!, load.Mode);
            load.Complete();
        }
    }

    private static SceneLoad Request(SceneDefinition? scene, LoadMode mode)
    {
        var frame = GameTime.FrameCount;
        if (scene is not null && _lastRequestFrame == frame)
        {
            Log.Warning(nameof(SceneManager), $"a scene change was already asked for in this frame; \"{scene.Name}\" refused");
            scene = null;
        }

        var load = new SceneLoad(scene, mode, frame);
        if (scene is not null)
        {
            _lastRequestFrame = frame;
            _pending.Add(load);
        }

        return load;
    }

    private static void Build(SceneDefinition scene, LoadMode mode)
    {
        if (mode == LoadMode.Single)
        {
            World.DestroyAll(keepKept: true);
            _loaded.Clear();
            ActiveSceneName = scene.Name;
        }

        _loaded.Add(scene.Name);
        try
        {
            scene.Build();
        }
        catch (Exception error)
        {
            StepErrors.Report("scene " + scene.Name, Step.SceneBuild, error);
        }
    }
}
