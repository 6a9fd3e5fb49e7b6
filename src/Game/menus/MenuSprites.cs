using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>Picks a picture from a menu's sprite list by a value the game computed.</summary>
internal static class MenuSprites
{
    /// <summary>The entry at <paramref name="index"/>, or none outside the list: a picture the scene lacks
    /// leaves the image empty instead of stopping the menu.</summary>
    public static Sprite? At(IReadOnlyList<Sprite?> sprites, int index) =>
        index >= 0 && index < sprites.Count ? sprites[index] : null;
}
