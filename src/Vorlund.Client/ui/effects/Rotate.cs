/*
 * Reads the node's angles once at start, then each frame advances its own copy and writes all
 * three axes back.
 */
namespace Vorlund.Client.UI;

/// <summary>Spins its node about the y axis.</summary>
public sealed class Rotate : Component
{
    private const float DegreesPerSecond = 100;

    private Vector3 angle;

    protected override void OnStart() => angle = Node.LocalEulerAngles;

    protected override void OnUpdate()
    {
        angle.Y = (angle.Y + DegreesPerSecond * Clock.DeltaTime) % 360;
        Node.LocalEulerAngles = angle;
    }
}
