/*
 * Reads a troop's size, cell and health from the stream, derives health values for display from hp
 * and maxHp, and converts the troop into a formation row.
 */
namespace Vorlund.Client.Data;

/// <summary>The soldiers of one kind in a march or garrison, and their cell in the formation.</summary>
public class Troop : INetRecord
{
    public string armyFixedId = "";
    public long count;
    public int row;
    public int col;

    /// <summary>Row and column joined by a comma.</summary>
    public string position = "";
    public int maxHp;
    public int hp;
    public int level;
    public int starlevel;

    /// <summary>
    /// The cast prevents integer division: 30 of 120 gives 0.25, not 0. The result stays within 0
    /// to 1, even when hp exceeds maxHp.
    /// </summary>
    public float hpPercent => hp <= 0 || maxHp <= 0 ? 0 : Math.Min(1, (float)hp / maxHp);

    public string hpColor => hp <= 0 || maxHp <= 0 ? RichTextUtils.KitHex("bad") : hp >= maxHp ? RichTextUtils.KitHex("accent") : RichTextUtils.KitHex("gold");

    public string hpStr => $"<color=#{hpColor}>{hp}</color>";

    public virtual void ReadFromNet(NetStream stream)
    {
        armyFixedId = stream.ReadString16();
        count = stream.ReadInt64();
        position = stream.ReadString16();
        // "2,3" gives row 2 and column 3. Text without exactly two parts leaves both as they were,
        // but a part that is no number throws.
        if (position.Split(',') is [var rowText, var colText])
            (row, col) = (int.Parse(rowText), int.Parse(colText));

        maxHp = stream.ReadInt32();
        hp = stream.ReadInt32();
        level = stream.ReadInt32();
        starlevel = stream.ReadInt32();
    }

    /// <summary>
    /// Leaves soldierMaxCount at 0, since a troop holds no such limit.
    /// </summary>
    public ExpeditionSoldier ToExpeditionSoldier() =>
        new() { soldierFixedId = armyFixedId, soldierCount = (int)count, soldierRow = row, soldierCol = col };
}
