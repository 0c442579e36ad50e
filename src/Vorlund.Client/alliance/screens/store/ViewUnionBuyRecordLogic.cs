namespace Vorlund.Client.Alliances;

/// <summary>The store's records: the members' purchases under the store's panel, the stocking under the officers'.</summary>
public sealed class ViewUnionBuyRecordLogic : UIViewDataBind
{
    public static ViewUnionBuyRecordLogic? instance;

    public ListView listViewInstance = null!;

    public static ViewUnionBuyRecordLogic? Instance => instance.Live();

    /// <summary>
    /// The sentence of a record, its third argument an item shown by name. A record with fewer arguments, or with an item
    /// that has no row, shows its arguments as they stand.
    /// </summary>
    public static string Sentence(UnionRecord record)
    {
        object[] arguments = [.. record.paramsList.Split(':')];
        if (arguments.Length < 3)
            return string.Join(" ", arguments);
        if (ADataAtlasManager.GetDataWithTypeById<Item>((string)arguments[2]) is { } item)
            arguments[2] = item.itemName.ToI18NString();
        return AGameTools.GetStringContentFormat(record.stringcontentID, arguments);
    }

    /// <summary>How long ago, in minutes below an hour, in days from a day, and in hours between.</summary>
    public static string Age(TimeSpan age) => age.TotalHours switch
    {
        < 1 => AGameTools.GetStringContentFormat("alliance_shop_txt_hour", (int)age.TotalMinutes),
        >= 24 => AGameTools.GetStringContentFormat("alliance_shop_txt_day", (int)age.TotalDays),
        _ => AGameTools.GetStringContentFormat("alliance_shop_txt_time", (int)age.TotalHours),
    };

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void Bind(DataBind element)
    {
        if (element.key != "record_list")
            return;
        listViewInstance = element.Inside<ListView>();
        listViewInstance.Show<ViewUnionBuyRecordAdapter>();
        GetDataBind("record_empty")?.SetActive(ViewUnionBuyRecordAdapter.Shown().Count == 0);
    }
}

/// <summary>The records of the store's panel that is shown.</summary>
public sealed class ViewUnionBuyRecordAdapter : ListViewAdapter
{
    public ViewUnionStoreLogic? logicInstance;
    public List<UnionRecord> buyRecordList = [];

    public override void Initialize()
    {
        logicInstance = ViewUnionStoreLogic.Instance;
        base.Initialize();
    }

    /// <summary>The members' purchases while the store shows its goods to buy, else the officers' stocking.</summary>
    public static List<UnionRecord> Shown(ViewUnionStoreLogic? store) => store?.IsMemberBuying != false
        ? UnionInfo.UserUnion.memberBuyRecordList
        : UnionInfo.UserUnion.unionBuyRecordList;

    public static List<UnionRecord> Shown() => Shown(ViewUnionStoreLogic.Instance);

    public override int GetCount()
    {
        buyRecordList = Shown(logicInstance);
        return buyRecordList.Count;
    }

    public override void FillItemData(Node item, int cellindex) =>
        item.Require<ViewUnionBuyRecordMapper>().FillData(buyRecordList[cellindex], cellindex);
}

/// <summary>One record: what was bought or stocked, and how long ago.</summary>
public sealed class ViewUnionBuyRecordMapper : ListViewCell
{
    public override void FillData(object data, int cellIndex)
    {
        var record = (UnionRecord)data;
        this.cellIndex = cellIndex;
        this["text_record"].SetText(ViewUnionBuyRecordLogic.Sentence(record));
        this["time_record"].SetText(Global.IsServerTimeKnown
            ? ViewUnionBuyRecordLogic.Age(Global.serverTime - AGameTools.ServerTime2HUDTime(record.time))
            : "");
    }

    protected override string FormatString(DataBind element) => element.key == "text_record" ? "" : base.FormatString(element);
}
