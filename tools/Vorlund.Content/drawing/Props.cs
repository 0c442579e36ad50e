/*
 * Composes trees, cargo, masts and other furnishings from the basic shapes of Iso, as extension
 * methods that add to the scene they are given. Coordinates are in the current placement, so a
 * prop moves, scales and turns with the model that adds it. Larger props reuse smaller ones:
 * Crates calls Crate, Chimney calls Smoke and Crane calls Lattice. Where solids run into each
 * other the later one is painted in front, so the order of calls within a method can show in the
 * picture.
 */
namespace Vorlund.Content;

/// <summary>The small things that furnish a scene.</summary>
public static class Props
{
    /// <summary>The paved plot under a building; add it first.</summary>
    public static void Pad(this Iso iso, Tint surface, double size = 100) =>
        iso.Box((0, 0, -3), size, size, 3, Concrete).Deck(surface);

    public static void Pine(this Iso iso, double x, double y, double height = 26)
    {
        iso.Cylinder((x, y, 0), height * 0.045, height * 0.16, Soil);
        for (var tier = 0; tier < 3; tier++)
        {
            // The tiers start at 0.16, 0.38 and 0.60 of the height, the first where the trunk
            // ends. Each is 0.42 of the height tall, so it overlaps the next by 0.20 and hides the
            // joint. Higher tiers are narrower and take more of the grass colour.
            iso.Prism((x, y, height * (0.16 + 0.22 * tier)), 7, height * (0.27 - 0.06 * tier), height * 0.42,
                Fir.Mix(Grass, 0.18 * tier), 0);
        }
    }

    public static void Tree(this Iso iso, double x, double y, double height = 20, Tint? leaves = null)
    {
        var tint = leaves ?? Leaf;
        iso.Cylinder((x, y, 0), height * 0.055, height * 0.4, Soil);
        iso.Ball((x + height * 0.12, y - height * 0.12, height * 0.56), height * 0.22, tint.Darker(0.1));
        iso.Ball((x, y, height * 0.74), height * 0.26, tint.Mix(Grass, 0.4));
        iso.Ball((x - height * 0.06, y + height * 0.16, height * 0.55), height * 0.2, tint);
    }

    public static void Bush(this Iso iso, double x, double y, double radius = 3.5) => iso.Dome((x, y, 0), radius, Leaf, radius * 1.3);

    public static void Rock(this Iso iso, Point3 at, double radius, double height, Tint tint)
    {
        // Seeded from the position and radius, so the same rock gets the same shape on every run.
        // Height is not part of the seed.
        var random = new Random((int)(at.X * 31 + at.Y * 17 + radius * 7));
        // The share runs from 0.8 to 1.15, so corners fall inside or outside the circle. ToArray
        // matters: a lazy sequence would draw new random numbers each time it is read, and the
        // foot would no longer match the top made from it.
        var foot = Iso.Circle(at, radius, 7).Select(p => at.Toward(p, 0.8 + 0.35 * random.NextDouble())).ToArray();
        var peak = at with { X = at.X - radius * 0.15, Z = at.Z + height * 1.9 };
        // The top ring stops 0.46 to 0.58 of the way to a peak at 1.9 times the height, so its
        // corners lie between about 0.87 and 1.10 of the height.
        iso.Loft(foot, [.. foot.Select(p => p.Toward(peak, 0.46 + 0.12 * random.NextDouble()))], tint);
    }

    public static void Crystal(this Iso iso, Point3 at, double height, Tint tint, double lean = 0)
    {
        // Adding to x what is taken from y moves the tip straight sideways in the picture.
        Point3 tip = (at.X + lean, at.Y - lean, at.Z + height);
        // The shaft widens up to 0.72 of the way, and the second rod starts there with the same
        // 0.19 of the height before it narrows to nothing, so the two meet without a step.
        iso.Rod(at, at.Toward(tip, 0.72), height * 0.13, tint, height * 0.19, sides: 5);
        iso.Rod(at.Toward(tip, 0.72), tip, height * 0.19, tint.Lighter(0.3), 0, sides: 5);
    }

    public static void Crate(this Iso iso, Point3 at, double size = 7, Tint? tint = null) =>
        iso.Box(at, size, size, size * 0.85, tint ?? Wood).Band(0.4, 0.6, (tint ?? Wood).Darker(0.3));

    public static void Crates(this Iso iso, double x, double y, Tint? tint = null)
    {
        iso.Crate((x - 4, y, 0), tint: tint);
        iso.Crate((x + 4, y + 1, 0), tint: tint);
        // The lower crates are 7 * 0.85 = 5.95 high, so this one rests just above them at 6.
        iso.Crate((x - 1, y, 6), 6, tint);
    }

    public static void Barrels(this Iso iso, double x, double y, Tint tint)
    {
        // The offsets keep the centres more than 6 apart, so barrels of radius 2.6 do not touch.
        foreach (var (dx, dy) in new[] { (-3, -3), (3, -2), (-1, 3) })
        {
            iso.Cylinder((x + dx, y + dy, 0), 2.6, 6.5, tint).Band(0.42, 0.58, Chalk).Lid(0.7, tint.Darker(0.2));
        }
    }

