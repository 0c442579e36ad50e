namespace Vorlund.Content;

/// <summary>A picture of every type of troop.</summary>
public sealed class UnitArt : IGenerator
{
    /// <summary>By army id.</summary>
    public static IReadOnlyDictionary<string, Action<Iso>> Models { get; } = new Dictionary<string, Action<Iso>>
    {
        ["rifleman"] = Infantry.Rifleman,
        ["gunner"] = Infantry.Gunner,
        ["bazooka"] = Infantry.Bazooka,
        ["sniper"] = Infantry.Sniper,
        ["rocketFlight"] = Infantry.JetTrooper,
        ["exoTrooper"] = Infantry.ExoTrooper,
        ["scoutCar"] = Vehicles.ScoutCar,
        ["armouredCar"] = Vehicles.ArmouredCar,
        ["flakTruck"] = Vehicles.FlakTruck,
        ["rocketTruck"] = Vehicles.RocketTruck,
        ["missileCarrier"] = Vehicles.MissileCarrier,
        ["beamCarrier"] = Vehicles.BeamCarrier,
        ["lightTank"] = Vehicles.LightTank,
        ["battleTank"] = Vehicles.BattleTank,
        ["siegeTank"] = Vehicles.SiegeTank,
        ["heavyTank"] = Vehicles.HeavyTank,
        ["railTank"] = Vehicles.RailTank,
        ["fortressTank"] = Vehicles.FortressTank,
        ["helicopter"] = Aircraft.Helicopter,
        ["gunship"] = Aircraft.Gunship,
        ["fighter"] = Aircraft.Fighter,
        ["bomber"] = Aircraft.Bomber,
        ["stealthWing"] = Aircraft.StealthWing,
        ["kirov"] = Aircraft.Airship,
        ["UAV_00"] = Aircraft.Drone,
        ["landMine"] = Fortifications.LandMine,
        ["tankTrap"] = Fortifications.TankTrap,
        ["bunker"] = Fortifications.Bunker,
        ["missileBattery"] = Fortifications.MissileBattery,
    };

    /// <summary>Shorter than a building's, so that a figure keeps its shadow close about its feet.</summary>
    private const float ShadowLength = 12;

    public void Generate(ContentWriter content)
    {
        foreach (var unit in UnitKinds.All.Append(UnitKinds.Drone))
        {
            content.Sprite("Units", $"unit_{unit.Id}", Picture(Models[unit.Id], 256));
        }
    }

    /// <summary>
    /// A model filling a square, lit and shadowed as the buildings are: it casts its own shadow, on a faint pool of shade
    /// that grounds it.
    /// </summary>
    public static string Picture(Action<Iso> model, int size) => Svg.Square(size, svg =>
    {
        var unit = size / 256.0;
        var pool = svg.Outward(Ink.Faded(0.3), Ink.Faded(0.16), Ink.Faded(0));
        svg.Fill(Paths.Ellipse(128 * unit, 196 * unit, 112 * unit, 46 * unit), pool);
        new Iso(model, longestShadow: ShadowLength).FitOn(svg, 128 * unit, 126 * unit, 232 * unit);
    });
}
