using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>The seed sack's template.</summary>
internal static class SackTemplates
{
    public static readonly Template Sack = new("Fertilizer", root => root.AddComponent<Fertilizer>());
}