    public static void Container(this Iso iso, Point3 at, Tint tint) => iso.Box(at, 24, 10, 9, tint).Ribs(2.4);

    public static void Sandbags(this Iso iso, Point3 from, Point3 to)
    {
        // One lower bag for each full 5 units, then one fewer in the upper row. A length of 22
        // gives 4 below and 3 above, spaced 5.5 apart; a length under 5 gives none.
        var count = (int)(Vector3.Distance(from.Vector, to.Vector) / 5);
        for (var i = 0; i < 2 * count - 1; i++)
        {
            var isUpper = i >= count;
            // The upper row is shifted by half a step to lie over the gaps: the first lower bag
            // spans steps 0.25 to 0.75, and the first upper one 0.75 to 1.25.
            var start = isUpper ? i - count + 0.5 : i;
            // Both ends take their height from the start point, so the wall is level even if the
            // end point is higher.
            Point3 At(double step) => from.Toward(to, step / count) with { Z = from.Z + (isUpper ? 4 : 1.6) };
            iso.Pipe(Sand, 1.6, At(start + 0.25), At(start + 0.75));
        }
    }

    public static void Vent(this Iso iso, Point3 at, double size = 7)
    {
        iso.Box(at, size, size, 3.5, Steel).Ribs(1.6);
        iso.Cylinder(at with { Z = at.Z + 3.5 }, size * 0.36, 0.6, Slate).Hollow();
    }

    public static void Antenna(this Iso iso, Point3 at, double height)
    {
        iso.Line(Iron, 0.9, at, at with { Z = at.Z + height });
        // The crossbar runs along x minus y, which appears horizontal in the picture.
        iso.Line(Iron, 0.6, (at.X - 2, at.Y + 2, at.Z + height * 0.7), (at.X + 2, at.Y - 2, at.Z + height * 0.7));
        iso.Light(at with { Z = at.Z + height }, 1.2, Red);
    }

    public static void Lamp(this Iso iso, double x, double y)
    {
        iso.Line(Iron, 0.8, (x, y, 0), (x, y, 14));
        iso.Light((x, y, 14), 1.2, Yellow);
    }

    public static void Flag(this Iso iso, Point3 at, double height, Tint tint)
    {
        var top = at.Z + height;
        iso.Pipe(Chalk, 0.55, at, at with { Z = top });
        iso.Ball(at with { Z = top + 1 }, 1, Yellow);
        // The offset is straight to the right in the picture and about half the cloth's width of
        // 10, which brings its left edge to the pole.
        iso.Billboard((at.X + 3.6, at.Y - 3.6, top - 4), 10, svg =>
        {
            svg.Fill("M2 24Q34 8 64 24T126 24V96Q94 112 64 96T2 96Z", svg.Across(tint, tint.Lighter(0.25), tint.Darker(0.25), tint));
            svg.Stroke("M36 42L58 76 80 52", White, 11);
        });
    }

    public static void Smoke(this Iso iso, Point3 at, double size, Tint? tint = null)
    {
        for (var puff = 0; puff < 3; puff++)
        {
            // Each puff is higher, further right, larger and fainter than the last, with opacities
            // of 0.8, 0.58 and 0.36. Faded replaces the opacity of a tint passed in.
            var colour = (tint ?? White).Faded(0.8 - 0.22 * puff);
            var drift = puff * size * 0.22;
            iso.Billboard((at.X + drift, at.Y - drift, at.Z + size * (0.5 + 0.62 * puff)), size * (1 + 0.3 * puff),
                svg => svg.Fill(Paths.Circle(46, 70, 32) + Paths.Circle(70, 52, 36) + Paths.Circle(86, 76, 28), colour));
        }
    }

    public static void Chimney(this Iso iso, Point3 at, double radius, double height, Tint? tint = null)
    {
        iso.Cylinder(at, radius, height, tint ?? Chalk, radius * 0.8).Band(0.66, 0.76, Red).Band(0.86, 0.96, Red).Hollow();
        iso.Smoke(at with { Z = at.Z + height }, radius * 2);
    }

    public static void Silo(this Iso iso, Point3 at, double radius, double height, Tint tint, Tint stripe)
    {
        iso.Cylinder(at, radius, height, tint).Band(0, 0.08, Slate).Band(0.62, 0.78, stripe);
        iso.Dome(at with { Z = at.Z + height }, radius, tint, radius * 0.55);
    }

