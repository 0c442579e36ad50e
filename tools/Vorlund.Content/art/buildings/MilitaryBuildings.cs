/*
 * Builds military buildings as small 3D scenes by adding boxes, prisms, signs and smaller models
 * to the Iso that each method is given. The methods return nothing and keep no state, so the Iso
 * holds the whole result. Because they fit Action<Iso>, a caller such as LevelTiers.Of can place a
 * finished building at another scale, and the buildings bring in their soldiers, vehicles and
 * weapons the same way. x and y run over the plot from its centre and z is height; a part that
 * stands on another starts where the lower one ends, so changing a height means moving what rests
 * on it.
 */
namespace Vorlund.Content;

/// <summary>Models of the buildings that train and lead troops.</summary>
public static class MilitaryBuildings
{
    public static void Barracks(Iso iso)
    {
        iso.Pad(Sand.Darker(0.08));
        // The huts are 24 wide and centred on x, so they cover -42 to -18 and -12 to 12 and leave
        // an alley of 6 between them.
        foreach (var x in new[] { -30, 0 })
        {
            iso.Box((x, -14, 0), 24, 58, 13, Olive).Windows(1, 0.3, 0.95).Door(Side.Left, 0.3, 0.8, frame: Cream)
                .Vault(11, Olive.Darker(0.1), Cream);
        }

        // The lattice is 30 high and the cabin starts at z 30, so the two numbers must change
        // together.
        iso.Lattice((33, -30, 0), 15, 10, 30, Wood);
        iso.Box((33, -30, 30), 16, 16, 10, Wood).Band(0.5, 0.9, Ink).Hip(7, Olive);
        iso.Flag((-40, 30, 0), 36, Red);
        foreach (var x in new[] { -20, -6, 8 })
        {
            iso.Place(Infantry.Rifleman, (x, 32, 0), 0.32, 90);
        }

        iso.Sandbags((43, 8, 0), (43, 43, 0));
        iso.Crates(28, 4, Olive);
    }

    public static void VehicleFactory(Iso iso)
    {
        iso.Pad(Asphalt);
        iso.Dashes((-22, 10, 0), (-22, 46, 0), 4, Chalk);
        // The hall covers x -44 to 36 and y -43 to 7 and is 24 high; the roof below is laid out
        // from these edges.
        iso.Box((-4, -18, 0), 80, 50, 24, Cream).Band(0, 0.12, Slate).Door(Side.Left, 0.24, 0.65, 0.22, Blue)
            .Door(Side.Left, 0.24, 0.65, 0.58, Blue)
            .Sign(Side.Left, 13, Symbols.Cog, 0.87, 0.55).Panel(Side.Right, 0.1, 0.9, 0.5, 0.8, Glass);
        // Four teeth, each 20 wide, make a sawtooth roof that covers the hall exactly, from -44 to
        // 16 + 20 = 36. Each rises from z 24 to 35 towards +x, and its pane stands on the upright
        // face at x + 20, inset 3 from both ends of the hall.
        foreach (var x in new[] { -44, -24, -4, 16 })
        {
            iso.Profile(-18, 50, Blue, (x, 24), (x + 20, 24), (x + 20, 35));
            iso.Sheet(Glass.Darker(0.15), (x + 20, -40, 26), (x + 20, 4, 26), (x + 20, 4, 33), (x + 20, -40, 33));
        }

        iso.Place(Vehicles.ArmouredCar, (12, 29, 0), 0.62);
        // Tyres 2.8 high are stacked every 3, which leaves a thin gap that keeps them apart to the
        // eye.
        foreach (var z in new[] { 0, 3, 6 })
        {
            iso.Cylinder((-38, 36, z), 5, 2.8, Rubber.Lighter(0.1)).Hollow();
        }
    }

