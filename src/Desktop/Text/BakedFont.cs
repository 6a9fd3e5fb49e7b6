using Brambleguard.Engine.Rendering;

namespace Brambleguard.Desktop.Text;

/// <summary>A font atlas as pixels: glyph coverage pages (one byte a pixel, rows from the top) and metrics at the
/// base size, ready to become textures and a <see cref="FontAtlas"/>.</summary>
internal sealed record BakedFont(float BaseSize, float Ascent, float Descent, float LineHeight, IReadOnlyList<Glyph> Glyphs, IReadOnlyList<CoveragePage> Pages);

/// <summary>One page of glyph coverage.</summary>
internal sealed record CoveragePage(int Width, int Height, byte[] Coverage);
