namespace Vorlund.Client.Activities;

/// <summary>The super weapons across servers, which the alliances' donations level up, in the order the server gives them.</summary>
public sealed class CrossSuperWeaponActivityInfo : ActivityDetailInfo
{
    public const int Weapons = 4;

    public int countConst;
    public readonly List<CrossWeapon> crossWeapons = [];

    public override void ReadFromNet(NetStream stream)
    {
        crossWeapons.Clear();
        countConst = stream.ReadInt32();
        if (countConst != Weapons)
            ADebug.LogWarning("The super weapons number {0}, not {1}.", countConst, Weapons);
        for (var weapon = 0; weapon < countConst; weapon++)
            crossWeapons.Add(stream.Read<CrossWeapon>());
        CellOrder.StableSort(crossWeapons, weapon => weapon.sortIndex);
    }
}

/// <summary>A super weapon: its level and buff, the next level's, and the item that its donations take.</summary>
public sealed class CrossWeapon : INetRecord
{
    private const string NoBuff = "OrePurifier_paramNameList_1";

    public string id = "";
    public int type;
    public string name = "";
    public int lv;
    public readonly List<string> curBuffList = [];
    public string btnIcon = "";
    public string bigIcon = "";
    public string needItemId = "";
    public int needExpCount;
    public string nextId = "";
    public long hasItemCount;
    public readonly List<string> nextBuffList = [];
    public int curExp;
    public long canGiveNum;
    public int sortIndex;
    public int personalScore;
    public int unionScore;

    /// <summary>The top level: nothing more to gain, and no level after it.</summary>
    public bool IsTop => needExpCount == 0 && nextId.Length == 0;

    public void ReadFromNet(NetStream stream)
    {
        curBuffList.Clear();
        nextBuffList.Clear();
        (id, type, name, lv) = (stream.ReadString16(), stream.ReadInt32(), stream.ReadString16(), stream.ReadInt32());
        ReadBuffs(stream, curBuffList);
        (btnIcon, bigIcon, needItemId) = (stream.ReadString16(), stream.ReadString16(), stream.ReadString16());
        (needExpCount, nextId) = (stream.ReadInt32(), stream.ReadString16());
        hasItemCount = PackMgr.Instance.GetItemCount(needItemId);
        ReadBuffs(stream, nextBuffList);
        curExp = stream.ReadInt32();
        canGiveNum = Math.Min(stream.ReadInt32(), hasItemCount);
        (sortIndex, personalScore, unionScore) = (stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32());
        ADebug.Log("Super weapon {0} at level {1} takes {2} x {3}.", type, lv, needItemId, needExpCount);
    }

    /// <summary>A weapon has one buff at a level; without one it shows a placeholder.</summary>
    private static void ReadBuffs(NetStream stream, List<string> lines)
    {
        var count = stream.ReadInt32();
        if (count > 1)
            ADebug.LogWarning("A super weapon has {0} buffs at one level.", count);
        for (var buff = 0; buff < count; buff++)
        {
            if (BuffTexts.Parse(stream.ReadString16()) is var (id, value))
                lines.Add(BuffTexts.Name(id) + " " + BuffTexts.Value(id, value));
        }

        if (count == 0)
            lines.Add(NoBuff.ToI18NString());
    }
}
