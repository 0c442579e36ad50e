namespace Vorlund.Client.Instances;

/// <summary>A shot in flight: it flies up the field along its line until it hits a monster or passes the horizon.</summary>
public sealed class TDBulletBase : TDBaseObject
{
    /// <summary>How far above the horizon a shot flies before it is let go.</summary>
    private const float BeyondHorizon = 50;

    public Vector3 direction = Vector3.UnitY;
    public bool flying;
    public Node? rect;
    public float flyingTime;
    public Beachlandfirearms? fixedGun;

    public Beachlandfirearms? FixedGun => fixedGun;

    public void Fire(Beachlandfirearms row, Vector3 position, Vector3 aim)
    {
        fixedGun = row;
        baseSpeed = (float)row.bulletspeed;
        SetDirecton(position, aim);
        flying = true;
    }

    public void SetDirecton(Vector3 position, Vector3 aim)
    {
        Node.Position = position;
        direction = aim;
        Node.LocalEulerAngles = new Vector3(0, 0, TurnOf(aim));
        rect = Node;
    }

    public void Hit() => Leave();

    public void FlyTooAway() => Leave();

    // Shots fly on in every state of the game, paused and over included.
    protected override void OnFixedUpdate()
    {
        if (!flying)
            return;
        var step = TowerDefenseLogic.TimeStep;
        UpdateScale();
        Node.Position += direction * step * FixedSpeed();
        flyingTime += step;
        if (Node.Position.Y >= TowerDefenseLogic.HorizonY + BeyondHorizon)
            FlyTooAway();
    }

    private void Leave()
    {
        flying = false;
        flyingTime = 0;
        TowerDefenseLogic.instance.Live()?.DestroyBullet(this);
        Recycle();
    }
}
