/*
 * Models a piece of mech equipment from its config row and the gems that the server lists for it.
 * ReadFromNet inlays the gems and collects their buffs; Init then derives effects and power from
 * both, so it has to run after the read. The red points depend on the backpack and the player's
 * money: InitRedHint stores them for the button properties, while the text and index queries work
 * them out at each call.
 */
namespace Vorlund.Client.Data;

/// <summary>A piece of mech equipment with its gems, its total effects and the red points of its buttons.</summary>
public sealed class PackRobotEquipItem : GameItem
{
    private const int SlotCount = 3;
    private const int UpgradeButton = 2;
    private const int MosaicButton = 3;

    /// <summary>By slot; null where the slot is empty.</summary>
    public PackREquipGemItem?[] gemItems = new PackREquipGemItem?[SlotCount];
    public List<RobotGemBuff> robotGemBuffList = [];

    /// <summary>The wearer.</summary>
    public long robotId = PackItemFactory.NoRobot;
    public long robotEquipTargetId;
    public MechaEquipData equipData = null!;
    public readonly List<string> baseAttrNameList = [];
    public readonly List<int> baseAttrNumList = [];
    public readonly Dictionary<string, double> allEffectDic = [];

    /// <summary>The power of the piece with its gems.</summary>
    public double CombatEffectiveness;
    public double GemsPower;

    public int btn_upgrade_RedHint { get; private set; }

    /// <summary>
    /// Shows 1 as soon as one slot is marked, as of the last InitRedHint.
    /// </summary>
    public int btn_mosaic_RedHint => btn_mosaic_RedHintArray.Max();

    public int[] btn_mosaic_RedHintArray { get; private set; } = new int[SlotCount];

    public int btn_Gem_Upgrade_RedHint => btn_Gem_Upgrade_RedHintArray.Max();

    public int[] btn_Gem_Upgrade_RedHintArray { get; private set; } = new int[SlotCount];

    private static IEnumerable<int> Slots => Enumerable.Range(0, SlotCount);

    private static IEnumerable<PackREquipGemItem> HeldGems => PackMgr.Instance.GetItems<PackREquipGemItem>();

    public override void ReadFromNet(NetStream stream)
    {
        gemItems = new PackREquipGemItem?[SlotCount];
        // Each entry is a slot number followed by a gem id, and slots that are not listed stay
        // null.
        stream.ReadEach(() => Inlay(stream.ReadInt32(), stream.ReadString16()));
    }

    public override void Init()
    {
        equipData = ADataAtlasManager.GetRow<MechaEquipData>(id);
        baseAttrNameList.Clear();
        baseAttrNumList.Clear();
        // Clearing first lets Init run again without counting the attributes twice.
        allEffectDic.Clear();
        foreach (var attribute in equipData.attributes ?? [])
            AddBaseAttribute(attribute.Split(':'));

        // A gem's base attribute has the same key as the piece's own of that name, so the two add
        // up; buffs get separate keys.
        robotGemBuffList.ForEach(buff => buff.AddTo(allEffectDic));
        GemsPower = gemItems.Sum(gem => gem?.gemData.fightingForce ?? 0);
        // A piece of 100 with gems of 20 and 30 comes to 150.
        CombatEffectiveness = equipData.fightingForce + GemsPower;
    }

    /// <summary>Copies neither the gems nor what <see cref="Init"/> works out.</summary>
    public override PackRobotEquipItem Clone() =>
        CopyTo(new PackRobotEquipItem { robotId = robotId, robotGemBuffList = robotGemBuffList.ConvertAll(buff => buff.Clone()) });

    /// <summary>
    /// Has to be called again after the backpack, the money or the gems change, since the stored
    /// marks do not follow by themselves.
    /// </summary>
    public void InitRedHint()
    {
        btn_upgrade_RedHint = CanUpgrade() ? 1 : 0;
        btn_mosaic_RedHintArray = Mark(SlotsToInlay());
        btn_Gem_Upgrade_RedHintArray = Mark(SlotsToUpgrade());
    }

