/*
 * Each update subtracts speed times frame time from the angle; the remainder keeps it within one
 * turn.
 */
namespace Vorlund.Engine;

/// <summary>Turns its node clockwise for ever.</summary>
public sealed class Spin : Component
{
    public float DegreesPerSecond { get; set; } = 360;

    protected override void OnEnable() => Node.Drifts = true;

    protected override void OnUpdate() => Node.Angle = (Node.Angle - DegreesPerSecond * Clock.DeltaTime) % 360;
}
