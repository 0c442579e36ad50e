namespace Vorlund.Client.Instances;

/// <summary>
/// What the pool hands out, bullets and monsters: each grows and speeds up as it comes down the field from the horizon to the
/// gun, so that the field reads as depth.
/// </summary>
public abstract class TDBaseObject : Component
{
    /// <summary>The share of the depth that lies above the far line.</summary>
    public static readonly float farThreshold = 0.6f;

    public float baseSpeed = 1000;
    public bool used = true;

    public bool Used => used;

    /// <summary>0 on the horizon, 1 at the gun's height.</summary>
    public float DepthRateLinear()
    {
        var horizon = TowerDefenseLogic.HorizonY;
        var span = TowerDefenseLogic.GunPositionY - horizon;
        return span == 0 ? 0 : (Node.Position.Y - horizon) / span;
    }

    public float ScaleRateLinear() => DepthRateLinear() * 2.5f + 0.1f;

    public float ScaleRate() => ScaleRateLinear();

    public void UpdateScaleLinear() => Node.LocalScale = Vector3.One * ScaleRate();

    public void UpdateScale() => UpdateScaleLinear();

    /// <summary>World units a second, half the base speed on the horizon and one and a half times it at the gun.</summary>
    public float FixedSpeedLinear() => baseSpeed * (DepthRateLinear() + 0.5f);

    public float FixedSpeed() => FixedSpeedLinear();

    /// <summary>A depth that gives the far part of the field, down to the far line, the greater share.</summary>
    public float DepthRate()
    {
        var (y, horizon, far, gun) = (Node.Position.Y, TowerDefenseLogic.HorizonY, TowerDefenseLogic.FarPositionY, TowerDefenseLogic.GunPositionY);
        return y > far
            ? Share(y - horizon, far - horizon) * farThreshold
            : farThreshold + Share(y - far, gun - far) * (1 - farThreshold);

        static float Share(float part, float whole) => whole == 0 ? 0 : part / whole;
    }

    /// <summary>Takes the object out of the pool: shown, at no size until it places itself.</summary>
    public void WillUse()
    {
        if (!Node.Active)
        {
            Node.LocalScale = Vector3.Zero;
            Node.SetActive(true);
        }

        used = true;
    }

    /// <summary>Gives the object back to the pool.</summary>
    public virtual void Recycle()
    {
        used = false;
        if (Node.Active)
            Node.SetActive(false);
    }

    /// <summary>The aim from one point to another, or nothing when they are the same point.</summary>
    public static Vector3 Direction(Vector3 from, Vector3 to)
    {
        var line = to - from;
        var length = line.Length();
        return length <= 0.00001f ? Vector3.Zero : line / length;
    }

    /// <summary>The turn about z, in degrees, that points the object's up along a direction.</summary>
    public static float TurnOf(Vector3 direction)
    {
        var lengths = direction.Length();
        if (lengths < 1e-15f)
            return -90;
        var cos = Math.Clamp(Vector3.Dot(direction, Vector3.UnitX) / lengths, -1f, 1f);
        return float.RadiansToDegrees(MathF.Acos(cos)) - 90;
    }
}