    public static void TankFactory(Iso iso)
    {
        iso.Pad(Stone);
        iso.Patch((26, 4, 0), 42, 34, Asphalt);
        // The chimneys stand behind the hall, whose rear wall is at y -28, so they rise from the
        // ground and not from the roof.
        iso.Chimney((-34, -38, 0), 6, 58, Slate);
        iso.Chimney((-16, -38, 0), 6, 50, Slate);
        iso.Box((-18, 2, 0), 56, 60, 30, Iron.Lighter(0.18), taper: 3).Hazard(0.84, 0.96).Door(Side.Right, 0.6, 0.66)
            .Panel(Side.Left, 0.1, 0.9, 0.5, 0.68, Amber).Ribs(9).FlatRoof(Slate);
        // The skylight starts at z 32, not at the wall height of 30, to leave 2 for the flat roof.
        iso.Box((-18, 2, 32), 40, 22, 6, Slate).Windows(1, 0, 1, Amber).Gable(7, Amber);
        iso.Place(Vehicles.BattleTank, (28, 4, 0), 0.62);
        iso.Barrels(34, -34, Red);
        iso.Crates(-26, 41, Olive);
        iso.Lamp(42, 40);
    }

    public static void AirBase(Iso iso)
    {
        iso.Pad(Grass);
        iso.Patch((0, 24, 0), 96, 40, Asphalt);
        // The taxiway covers y -6 to 6. It runs slightly under the hangar, which ends at y -4.5,
        // and over the runway's edge at y 4, so no grass shows between them.
        iso.Patch((-22, 0, 0), 34, 12, Asphalt);
        iso.Dashes((-46, 24, 0), (46, 24, 0), 7, Chalk);
        iso.Box((-22, -25, 0), 40, 41, 11, Steel).Door(Side.Left, 0.75, 0.9, frame: Blue).Vault(15, Blue, Steel);
        iso.Box((26, -24, 0), 30, 26, 11, Chalk).Windows(1).FlatRoof(Slate);
        // The control tower is stacked on the flat roof at z 13: the shaft ends at 13 + 30 = 43,
        // the glazed cabin at 53 and its cap at 56, where the antenna begins.
        iso.Cylinder((26, -24, 13), 7, 30, Chalk, 5.5).Band(0.5, 0.7, Red);
        iso.Prism((26, -24, 43), 8, 9, 10, Navy, 13).Band(0.25, 0.9, Glass).Ribs(7);
        iso.Prism((26, -24, 53), 8, 14, 3, Chalk, 10);
        iso.Antenna((26, -24, 56), 14);
        iso.Place(Aircraft.Fighter, (6, 24, 0), 0.78);
    }

    public static void DefenceWorks(Iso iso)
    {
        iso.Pad(Sand.Darker(0.2));
        iso.Box((-14, -16, 0), 60, 52, 20, Concrete, taper: 6).Hazard(0.78, 0.95).Door(Side.Left, 0.36, 0.6).Deck(Olive);
        // The battery shares the bunker's centre and starts at z 20, the bunker's height, so it
        // stands on the deck.
        iso.Place(Fortifications.MissileBattery, (-14, -16, 20), 0.75);
        iso.Place(Fortifications.TankTrap, (30, 28, 0), 0.55);
        iso.Place(Fortifications.LandMine, (34, -14, 0), 0.36);
        iso.Place(Fortifications.LandMine, (34, -34, 0), 0.36);
        iso.Sandbags((-44, 40, 0), (-4, 40, 0));
    }

    public static void Academy(Iso iso)
    {
        iso.Pad(Grass);
        iso.Disc((4, 24, 0), 21, Brick.Lighter(0.15));
        iso.Disc((4, 24, 0), 13, Grass);
        iso.Ring((4, 24, 0), 17, 0.4, Chalk);
        iso.Box((-27, -24, 0), 34, 28, 22, Brick).Windows(2).Gable(10, Navy, Cream);
        // The clock tower fills x -10 to 10 and the wings begin at -10 and 10, so the three blocks
        // meet without a gap.
        iso.Box((0, -20, 0), 20, 30, 46, Cream).Door(Side.Left, 0.4, 0.26, frame: Navy).Band(0.55, 0.6, Brick)
            .Sign(Side.Left, 13, Symbols.Clock, height: 0.8).Hip(16, Navy);
        iso.Box((27, -24, 0), 34, 28, 22, Brick).Windows(2).Gable(10, Navy, Cream);
        // The flag starts at the tip of the tower's roof: walls of 46 plus a hip of 16 make 62.
        iso.Flag((0, -20, 62), 13, Amber);
        iso.Box((4, 24, 0), 8, 8, 6, Chalk);
        // A billboard is placed by its middle, so the star is lifted 6, about half its size of 11,
        // above a plinth 6 high.
        iso.Billboard((4, 24, 12), 11, Symbols.GoldStar);
        iso.Tree(-36, 30, 24);
        iso.Tree(38, 14);
    }

