/*
 * Builds ground defences as stacks of solids on z = 0, one method for each entry that
 * UnitArt.Models takes from here. The methods share no state, and a part's base height is worked
 * out by hand from the part below it.
 */
namespace Vorlund.Content;

/// <summary>Models of what is built to guard the wall.</summary>
public static class Fortifications
{
    public static void LandMine(Iso iso)
    {
        iso.Disc((0, 0, 0), 26, Soil);
        iso.Cylinder((0, 0, 0), 19, 7, Olive, 17).Windows(0.25, 0.65, Yellow).Lid(0.75, Olive.Darker(0.2));
        iso.Cylinder((0, 0, 7), 7, 3, Iron);
        // The stack runs 7, 10, 14: case, collar, then a dome of radius 4 with the light on its
        // top.
        iso.Dome((0, 0, 10), 4, Red);
        iso.Light((0, 0, 14), 1.8, Red);
    }

    public static void TankTrap(Iso iso)
    {
        foreach (var (x, y) in new[] { (-12, -12), (14, -8), (-4, 15) })
        {
            // The three beams of a trap cross at (x, y, 10), the midpoint of each.
            iso.Rod((x + 2, y - 10, 1), (x - 2, y + 10, 19), 2.2, Slate, sides: 4);
            iso.Rod((x - 10, y - 2, 1), (x + 10, y + 2, 19), 2.2, Brick, sides: 4);
            iso.Rod((x + 7, y + 8, 1), (x - 7, y - 8, 19), 2.2, Steel, sides: 4);
        }
    }

    public static void Bunker(Iso iso)
    {
        iso.Prism((0, 0, 0), 8, 22, 15, Concrete, 19).Band(0.55, 0.8, Ink);
        iso.Dome((0, 0, 15), 18, Olive, 8);
        // Height 10 puts the gun within the dark slit, which spans 8.25 to 12 of the wall's 15.
        iso.Gun((19, 0, 10), (35, 0, 10), 1.3);
        iso.Sandbags((-16, 25, 0), (16, 25, 0));
    }

    public static void MissileBattery(Iso iso)
    {
        iso.Box((0, 0, 0), 32, 32, 4, Concrete, round: 4).Hazard();
        iso.Missile((-13, -11, 13), (20, -11, 40), 3);
        iso.Cylinder((0, 0, 4), 9, 15, Navy, 6);
        iso.Missile((-13, 0, 20), (20, 0, 47), 3);
        iso.Missile((-13, 11, 13), (20, 11, 40), 3);
    }
}