    /// <summary>A four-legged steel mast, cross-braced on its near sides.</summary>
    public static void Lattice(this Iso iso, Point3 at, double width, double topWidth, double height, Tint tint)
    {
        // Storeys are about as tall as the mast's average width, with at least two. A mast 60 high
        // and 6 wide throughout gets 2 * 60 / 12 = 10.
        var storeys = Math.Max(2, (int)(2 * height / (width + topWidth)));
        Point3 Corner(int corner, int storey)
        {
            var share = (double)storey / storeys;
            // The factor 0.707 turns the side of a square into the distance from its centre to a
            // corner.
            return Iso.Circle(at with { Z = at.Z + height * share }, double.Lerp(width, topWidth, share) * 0.707, 4)[corner];
        }

        // Climbs one storey at a time, switching between two corners.
        Point3[] Zigzag(int first, int second) =>
            [.. Enumerable.Range(0, storeys + 1).Select(i => Corner(i % 2 == 0 ? first : second, i))];
        iso.Line(tint.Darker(0.45), 1, Corner(2, 0), Corner(2, storeys));
        // One zigzag goes up and its mirror image comes back down, so a single line draws the
        // crosses of a whole side.
        iso.Line(tint.Darker(0.3), 0.7, [.. Zigzag(0, 3), .. Enumerable.Reverse(Zigzag(3, 0))]);
        iso.Line(tint, 0.7, [.. Zigzag(0, 1), .. Enumerable.Reverse(Zigzag(1, 0))]);
        // The far leg, corner 2, comes before the bracing and these near legs after it, so that
        // they are drawn over it.
        foreach (var corner in new[] { 3, 1, 0 })
        {
            iso.Line(corner == 3 ? tint.Darker(0.3) : tint, 1.2, Corner(corner, 0), Corner(corner, storeys));
        }
    }

    /// <summary>A dish aerial about its centre, looking to the upper left.</summary>
    public static void Dish(this Iso iso, Point3 centre, double radius) =>
        iso.Billboard(centre, 2.2 * radius, svg => svg.Stamp(dish =>
    {
        // Coordinates here are those of the upright icon; Stamp turns the finished dish 32 degrees
        // anticlockwise.
        dish.Fill("M4 60Q14 108 64 108T124 60Z", dish.Across(Steel, Slate.Darker(0.2)));
        dish.Fill(Paths.Ellipse(64, 60, 60, 33), dish.Across(Steel.Darker(0.15), Chalk, White), White, 3);
        dish.Stroke(Paths.Ellipse(64, 64, 40, 21) + Paths.Ellipse(64, 68, 19, 10), Slate.Faded(0.4), 1.5);
        dish.Stroke("M20 62L64 10 108 62M64 10V68", Iron, 2.5);
        dish.Fill(Paths.Circle(64, 10, 6), dish.Rounded(Red));
    }, 64, 64, 128, -32));

    public static void Helipad(this Iso iso, Point3 at, double radius) => iso.Decal(at, 2 * radius, svg =>
    {
        svg.Fill(Paths.Circle(64, 64, 64), Iron);
        svg.Stroke(Paths.Circle(64, 64, 53), Yellow, 7);
        svg.Stroke("M46 40V88M82 40V88M46 64H82", White, 10);
    });

    /// <summary>A tower crane whose jib points along +x.</summary>
    public static void Crane(this Iso iso, double x, double y, double height, double reach)
    {
        iso.Box((x, y, 0), 11, 11, 3, Slate);
        iso.Lattice((x, y, 3), 6, 6, height - 3, Amber);
        // The centre at 0.35 and the length of 1.3 make the jib run from 0.3 of the reach behind
        // the mast to the full reach ahead of it.
        iso.Box((x + reach * 0.35, y, height), reach * 1.3, 3.5, 3, Amber).Ribs();
        iso.Box((x - reach * 0.24, y, height - 5), 7, 5, 5, Slate);
        iso.Box((x, y, height + 3), 6, 6, 5, Chalk).Band(0.35, 0.8, Cyan);
        iso.Line(Iron, 0.5, (x - reach * 0.28, y, height + 3), (x, y, height + 14), (x + reach * 0.9, y, height + 3));
        iso.Line(Amber, 1, (x, y, height + 8), (x, y, height + 14));
        iso.Line(Iron, 0.5, (x + reach * 0.8, y, height), (x + reach * 0.8, y, height - 16));
        // The load's top, at height - 19 + 3, meets the lower end of the cable at height - 16.
        iso.Box((x + reach * 0.8, y, height - 19), 4, 16, 3, Red);
    }

    /// <summary>A dashed line painted on the ground.</summary>
    public static void Dashes(this Iso iso, Point3 from, Point3 to, int count, Tint tint)
    {
        for (var i = 0; i < count; i++)
        {
            // Each dash fills the middle half of its share, so dashes and gaps are equally long.
            // With a count of 4 the first runs from 0.0625 to 0.1875 of the way.
            iso.Line(tint, 1, from.Toward(to, (i + 0.25) / count), from.Toward(to, (i + 0.75) / count));
        }
    }

    public static void Railing(this Iso iso, Point3 from, Point3 to, Tint tint)
    {
        var posts = (int)(Vector3.Distance(from.Vector, to.Vector) / 7);
        var feet = Enumerable.Range(0, posts + 1).Select(i => from.Toward(to, (double)i / posts));
        // One unbroken line draws it all: at each post it goes up to 5, down to the foot and back
        // to 4, then along the rail to the next post.
        iso.Line(tint, 0.8,
            [.. feet.SelectMany(p => new[] { p with { Z = p.Z + 4 }, p with { Z = p.Z + 5 }, p, p with { Z = p.Z + 4 } })]);
    }
}