    public static void CommandPost(Iso iso)
    {
        iso.Pad(Olive.Lighter(0.2));
        iso.Box((-6, -8, 0), 66, 58, 15, Sand, taper: 4).Band(0.55, 0.75, Ink).Door(Side.Left, 0.2, 0.75).Deck(Olive);
        // The upper storey starts at 15 on the lower deck and ends at 28; its flat roof takes 2
        // more, hence the emblem and antennas at z 30.
        iso.Box((-12, -14, 15), 34, 30, 13, Sand, taper: -1.5).Windows(1, 0.25, 0.95).FlatRoof(Olive.Darker(0.1));
        iso.Decal((-10, -12, 30), 20, Symbols.GoldStar);
        iso.Antenna((-26, -27, 30), 34);
        iso.Antenna((2, -27, 30), 22);
        // The dish's post stands on the lower deck, beside the upper storey, which ends at x 5.
        iso.Cylinder((15, 8, 15), 2.5, 5, Slate);
        iso.Dish((15, 8, 25), 8);
        iso.Place(Vehicles.ScoutCar, (22, 36, 0), 0.5);
        iso.Sandbags((-44, 38, 0), (-14, 38, 0));
        iso.Flag((40, -30, 0), 34, Blue);
    }

    public static void WarHall(Iso iso)
    {
        iso.Pad(Stone.Lighter(0.15));
        iso.Patch((0, 36, 0), 16, 24, Red.Darker(0.15));
        // Three octagons are stacked at z 0, 20 and 32, each starting at the top of the one below;
        // the last ends at 45, under the swords.
        iso.Prism((0, -6, 0), 8, 42, 20, Slate, 38).Windows(1, 0.35, 0.85, Amber).Deck(Iron);
        iso.Prism((0, -6, 20), 8, 29, 12, Steel, 27).Band(0.3, 0.7, Red);
        iso.Prism((0, -6, 32), 8, 31, 13, Red.Darker(0.1), 9);
        iso.Billboard((0, -6, 58), 24, Symbols.Swords);
        foreach (var x in new[] { -16, 16 })
        {
            iso.Box((x, 38, 0), 9, 8, 27, Steel).Panel(Side.Left, 0.15, 0.85, 0.3, 0.95, Red)
                .Sign(Side.Left, 6, Symbols.GoldStar, height: 0.7);
            // The flame is a flat picture from Scenery shown as a billboard; z 32 sets it just
            // above a pillar 27 high.
            iso.Billboard((x, 38, 32), 9, Scenery.Flame);
        }
    }

    public static void Radar(Iso iso)
    {
        iso.Pad(Grass, 90);
        iso.Prism((-6, -8, 0), 8, 26, 14, Steel, 23).Windows(1).Deck(Slate);
        iso.Cylinder((-6, -8, 14), 12, 22, Chalk, 7).Band(0.35, 0.6, Red);
        iso.Dish((-6, -8, 54), 30);
        iso.Cylinder((28, 24, 0), 9, 8, Slate);
        // The ball's centre is at 15 and its radius is 10, so it sinks 3 into the drum, which is 8
        // high.
        iso.Ball((28, 24, 15), 10, Chalk);
        iso.Box((-20, 30, 0), 22, 14, 10, Olive).Door(Side.Left).FlatRoof(Slate);
    }

