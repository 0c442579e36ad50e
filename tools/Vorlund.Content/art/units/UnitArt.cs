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

    public void Generate(ContentWriter content)
    {
        foreach (var unit in UnitKinds.All.Append(UnitKinds.Drone))
        {
            content.Sprite("Units", $"unit_{unit.Id}", Picture(Models[unit.Id], 256));
        }
    }

    /// <summary>A model on its shadow, filling a square.</summary>
    public static string Picture(Action<Iso> model, int size) => Svg.Square(size, svg =>
    {
        var unit = size / 256.0;
        var shadow = svg.Outward(Ink.Faded(0.4), Ink.Faded(0.25), Ink.Faded(0));
        svg.Fill(Paths.Ellipse(128 * unit, 200 * unit, 122 * unit, 52 * unit), shadow);
        new Iso(model, hasShadows: false).FitOn(svg, 128 * unit, 124 * unit, 232 * unit);
    });
}
