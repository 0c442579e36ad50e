namespace Vorlund.Client.World;

/// <summary>On a model that can be placed: how its footprint lies against it.</summary>
public sealed class BuildOffset : Component
{
    /// <summary>From the model to the footprint's mesh.</summary>
    public Vector3 offset;

    /// <summary>Added before the tile under the model is worked out.</summary>
    public Vector3 calOffset;
}
