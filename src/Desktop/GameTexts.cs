using Brambleguard.Engine.Rendering;
using Brambleguard.Game;

namespace Brambleguard.Desktop;

/// <summary>Every character the game can show, for the font made at start: those of every text table and
/// those of the scenes' own texts.</summary>
internal static class GameTexts
{
    public static IEnumerable<int> Codepoints() =>
        TextCodepoints.All().Concat(GameScenes.OwnTexts().SelectMany(TextLayout.Codepoints));
}
