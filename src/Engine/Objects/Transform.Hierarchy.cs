using System.Numerics;
using Brambleguard.Engine.Diagnostics;

namespace Brambleguard.Engine.Objects;

/// <summary>Parent and children: children keep their order, which a sibling index reads and changes.</summary>
public sealed partial class Transform
{
    private readonly List<Transform> _children = [];
    private Transform? _parent;

    /// <summary>The parent, or null for a root. Setting it keeps the world pose.</summary>
    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, keepWorldPose: true);
    }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    /// <summary>The topmost ancestor, or this transform for a root.</summary>
    public Transform Root
    {
        get
        {
            var node = this;
            while (node.Parent is not null)
            {
                node = node.Parent;
            }

            return node;
        }
    }

    /// <summary>The place among the parent's children; 0 for a root. Setting it moves the child there,
    /// clamped to the list.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
            {
                return;
            }

            var siblings = Parent._children;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    public Transform GetChild(int index) => _children[index];

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>The descendant at a path of child names separated by '/', or null.</summary>
    public Transform? Find(string path)
    {
        var node = this;
        foreach (var name in path.Split('/'))
        {
            node = node._children.Find(c => c.Name == name && !c.IsDestroyed);
            if (node is null)
            {
                return null;
            }
        }

        return node;
    }

    /// <summary>True when <paramref name="ancestor"/> is this transform or one of its parents.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            if (node == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Moves the object under <paramref name="parent"/> (null for a root), as its last child. With
    /// <paramref name="keepWorldPose"/> the object stays where it is in the world; otherwise its local pose is
    /// kept. Its activity follows its new parent, which may wake, enable or disable its behaviours.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == _parent)
        {
            return;
        }

        if (parent is not null && (parent.IsChildOf(this) || parent.IsDestroyed))
        {
            Log.Warning(nameof(SetParent), $"'{Name}' cannot move under '{parent.Name}'");
            return;
        }

        var world = LocalToWorld;
        var worldScale = LossyScale;
        var worldRotation = Rotation;

        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);

        if (keepWorldPose)
        {
            PlaceInWorld(world, worldScale, worldRotation);
        }

        _worldDirty = false;
        MarkWorldDirty();
        World.RefreshActivity(SceneObject);
    }

    internal void DetachFromParent()
    {
        _parent?._children.Remove(this);
        _parent = null;
    }

    /// <summary>Sets the local pose that puts the object at the world matrix it had before the move. The
    /// signs of the scale come from the ratio of the world scales (a mirrored parent gives a mirrored local
    /// scale); where a zero scale leaves no exact answer, the scale ratio and the rotation difference are used.</summary>
    private void PlaceInWorld(Matrix4x4 world, Vector3 worldScale, Quaternion worldRotation)
    {
        var parentScale = _parent?.LossyScale ?? Vector3.One;
        var ratio = new Vector3(
            Ratio(worldScale.X, parentScale.X, _localScale.X),
            Ratio(worldScale.Y, parentScale.Y, _localScale.Y),
            Ratio(worldScale.Z, parentScale.Z, _localScale.Z));
        var toParent = Matrix4x4.Identity;
        if (_parent is not null && !Matrix4x4.Invert(_parent.LocalToWorld, out toParent))
        {
            PlaceApproximately(ratio, worldRotation);
            return;
        }

        var local = world * toParent;
        _localPosition = local.Translation;
        var rowX = new Vector3(local.M11, local.M12, local.M13);
        var rowY = new Vector3(local.M21, local.M22, local.M23);
        var rowZ = new Vector3(local.M31, local.M32, local.M33);
        var lengths = new Vector3(rowX.Length(), rowY.Length(), rowZ.Length());
        if (lengths.X < 1e-6f || lengths.Y < 1e-6f || lengths.Z < 1e-6f)
        {
            PlaceApproximately(ratio, worldRotation);
            return;
        }

        _localScale = new Vector3(
            ratio.X < 0f ? -lengths.X : lengths.X,
            ratio.Y < 0f ? -lengths.Y : lengths.Y,
            ratio.Z < 0f ? -lengths.Z : lengths.Z);
        var x = rowX / _localScale.X;
        var y = rowY / _localScale.Y;
        var z = rowZ / _localScale.Z;
        var rotation = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        SetLocalRotationKeepingAngles(Quaternion.CreateFromRotationMatrix(rotation));
    }
    private void PlaceApproximately(Vector3 scale, Quaternion worldRotation)
    {
        _localScale = scale;
        SetLocalRotationKeepingAngles(_parent is null
            ? worldRotation
            : Quaternion.Concatenate(worldRotation, Quaternion.Inverse(_parent.Rotation)));
    }

    private void SetLocalRotationKeepingAngles(Quaternion rotation)
    {
        _localRotation = Quaternion.Normalize(rotation);
        _localEulerKnown = false;
    }

    private static float Ratio(float world, float parent, float fallback) => parent == 0f ? fallback : world / parent;
}