    /// <summary>
    /// The top level has no following row, so IsMaxLv must be tested before that row is looked up.
    /// </summary>
    public bool CanUpgrade() =>
        !IsMaxLv() && ANetModulesDataAtlas.userInfo.CanProduceThisEquip(ADataAtlasManager.GetRow<MechaEquipData>(equipData.rearid));

    /// <summary>The open, empty slots that a held gem fits, joined by ":".</summary>
    public string HasGenCanMosaic() => string.Join(':', SlotsToInlay());

    /// <summary>The slots whose gem can be upgraded, once for each stack that could do it, joined by ":".</summary>
    public string HasGemCanUpgrade() => string.Join(':', SlotsToUpgrade());

    public int GetGemViewRedHint() => Math.Max(btn_mosaic_RedHint, btn_Gem_Upgrade_RedHint);

    public int GetRedHintsByBtnIndex(int index) => index switch
    {
        MosaicButton when SlotsToInlay().Any() => 1,
        UpgradeButton when CanUpgrade() => 1,
        _ => 0,
    };

    public bool HasGemIndex(int slot) => gemItems.ElementAtOrDefault(slot) is not null;

    /// <summary>
    /// Slots count from 0: with a holenum of 2, slots 0 and 1 are open and slot 2 is closed.
    /// </summary>
    public bool HasOpenIndex(int slot) => slot < equipData.holenum;

    /// <summary>Whether a gem in the backpack fits this piece.</summary>
    public bool HasThisGem() => HeldGems.Any(gem => gem.partList.Contains(equipData.part));

    public int UnLockLv(int slot) => slot switch
    {
        1 => 3,
        2 => 6,
        _ => 0,
    };

    public bool IsMaxLv() => string.IsNullOrEmpty(equipData.rearid);

    /// <summary>
    /// Turns slot numbers into one flag per slot, so slot 1 gives 0, 1, 0; a slot named twice still
    /// gives 1.
    /// </summary>
    private static int[] Mark(IEnumerable<int> marked) => [.. Slots.Select(slot => marked.Contains(slot) ? 1 : 0)];

    /// <summary>
    /// Compares the player's money with the count in the first cost entry alone.
    /// </summary>
    private static bool CanPayUpgrade(PackREquipGemItem gem) =>
        ANetModulesDataAtlas.userInfo.money >= Ingredient.Parse(gem.gemData.consume[0]).Count;

    /// <summary>
    /// Gems are matched to the part of the piece, not to a slot, so one fitting gem in the backpack
    /// marks every open, empty slot.
    /// </summary>
    private IEnumerable<int> SlotsToInlay() => Slots.Where(slot => HasOpenIndex(slot) && !HasGemIndex(slot) && HasThisGem());

    /// <summary>
    /// Pairs each inlaid gem below its top level with the backpack stacks of the same id that hold
    /// at least 2. With two such stacks, a gem in slot 1 yields 1 twice.
    /// </summary>
    private IEnumerable<int> SlotsToUpgrade() =>
        from gem in gemItems.OfType<PackREquipGemItem>()
        where !gem.IsMaxLv()
        from stack in HeldGems
        where stack.id == gem.id && stack.count > 1 && CanPayUpgrade(gem)
        select Array.IndexOf(gemItems, gem);

    private void AddBaseAttribute(string[] fields)
    {
        var (name, value) = (fields[0], int.Parse(fields[1]));
        baseAttrNameList.Add(name);
        baseAttrNumList.Add(value);
        // A name that occurs twice, with 10 and 5, sums to 15 here but keeps two entries in the
        // lists.
        allEffectDic[name] = allEffectDic.GetValueOrDefault(name) + value;
    }

    private void Inlay(int slot, string gemId)
    {
        // The inlaid gem exists only inside this piece and is not put into PackMgr, so the
        // backpack searches do not count it.
        var gem = (PackREquipGemItem)PackItemFactory.Create(0, gemId, 1, AGameConst.ItemType.robotGem);
        gem.Init();
        (gem.isPutOn, gem.index, gem.robotId) = (true, slot, robotId);
        // The row is looked up by id because equipData is not set until Init, which runs after the
        // read.
        gem.part = ADataAtlasManager.GetRow<MechaEquipData>(id).part;
        robotGemBuffList.AddRange(gem.robotGemBuffList);
        gemItems[slot] = gem;
    }
}
