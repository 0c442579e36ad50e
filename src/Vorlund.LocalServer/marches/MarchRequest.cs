using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>A request for a march, in either of the two forms that the client's set-up screens write.</summary>
/// <param name="TroopId">Troops that stand on the map already; without it, <paramref name="Soldiers"/> leave the city.</param>
public sealed record MarchRequest(
    MarchOrder Order, Tile Target, long? TroopId, List<Goods> Soldiers, string Parameter, string Formation)
{
    private const string FortressFlag = "true";

    /// <summary>The mech that goes with the troops; 0 or less for none.</summary>
    public long MechId { get; init; }

    /// <summary>A march that the realm sends for a computer-run player, set in the first formation as a person's is.</summary>
    public static MarchRequest OfNeighbour(Realm realm, MarchOrder order, Tile target, List<Goods> soldiers, string parameter = "") =>
        new(order, target, null, soldiers, parameter, realm.FirstFormation());

    public static MarchRequest Read(WireReader fields)
    {
        var (troops, _, target, order) = (fields.String16(), fields.Int32(), Tile.At(fields.Int32()), (MarchOrder)fields.Byte());
        var (parameter, _) = (fields.String16(), fields.String16());

        // The short form ends in the tutorial's flag, and gives each soldier a row and a column as well.
        var isShort = fields.Unread.Length == sizeof(byte);
        var formation = isShort ? "" : fields.String16();
        fields.Skip(sizeof(byte));
        var mechId = isShort ? 0 : fields.Int64();

        if (order == MarchOrder.Occupy && parameter == FortressFlag)
            order = MarchOrder.BuildFortress;
        var request = long.TryParse(troops, CultureInfo.InvariantCulture, out var troopId)
            ? new MarchRequest(order, target, troopId, [], parameter, formation)
            : new MarchRequest(order, target, null, ParseSoldiers(troops, valuesEach: isShort ? 4 : 2), parameter, formation);
        return request with { MechId = mechId };
    }

    private static List<Goods> ParseSoldiers(string text, int valuesEach) =>
    [
        .. text.Split(',', StringSplitOptions.RemoveEmptyEntries).Chunk(valuesEach)
            .Select(ParseSoldier).Where(soldier => soldier.Amount > 0),
    ];

    private static Goods ParseSoldier(string[] values) =>
        values is [var id, var text, ..] && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count)
            ? new Goods(id, count)
            : throw new Refusal(Refusal.Invalid);
}
