namespace Brambleguard.Game;

/// <summary>
/// The 2D shapes of the battle's hit tests (boxes, segments, circles), the result of a test, and the tests
/// themselves in <see cref="CollisionClass"/>. World units, x to the right and y up. The shapes are small
/// values and the tests allocate nothing: they run for every projectile against every enemy and platform.
/// </summary>
public static partial class Quill
{
}
