namespace Vorlund.Client.Core;

/// <summary>Waves the cloth of a flag mesh.</summary>
public sealed class FlagEffect : Component
{
    /// <summary>The mesh ends with those of its pole, which stands still.</summary>
    private const int PoleVertices = 16;

    /// <summary>One wave across the cloth, instead of two that cross.</summary>
    public bool isUseOriginal;
    public float scale = 2;
    public float speed = 2;

    private Vector3[]? baseHeight;

    protected override void OnUpdate()
    {
        if (GetComponent<MeshView>()?.Mesh is not { } mesh)
            return;

        baseHeight ??= mesh.Vertices;
        int cloth = baseHeight.Length - PoleVertices;
        mesh.Vertices = [.. baseHeight.Select((vertex, index) => index < cloth ? vertex.SetY(vertex.Y + Wave(vertex)) : vertex)];
    }

    private float Wave(Vector3 vertex)
    {
        float phase = Clock.Time * speed + vertex.Y;
        return scale * (isUseOriginal
            ? MathF.Sin(phase + vertex.X + vertex.Z)
            : (MathF.Sin(phase + vertex.X) + MathF.Sin(phase + vertex.Z)) / 2);
    }
}
