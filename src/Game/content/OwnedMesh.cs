using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>
/// The base of the components that build one run-time mesh for their object's mesh renderer from public
/// settings. Each setting is kept twice, the public value and an applied copy; late in each frame the component
/// copies changed values over and rebuilds only then. The mesh is made on first need, built again when the
/// component is enabled or starts, and dropped when it is disabled. An object carries at most one component of
/// each kind: a second one removes itself when it wakes.
/// </summary>
public abstract class OwnedMesh : Behaviour
{
    private Mesh? _mesh;
    private bool _removed;

    /// <summary>The mesh now built, or none before the first build and after a disable.</summary>
    public Mesh? mesh => _mesh;

    /// <summary>The name the mesh gets.</summary>
    protected abstract string MeshName { get; }

    /// <summary>Rebuilds the mesh now from the applied values, making it first when there is none.</summary>
    public void UpdateMesh()
    {
        if (_mesh is null)
        {
            _mesh = new Mesh { Name = MeshName };
            OnMeshCreated();
            if (GetComponent<MeshRenderer>() is { } renderer)
            {
                renderer.Mesh = _mesh;
            }
        }

        Rebuild(_mesh);
    }

    /// <summary>Sets up what stays fixed for the life of one mesh.</summary>
    protected virtual void OnMeshCreated()
    {
    }

    /// <summary>Writes the mesh's arrays from the applied values.</summary>
    protected abstract void Rebuild(Mesh mesh);

    /// <summary>Copies every public value that differs into its applied copy (clamping where the kind says so);
    /// true when anything was copied.</summary>
    protected abstract bool ApplyChanges();

    protected override void Awake()
    {
        var kind = GetType();
        if (SceneObject.Components.Count(c => c.GetType() == kind) > 1)
        {
            _removed = true;
            DestroyImmediate(this);
        }
    }

    protected override void OnEnable()
    {
        if (!_removed)
        {
            UpdateMesh();
        }
    }

    protected override void Start() => UpdateMesh();

    protected override void LateUpdate()
    {
        if (ApplyChanges())
        {
            UpdateMesh();
        }
    }

    protected override void OnDisable()
    {
        if (GetComponent<MeshRenderer>() is { } renderer && ReferenceEquals(renderer.Mesh, _mesh))
        {
            renderer.Mesh = null;
        }

        _mesh = null;
    }

    /// <summary>Hands the arrays to the mesh in the order vertices, colours (when there are any), texture
    /// coordinates, triangles.</summary>
    protected static void Hand(Mesh mesh, System.Numerics.Vector3[] vertices, Color[]? colors, System.Numerics.Vector2[] uvs, int[] triangles)
    {
        mesh.Vertices = vertices;
        if (colors is not null)
        {
            mesh.Colors = colors;
        }

        mesh.Uvs = uvs;
        mesh.Triangles = triangles;
    }

    /// <summary>Copies <paramref name="requested"/> into <paramref name="applied"/> when they differ.</summary>
    protected static bool Apply<T>(ref T applied, T requested)
    {
        if (EqualityComparer<T>.Default.Equals(applied, requested))
        {
            return false;
        }

        applied = requested;
        return true;
    }

    /// <summary>Clamps a requested share to 0..1 and copies it to both values when it differs from the applied one.</summary>
    protected static bool ApplyShare(ref float applied, ref float requested)
    {
        if (applied == requested)
        {
            return false;
        }

        applied = requested = Math.Clamp(requested, 0f, 1f);
        return true;
    }
}
