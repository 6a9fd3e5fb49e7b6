using System.Globalization;
using System.Numerics;

namespace Brambleguard.Game;

public static partial class Quill
{
    /// <summary>The answer of a hit test: whether the shapes meet, and where.</summary>
    public struct IntersectResult
    {
        /// <summary>The answer of every test that finds nothing.</summary>
        public static readonly IntersectResult noExist = new(false, Vector2.Zero);

        public bool isExist;
        private Vector2 _position;

        public IntersectResult(bool isExist, Vector2 position)
        {
            this.isExist = isExist;
            _position = position;
        }

        /// <summary>A point that is not (yet) a contact.</summary>
        public IntersectResult(Vector2 position)
            : this(false, position)
        {
        }

        /// <summary>The point of contact; setting it makes the result a contact.</summary>
        public Vector2 position
        {
            readonly get => _position;
            set
            {
                _position = value;
                isExist = true;
            }
        }

        public override readonly string ToString() => isExist
            ? "IntersectResult: (" + _position.X.ToString(CultureInfo.InvariantCulture) + ", "
                + _position.Y.ToString(CultureInfo.InvariantCulture) + ")."
            : "IntersectResult: no exist.";
    }
}
