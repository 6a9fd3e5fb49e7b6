namespace Brambleguard.Engine.Scenes;

/// <summary>A scene of the build list: its name and the builder that creates its objects.</summary>
public sealed record SceneDefinition(string Name, Action Build);

/// <summary>How a load treats the scenes already there.</summary>
public enum LoadMode
{
    /// <summary>Destroys every object not kept across scene loads, then builds the scene.</summary>
    Single,

    /// <summary>Builds the scene beside the ones already loaded.</summary>
    Additive,
}