    public static void ParadeGround(Iso iso)
    {
        iso.Pad(Cream.Darker(0.12));
        iso.Decal((8, 8, 0), 66, svg =>
        {
            svg.Fill(Paths.Circle(64, 64, 60), Navy, Chalk, 4);
            svg.Fill(Paths.Star(64, 64, 52, 21), Yellow);
        });
        iso.Prism((-28, -28, 0), 8, 17, 4, Steel);
        iso.Prism((-28, -28, 4), 8, 11, 5, Chalk).Band(0.3, 0.7, Red);
        // The flag is built 25 high at the origin and then enlarged 2.4 times, so it stands 60
        // high on the plinth, whose two steps end at z 9.
        iso.Place(_ => iso.Flag((0, 0, 0), 25, Blue), (-28, -28, 9), 2.4);
        // One loop lines both rear edges of the ground with three riflemen each; the second row is
        // turned by 90 degrees to suit its own edge.
        foreach (var along in new[] { 0, 20, 40 })
        {
            iso.Place(Infantry.Rifleman, (-41, along, 0), 0.32);
            iso.Place(Infantry.Rifleman, (along, -41, 0), 0.32, 90);
        }

        iso.Lamp(44, 44);
    }

    public static void MechHangar(Iso iso)
    {
        iso.Pad(Asphalt);
        iso.Box((-38, 0, 0), 14, 76, 62, Slate).Ribs(8).Hazard(0.9, 1).Panel(Side.Right, 0.25, 0.75, 0, 0.82, Ink);
        iso.Prism((4, 0, 0), 8, 34, 4, Steel).Hazard().Deck(Iron);
        iso.Ring((4, 0, 4), 25, 1, Cyan);
        iso.Box((-10, -36, 0), 42, 9, 44, Steel, taper: 1).Windows(3);
        iso.Box((-14, -36, 44), 34, 5, 4, Amber).Ribs();
        // The mech stands on the platform's top at z 4 with no scaling or turn, so it looks along
        // +x, away from the wall. Its head ends at 4 + 58 = 62, level with that wall.
        iso.Place(Mech, (4, 0, 4));
        iso.Crates(-24, 41, Blue);
        iso.Lamp(42, -40);
    }

    /// <summary>A walking mech, about 60 high and facing +x.</summary>
    public static void Mech(Iso iso)
    {
        // Multiplying y by side mirrors each leg and arm across the x axis, so both halves stay
        // alike. The leg is stacked from z 0 through 5 and 19 to 28, where the hips begin.
        foreach (var side in new[] { -1, 1 })
        {
            iso.Box((2, 9 * side, 0), 17, 9, 5, Navy, taper: 1.2);
            iso.Box((0, 9 * side, 5), 9, 8, 14, Steel, taper: -0.7).Band(0.7, 1, Orange);
            iso.Box((0, 8 * side, 19), 6, 6, 9, Iron);
            iso.Box((0, 18 * side, 43), 13, 11, 10, Orange, taper: 1.4).Band(0.1, 0.25, Chalk);
            iso.Box((0, 18 * side, 35), 5, 5, 8, Iron);
            iso.Box((4, 18 * side, 28), 17, 8, 7, Chalk);
            // The barrel leaves the middle of the forearm's front: x is 4 + 17 / 2 = 12.5 and z is
            // 28 + 7 / 2 = 31.5.
            iso.Gun((12.5, 18 * side, 31.5), (26, 18 * side, 31.5), 1.6);
        }

        iso.Box((0, 0, 28), 11, 18, 5, Navy);
        iso.Box((0, 0, 33), 13, 18, 18, Amber, taper: -2.5).Panel(Side.Right, 0.2, 0.8, 0.3, 0.9, Navy)
            .Panel(Side.Right, 0.38, 0.62, 0.48, 0.74, Cyan);
        iso.Box((1, 0, 51), 10, 10, 7, Steel, taper: 1).Panel(Side.Right, 0.1, 0.9, 0.35, 0.7, Cyan);
    }
}
