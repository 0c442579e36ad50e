namespace Vorlund.Client.Mechs;

// How many things the player could do with this mech, for the red points of the mech centre's tabs.
public sealed partial class Robot
{
    // 1 or 0 for each part: its empty slot could be filled by production, its piece upgraded, its gems improved.
    public readonly int[] needAndCanProduce = new int[PartCount];
    public readonly int[] canUpgrade = new int[PartCount];
    public readonly int[] canMosaic = new int[PartCount];

    public int AssemblyPoint => !IsOwned && robotChipNum >= CurrStarAttribute?.shardnum ? 1 : 0;

    public int AdvancePoint => IsOwned && robotChipNum >= NextStarAttribute?.shardnum ? 1 : 0;

    public bool CanAdvance => AdvancePoint > 0 && User.baseLevel >= NextStarAttribute?.limitlevel;

    public bool RepairPoint => Damaged;

    public int EquipPoint => AssemblyPoint + needAndCanProduce.Sum() + (RepairPoint ? 1 : 0);

    public int IntensifyPoint => needAndCanProduce.Sum() + canUpgrade.Sum();

    public int MosaicPoint => needAndCanProduce.Sum() + canMosaic.Sum();

    /// <summary>The count for the tab that the mech centre shows; 0 while it is closed.</summary>
    public int redPointNum => RobotMainCenterView.instance.Live() is { } centre ? GetCurTabRobotRedHintNum(centre.Currindex) : 0;

    public int totalRedPointNum => EquipPoint + AdvancePoint + IntensifyPoint + MosaicPoint;

    public int EquipPointNum => Enumerable.Range(0, PartCount).Sum(PointsOfPart);

    private static UserInfo User => ANetModulesDataAtlas.userInfo;

    public int GetCurTabRobotRedHintNum(int tab) => tab switch
    {
        0 => EquipPoint,
        1 when CanAdvance => AdvancePoint,
        2 => IntensifyPoint,
        3 => MosaicPoint,
        _ => 0,
    };

    public void RefreshRedHinds() => NeedEquipCanProduce();

    public void NeedEquipCanProduce()
    {
        foreach (var (part, piece) in equipsData.Take(PartCount).Index())
        {
            piece?.InitRedHint();
            canUpgrade[part] = piece?.btn_upgrade_RedHint ?? 0;
            canMosaic[part] = piece?.GetGemViewRedHint() ?? 0;
            needAndCanProduce[part] = piece is null && CanProduceBasePiece(part) ? 1 : 0;
        }
    }

    private static bool CanProduceBasePiece(int part) =>
        User.GetMechaEquipData_PartAndLevel(part, 0) is { } row && User.CanProduceThisEquip(row);

    private int PointsOfPart(int part)
    {
        if (User.HasBetterRobotEquipCanPutOn(this, part) > 0 || User.FutureHasBetterRobotEquipCanPutOn(this, part).Count > 0)
            return 1;
        return equipsData.ElementAtOrDefault(part) is { } piece ? 1 + (Controller.CheckThisEquipCanUpgrade(piece) ? 1 : 0) : 0;
    }
}
