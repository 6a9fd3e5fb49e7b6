using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>A quad that sways: the x of its mesh's second and third vertices swings by <see cref="amplitude"/>
/// around 0.5 and -0.5 on the fixed-step clock, from a random phase. A mesh of fewer than three vertices is left
/// alone.</summary>
public sealed class Skew : Behaviour
{
    public float amplitude = 0.01f;
    public float period = 0.1f;

    private float _phase;
    private Mesh? _mesh;
    private System.Numerics.Vector3[] _vertices = [];

    protected override void Start()
    {
        _mesh = GetComponent<MeshRenderer>()?.Mesh;
        _vertices = _mesh is null ? [] : [.. _mesh.Vertices];
        _phase = Services.Random.NextFloat() * MathF.Tau;
    }

    protected override void Update()
    {
        if (_mesh is null || _vertices.Length < 3)
        {
            return;
        }

        var a = MathF.Sin((GameTime.FixedTime * MathF.PI / period) + _phase);
        _vertices[1].X = 0.5f + (amplitude * a);
        _vertices[2].X = -0.5f + (amplitude * a);
        _mesh.Vertices = _vertices;
    }
}
