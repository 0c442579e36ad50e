namespace Vorlund.Client.UI;

/// <summary>Draws the models and effects below its node relative to the nearest <see cref="UIDepth"/> above.</summary>
public sealed class NoDialogUIDepth : Component
{
    public int offset;
    public int particleOffset;

    protected override void OnStart()
    {
        if (GetComponentInParent<UIDepth>() is not { } depth)
            return;
        UIDepth.SetOrder<WorldView>(Node, depth.order + offset);
        UIDepth.SetOrder<ParticleSystem>(Node, depth.order + particleOffset);
    }
}
