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
            content.Sprite("Units", $"unit_{unit.Id}", Svg.Square(256, svg =>
            {
                svg.Fill(Paths.Ellipse(128, 200, 122, 52), svg.Outward(Ink.Faded(0.4), Ink.Faded(0.25), Ink.Faded(0)));
                new Iso(Models[unit.Id], hasShadows: false).FitOn(svg, 128, 124, 232);
            }));
        }
    }
}
