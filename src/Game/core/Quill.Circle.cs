/*
 * Holds a circle as an immutable value and squares its radius once, at construction, so hit tests
 * can compare squared distances without taking a root.
 */
using System.Numerics;

namespace Brambleguard.Game;

public static partial class Quill
{
    /// <summary>A circle: projectile heads, splash areas, falling bonuses.</summary>
    public readonly struct Circle
    {
        private readonly Vector2 _center;
        private readonly float _radius;
        private readonly float _sqrRadius;

        public Circle(Vector2 center, float radius)
        {
            _center = center;
            _radius = radius;
            // Radius 3 stores 9; Covers compares with <=, so a point at squared distance 9, on the
            // rim, counts as covered.
            _sqrRadius = radius * radius;
        }

        public Vector2 center => _center;

        public float radius => _radius;

        public float sqrRadius => _sqrRadius;
    }
}
