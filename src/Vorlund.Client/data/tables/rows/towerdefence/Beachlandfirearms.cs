/*
 * Holds a gun's combat numbers and asset names; only bulletspeed can be fractional, so delay,
 * interval and cooldown take whole numbers.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A gun of the tower-defence game.</summary>
public sealed class Beachlandfirearms : DataBase
{
    public int attack;
    public double bulletspeed;
    public string icon;
    public string uifirearms;
    public string uibullet;
    public int bullettype;
    public string bulletprefab;
    public string sound;
    public int bulletconsume;
    public int rotateDelay;
    public int fireInterval;
    public int fireCD;
}
