/*
 * Builds the XML templates of the city's buildings and of its troop groups, one file for each
 * name. Generate takes each building kind through Building, which puts together the signs for the
 * kind's component and those for its id. For each entry in Troops it writes two files: a parade in
 * rows, from Ranks, and a group on the move, from Walkers. Both get their markup from Figure,
 * whose sprite names must match the pictures that CityProps draws.
 */
using static Vorlund.Content.CityTemplates;

namespace Vorlund.Content;

/// <summary>The template of each building kind, and those of the troops that parade and walk in the city.</summary>
public sealed class BuildingTemplates : IGenerator
{
    /// <summary>
    /// Side of the square over which Ranks spreads a parade, however many figures it has.
    /// </summary>
    private const double GroupSide = 88;

    /// <param name="Walker">The template of the group that leaves its building.</param>
    private sealed record Troop(string Figure, int Columns, int Rows, string Walker, bool Flies = false);

    /// <summary>
    /// Figure must be a name in CityProps.Figures, as it becomes part of the sprite name. Rows also
    /// decides in Walkers whether a squad or a single figure moves out.
    /// </summary>
    private static readonly Troop[] Troops =
    [
        new("soldier", 6, 6, "SoldiersGathered"), new("rocketeer", 5, 4, "FlightsoldiersGathered", Flies: true),
        new("warChariot", 4, 2, "WarchariotGathered"), new("tank", 4, 2, "tankGathered"),
        new("helicopter", 3, 2, "HelicopterGathered", Flies: true), new("airship", 2, 2, "AirshipGathered", Flies: true),
    ];

    /// <summary>
    /// Where a building's level badge ends and its name begins, so that the two together lie about centred below it.
    /// </summary>
    internal static Vector2 TagJoint(BuildingKind kind)
    {
        // A ten-letter name with levels gives 134 + 30 - 48 = 116, so the joint is at -58. The
        // badge then reaches from -106 to -58 and the plate of 164 from -58 to 106, which is
        // centred. Without a badge the joint is at -82, half the plate.
        const float letterWidth = 13.4f, platePadding = 30, badgeWidth = 48;
        var width = kind.Name.Length * letterWidth + platePadding - (kind.MaxLevel > 1 ? badgeWidth : 0);
        return new Vector2(MathF.Round(-width / 2), kind.Id == BuildingKinds.Centre ? -140 : -88);
    }

    public void Generate(ContentWriter content)
    {
        foreach (var kind in BuildingKinds.All)
        {
            Write(kind.Id, Building(kind));
        }

        foreach (var troop in Troops)
        {
            Write($"soldiershow_{troop.Figure}", Group("", [Group("", Ranks(troop))]));
            Write(troop.Walker, Walkers(troop));
        }

        void Write(string name, string markup) => content.File($"default/Game/Prefabs/Building/{name}.xml", markup);
    }

    private static string Building(BuildingKind kind)
    {
        var isLarge = kind.Id is BuildingKinds.Centre or BuildingKinds.Wall;
        var isCentre = kind.Id == BuildingKinds.Centre;
        return $"""
            <CityBuilding art="city_{kind.Id}" frame="{(isLarge ? "large" : "plot")}" picture.key="{(isCentre ? "defaultskin" : "picture")}"
                          badge.{Pos(TagJoint(kind))}>
              {FunctionSigns(kind)}{OwnSigns(kind)}
            </CityBuilding>
            """;
    }

    /// <summary>
    /// The order of the arms matters. The guard on the first covers both of its components, so an
    /// electrical building gets the boost unless it is the NuclearReactor, which falls through to
    /// the later "electrical" arm and gets damage and repair signs.
    /// </summary>
    private static string FunctionSigns(BuildingKind kind) => kind.Component switch
    {
        "production" or "electrical" when kind.Id != "NuclearReactor" => "<CityBoost/>",
        "armytrain" => "<CityWork/><CitySleep/><Node name=\"bornPos\" pos=\"-90 -40\"/><CityBurst name=\"Fireworks\"/>",
        "research" or "forging" => "<CityWork/><CitySleep/>",
        "gem" => "<CityWork icon.key=\"work_icon\" icon.Spin.degreesPerSecond=\"0\"/><CitySleep/>",
        "cure" => "<CityWork/><CitySign key=\"ready\" icon=\"menu_heal\"/>",
        "defense" or "electrical" => "<CityDamage/><CitySign key=\"repair\" icon=\"menu_repair\"/>",
        "wall" => "<CityDamage/><CityFlame key=\"fire\" active=\"false\" pos=\"0 50\"/>",
        _ => "",
    };

