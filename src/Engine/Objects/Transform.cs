using System.Numerics;

namespace Brambleguard.Engine.Objects;

/// <summary>
/// Where an object is: a local position (with z for depth), rotation and scale relative to its parent, and the
/// world pose they compose to. Rotations read and write as Euler angles in degrees (z, then x, then y) or as a
/// quaternion. Scales may be zero or negative.
/// </summary>
public sealed partial class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localEuler;
    private bool _localEulerKnown = true;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _worldDirty = true;

    internal Transform()
    {
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkWorldDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            _localEulerKnown = false;
            MarkWorldDirty();
        }
    }

    /// <summary>The local rotation as Euler angles in degrees, each in [0, 360). What was set reads back
    /// exactly, up to whole turns.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Angles.Normalize(_localEulerKnown ? _localEuler : Angles.ToEuler(_localRotation));
        set
        {
            _localEuler = value;
            _localEulerKnown = true;
            _localRotation = Angles.FromEuler(value);
            MarkWorldDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkWorldDirty();
        }
    }

    /// <summary>The world position. Under a parent with a zero scale, setting it leaves the local position
    /// alone, as no local position reaches it.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
            }
            else if (Matrix4x4.Invert(Parent.LocalToWorld, out var toParent))
            {
                LocalPosition = Vector3.Transform(value, toParent);
            }
        }
    }

    /// <summary>The world rotation: the parents' rotations composed with this one.</summary>
    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Quaternion.Concatenate(_localRotation, Parent.Rotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    /// <summary>The world rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => Parent is null ? LocalEulerAngles : Angles.Normalize(Angles.ToEuler(Rotation));
        set
        {
            if (Parent is null)
            {
                LocalEulerAngles = value;
            }
            else
            {
                Rotation = Angles.FromEuler(value);
            }
        }
    }

    /// <summary>The product of the local scales up to the root; exact while rotations keep the axes apart
    /// (turns about z with equal x and y scales, as a flat game uses).</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    /// <summary>The matrix from this object's space to world space (row vectors: point × matrix).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                var local = Matrix4x4.CreateScale(_localScale)
                    * Matrix4x4.CreateFromQuaternion(_localRotation)
                    * Matrix4x4.CreateTranslation(_localPosition);
                _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                _worldDirty = false;
            }

            return _localToWorld;
        }
    }

    /// <summary>A point in this object's space, in world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>A world point in this object's space; the point itself when a zero scale leaves no inverse.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(world, inverse) : world;

    /// <summary>Moves the object by <paramref name="offset"/> in world space.</summary>
    public void Translate(Vector3 offset) => Position += offset;

    private void MarkWorldDirty()
    {
        // A clean transform always has clean parents, so a dirty one already has dirty children.
        if (_worldDirty)
        {
            return;
        }

        _worldDirty = true;
        foreach (var child in _children)
        {
            child.MarkWorldDirty();
        }
    }
}
