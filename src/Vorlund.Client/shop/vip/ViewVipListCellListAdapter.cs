namespace Vorlund.Client.Shops;

/// <summary>
/// The privileges of a higher level beside those of the level below: those that the higher level adds come first, the last
/// added at the top, then the others in their fixed order. A privilege that the higher level lacks is left out.
/// </summary>
public sealed class ViewVipListCellListAdapter : ListViewAdapter
{
    /// <summary>The privilege columns of a VIP level, in the order in which they are compared.</summary>
    public static readonly string[] Keys =
    [
        nameof(Viplevel.FreeBuildSpeed), nameof(Viplevel.FoodProd), nameof(Viplevel.MetalProd), nameof(Viplevel.ImpVitSp),
        nameof(Viplevel.phybuynumber), nameof(Viplevel.FreeResearchSpeed), nameof(Viplevel.ImpColl), nameof(Viplevel.SProdLimit),
        nameof(Viplevel.TroopsLimit), nameof(Viplevel.ImpMobi), nameof(Viplevel.ImpOilProd), nameof(Viplevel.ImpAtk),
        nameof(Viplevel.ImpDef), nameof(Viplevel.ReduHospTime), nameof(Viplevel.ReduHospRes), nameof(Viplevel.SoldLimit),
        nameof(Viplevel.ImpAlloyProd), nameof(Viplevel.AddHospCapa), nameof(Viplevel.BuildSpeed), nameof(Viplevel.ResSpeed),
        nameof(Viplevel.ReduProdTime), nameof(Viplevel.ReduBearDMGAll),
    ];

    public Viplevel? PreVipLevelInfo, vipLevelInfo;
    public readonly List<string> buffId = [];
    public readonly List<float> buffValue = [], preBuffValue = [];

    public static float ValueOf(Viplevel? row, string key) => row is null ? 0 : key switch
    {
        nameof(Viplevel.FreeBuildSpeed) => row.FreeBuildSpeed,
        nameof(Viplevel.FoodProd) => row.FoodProd,
        nameof(Viplevel.MetalProd) => row.MetalProd,
        nameof(Viplevel.ImpVitSp) => (float)row.ImpVitSp,
        nameof(Viplevel.phybuynumber) => row.phybuynumber,
        nameof(Viplevel.FreeResearchSpeed) => row.FreeResearchSpeed,
        nameof(Viplevel.ImpColl) => (float)row.ImpColl,
        nameof(Viplevel.SProdLimit) => row.SProdLimit,
        nameof(Viplevel.TroopsLimit) => row.TroopsLimit,
        nameof(Viplevel.ImpMobi) => (float)row.ImpMobi,
        nameof(Viplevel.ImpOilProd) => row.ImpOilProd,
        nameof(Viplevel.ImpAtk) => (float)row.ImpAtk,
        nameof(Viplevel.ImpDef) => (float)row.ImpDef,
        nameof(Viplevel.ReduHospTime) => (float)row.ReduHospTime,
        nameof(Viplevel.ReduHospRes) => (float)row.ReduHospRes,
        nameof(Viplevel.SoldLimit) => (float)row.SoldLimit,
        nameof(Viplevel.ImpAlloyProd) => row.ImpAlloyProd,
        nameof(Viplevel.AddHospCapa) => row.AddHospCapa,
        nameof(Viplevel.BuildSpeed) => (float)row.BuildSpeed,
        nameof(Viplevel.ResSpeed) => (float)row.ResSpeed,
        nameof(Viplevel.ReduProdTime) => (float)row.ReduProdTime,
        nameof(Viplevel.ReduBearDMGAll) => (float)row.ReduBearDMGAll,
        _ => 0,
    };

    /// <summary>A share below one as a whole percent, any other value as a whole number.</summary>
    public static string ValueText(float value) => ValueText(value, IsShare(value));

    /// <summary>
    /// A privilege at the lower and the higher level, both as percents where either is a share: a share that the lower level
    /// lacks reads "0%" beside the higher level's, not "0".
    /// </summary>
    public static (string Lower, string Higher) ValueTexts(float lower, float higher)
    {
        var share = IsShare(lower) || IsShare(higher);
        return (ValueText(lower, share), ValueText(higher, share));
    }

    private static bool IsShare(float value) => value is > 0 and < 1;

    private static string ValueText(float value, bool share) =>
        share ? AGameTools.FloatToPercentString(value, 0) : ((long)value).ToString(CultureInfo.InvariantCulture);

    /// <summary>The privileges listed for a pair of levels, with their values at the lower and the higher level.</summary>
    public static List<(string Key, float Lower, float Higher)> Compare(Viplevel? lower, Viplevel? higher)
    {
        List<(string Key, float Lower, float Higher)> listed = [];
        foreach (var key in Keys)
        {
            var (above, below) = (ValueOf(higher, key), ValueOf(lower, key));
            if (above == 0 || listed.Exists(entry => entry.Key == key))
                continue;
            listed.Insert(below != 0 ? listed.Count : 0, (key, below, above));
        }

        return listed;
    }

    public override void Initialize()
    {
        var listed = Compare(PreVipLevelInfo, vipLevelInfo);
        buffId.Clear();
        buffId.AddRange(listed.Select(entry => entry.Key));
        preBuffValue.Clear();
        preBuffValue.AddRange(listed.Select(entry => entry.Lower));
        buffValue.Clear();
        buffValue.AddRange(listed.Select(entry => entry.Higher));
    }

    public override int GetCount() => buffId.Count;

    public override void FillItemData(Node item, int cellindex) =>
        item.GetComponent<ViewVipListCellListCellMapper>()?.Show(buffId[cellindex], preBuffValue[cellindex], buffValue[cellindex]);

    public void ClearAllCell() => GameUtility.RemoveAllChildren(Node);
}

/// <summary>One privilege at the lower level and at the higher, with an arrow where it grows.</summary>
public sealed class ViewVipListCellListCellMapper : ListViewCell
{
    public Image icon1 = null!, icon2 = null!;
    public Label name1 = null!, name2 = null!, value1 = null!, value2 = null!;
    public Node arraw = null!, leftPanel = null!;

    public void Show(string key, float lower, float higher)
    {
        if (ADataAtlasManager.GetDataWithTypeById<Vipbufftype>(key) is { } kind)
        {
            var name = AGameTools.GetStringContentFormat(kind.vipBuffname);
            (name1.Text, name2.Text) = (name, name);
            if (ADataAtlasManager.GetDataWithTypeById<Iconlist>(kind.icon) is not null)
            {
                AGameTools.SetImageSprite(icon1, kind.icon);
                AGameTools.SetImageSprite(icon2, kind.icon);
            }
        }

        (value1.Text, value2.Text) = ViewVipListCellListAdapter.ValueTexts(lower, higher);
        var missing = lower == 0;
        leftPanel.GetComponent<Visual>()?.Grey = missing;
        icon1.Grey = missing;
        value1.Color = Theme.Color(missing ? "faint" : "text");
        arraw.SetActive(higher > lower);
    }
}