    /// <summary>
    /// These come after the signs from FunctionSigns and do not replace them, so one building can
    /// have both. An id not named here adds nothing.
    /// </summary>
    private static string OwnSigns(BuildingKind kind) => kind.Id switch
    {
        BuildingKinds.Centre => "<Node key=\"cityskin\" active=\"false\"/>",
        "PowerPlant" or "NuclearReactor" => "<CityBurst name=\"TX_shoujinengliang1\"/>",
        "Banner" => "<Icon name=\"Plane\" sprite=\"star\" size=\"44 30\" pos=\"28 184\" raycastTarget=\"false\"/>",
        "Gundam" => MechOnGuard,
        _ => "",
    };

    /// <summary>The guard mech, or the first, stands before the hangar; a lock hangs there until mechs open.</summary>
    private const string MechOnGuard = """
        <Node with="RobotCityAnim" size="460" pos="118 -6" scale="0.34" m_LockTran="mechLock">
          <Include template="default/Game/Prefabs/Building/GundamUi"/>
          <Icon name="mechLock" sprite="lock" size="120" pos="0 40" color="dim" raycastTarget="false"/>
        </Node>
        """;

    /// <summary>
    /// Troop "tank" with heading "sw" gives "city_tank_sw". The heading must be one of the suffixes
    /// in CityProps.Headings, or no picture is drawn under that name.
    /// </summary>
    private static string Figure(Troop troop, string heading, Spot spot, string attributes = "") =>
        $"<CityProp sprite=\"city_{troop.Figure}_{heading}\" size=\"{CityProps.Figure}\" {Pos(spot.Offset)} {attributes}/>";

    /// <summary>
    /// Figures stand in the middle of equal cells, centred on 0. Four columns over 88 give x = -33,
    /// -11, 11 and 33; two rows give y = -22 and 22. Keys are row then column, from "figure_00",
    /// and stay distinct because both indices have one digit.
    /// </summary>
    private static IEnumerable<string> Ranks(Troop troop) =>
        from row in Enumerable.Range(0, troop.Rows)
        from column in Enumerable.Range(0, troop.Columns)
        let spot = new Spot(GroupSide * ((column + 0.5) / troop.Columns - 0.5), GroupSide * ((row + 0.5) / troop.Rows - 0.5))
        select Figure(troop, "sw", spot, $"key=\"figure_{row}{column}\"");

    /// <summary>
    /// The poses share one template, each in a group with its own key that starts inactive. A
    /// flying troop has two, both heading "sw"; a ground troop has three, with a heading for each.
    /// </summary>
    private static string Walkers(Troop troop)
    {
        (string Key, string Heading)[] poses = troop.Flies
            ? [("panel_takeOff", "sw"), ("panel_flight", "sw")]
            : [("walk_topLeft", "nw"), ("walk_bottomLeft", "sw"), ("walk_bottomRight", "se")];
        // Troops with more than two rows, here the soldier and the rocketeer, move as four
        // figures; the others as one figure in the middle.
        Spot[] squad = troop.Rows > 2 ? [(-6, -6), (6, -6), (-6, 6), (6, 6)] : [default];
        return Group($"with=\"GatheringGroup\" isFlying=\"{troop.Flies}\" UIDepth.order=\"1\"", poses.Select(pose =>
            Group($"key=\"{pose.Key}\" active=\"false\"", squad.Select(spot => Figure(troop, pose.Heading, spot)))));
    }
}
