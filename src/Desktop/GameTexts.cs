using Brambleguard.Engine.Rendering;
using Brambleguard.Game;

namespace Brambleguard.Desktop;

/// <summary>Every character the game can show, for the font made at start.</summary>
internal static class GameTexts
{
    public static IEnumerable<int> Codepoints() =>
        GameScenes.OwnTexts().SelectMany(TextLayout.Codepoints);
}
