/*
 * Carries a soldier kind, its count and its cell, filled from the stream, by copying or by field,
 * and looks up the kind's config row on demand.
 */
namespace Vorlund.Client.Data;

/// <summary>One soldier row of a saved formation, or of a march being set up.</summary>
public class ExpeditionSoldier : INetRecord
{
    public string soldierFixedId = "";
    public int soldierCount;
    public int soldierRow;
    public int soldierCol;
    public int soldierMaxCount;

    private Army? fixedArmy;

    public ExpeditionSoldier()
    {
    }

    public ExpeditionSoldier(ExpeditionSoldier other)
    {
        soldierFixedId = other.soldierFixedId;
        soldierCount = other.soldierCount;
        soldierRow = other.soldierRow;
        soldierCol = other.soldierCol;
        soldierMaxCount = other.soldierMaxCount;
    }

    /// <summary>
    /// Cached on first use, so a later change of soldierFixedId does not change the row; an unknown
    /// id throws KeyNotFoundException.
    /// </summary>
    public Army FixedArmy => fixedArmy ??= ADataAtlasManager.GetRow<Army>(soldierFixedId);

    public void ReadFromNet(NetStream stream)
    {
        soldierFixedId = stream.ReadString16();
        soldierCount = stream.ReadInt32();
        soldierRow = stream.ReadInt32();
        // The record carries no column, so each soldier read goes to column 1.
        soldierCol = 1;
    }
}
