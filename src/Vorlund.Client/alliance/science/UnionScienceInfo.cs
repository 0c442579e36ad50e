namespace Vorlund.Client.Alliances;

/// <summary>One science of the alliance, and what its next level takes. At the top level those figures are 0.</summary>
public sealed class UnionScienceInfo : INetRecord
{
    /// <summary>The id of its Tech row.</summary>
    public string id = "";
    public string name = "";
    public string icon = "";
    public string des = "";
    public int level;
    public int researchTime;
    public long curExp;
    public long nextLevelExp;
    public bool isLevelUp;
    public int starCount;
    public BuildingTimer? timer;
    public bool aboutunion;

    internal Tech? Row => ADataAtlasManager.GetDataWithTypeById<Tech>(id);

    public void ReadFromNet(NetStream stream)
    {
        id = stream.ReadString16();
        level = stream.ReadInt32();
        curExp = stream.ReadInt32();
        if (Row is { } row)
            (name, icon, des) = (row.name, row.iconId, row.description);
        var next = ADataAtlasManager.GetDataWithTypeByCondition<Alliancetechlevel>(
            step => step.techid == id && step.techLevel == level + 1);
        if (next is not null)
            (nextLevelExp, starCount, researchTime, aboutunion) = (next.techExp, next.starnumber, next.restime, next.aboutunion);
    }
}
