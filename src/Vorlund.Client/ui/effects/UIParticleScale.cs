/*
 * Records each particle system's scale on creation, inactive ones included, and on start
 * multiplies that recorded scale once by the aspect ratio.
 */
namespace Vorlund.Client.UI;

/// <summary>Scales the particle effects below it by the screen's aspect against that of the design.</summary>
public sealed class UIParticleScale : Component
{
    private List<ScaleData> scaleDatas = [];

    protected override void OnCreate() => scaleDatas =
        GetComponentsInChildren<ParticleSystem>(includeInactive: true)
            .ConvertAll(system => new ScaleData(system, system.Node.LocalScale));

    protected override void OnStart()
    {
        var designAspect = (float)AUIManager.instance.screenWidth / AUIManager.instance.screenHeight;
        // A 2:1 screen against a 16:9 design gives 2 / 1.778, so every axis grows by 1.125.
        foreach (var (particleSystem, beginScale) in scaleDatas)
            particleSystem.Node.LocalScale = beginScale * (Screen.Size.X / Screen.Size.Y / designAspect);
    }

    private readonly record struct ScaleData(ParticleSystem particleSystem, Vector3 beginScale);
}
