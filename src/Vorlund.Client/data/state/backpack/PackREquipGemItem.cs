namespace Vorlund.Client.Data;

/// <summary>A mech gem, in the backpack or inlaid in a piece of equipment.</summary>
public sealed class PackREquipGemItem : GameItem
{
    public bool isPutOn;
    public long robotId = PackItemFactory.NoRobot;

    /// <summary>The equipment part and the slot that hold it; -1 in the backpack.</summary>
    public int part = -1;
    public int index = -1;

    public MechaGemData gemData = null!;
    public List<RobotGemBuff> robotGemBuffList = [];

    /// <summary>The equipment parts that it fits.</summary>
    public List<int> partList = [];
    public readonly Dictionary<string, double> allEffectDic = [];

    // Filled by the gem screens.
    public readonly List<string> baseAttrNameList = [];
    public readonly List<int> baseAttrNumList = [];
    public readonly List<int> baseAttrNumAddList = [];

    private readonly List<MechaGemData> sameLvGemData = [];

    public override void Init()
    {
        gemData = ADataAtlasManager.GetRow<MechaGemData>(id);
        robotGemBuffList = (gemData.attributes ?? []).ConvertAll(attribute => new RobotGemBuff(attribute));
        partList = (gemData.parttpye ?? []).ConvertAll(int.Parse);
        allEffectDic.Clear();
        robotGemBuffList.ForEach(buff => buff.AddTo(allEffectDic));
    }

    public override PackREquipGemItem Clone() =>
        CopyTo(new PackREquipGemItem { robotId = robotId, robotGemBuffList = robotGemBuffList.ConvertAll(buff => buff.Clone()) });

    public List<MechaGemData> GetSameLvGems()
    {
        if (sameLvGemData.Count == 0)
            sameLvGemData.AddRange(ADataAtlasManager.GetRows<MechaGemData>().Where(row => row.level == gemData.level));
        return sameLvGemData;
    }

    public bool CanUpgrade() => count >= gemData.upgradeNeed;

    public bool IsMaxLv() => string.IsNullOrEmpty(gemData.nextid);
}
