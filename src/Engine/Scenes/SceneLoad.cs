using Brambleguard.Engine.Objects;

namespace Brambleguard.Engine.Scenes;

/// <summary>A scene load in progress. A routine can yield it to wait until the scene is built.</summary>
public sealed class SceneLoad : IAsyncOperation
{
    internal SceneLoad(SceneDefinition? scene, LoadMode mode, int requestFrame)
    {
        Scene = scene;
        Mode = mode;
        RequestFrame = requestFrame;
        IsDone = scene is null;
    }

    /// <summary>The scene being loaded; null for a refused request.</summary>
    public SceneDefinition? Scene { get; }

    public LoadMode Mode { get; }

    /// <summary>True once the scene is built, or at once for a refused request.</summary>
    public bool IsDone { get; private set; }

    /// <summary>False for a refused request: an unknown scene or a second change in one frame.</summary>
    public bool Accepted => Scene is not null;

    /// <summary>0 while waiting, 1 when done.</summary>
    public float Progress => IsDone ? 1f : 0f;

    internal int RequestFrame { get; }

    internal void Complete() => IsDone = true;
}
