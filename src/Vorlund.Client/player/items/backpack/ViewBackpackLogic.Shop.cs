/*
 * Handles shop replies and discount pushes, each in two steps: one method reads the stream into
 * static state, and a second acts on it. A successful shop reply goes through shopUIOperateType to
 * CompleteOperation, which calls the controller concerned. A discount push updates the lists in
 * BackpackShopController, and a full one also has MarkUnread decide whether the stored read marks
 * still hold. redPoint mirrors those marks in memory, and RefreshRedPoint carries changes to the
 * screens that show them.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Player;

// The replies to shop operations, the discounts, and the marks on categories whose discounts are unread.
public sealed partial class ViewBackpackLogic
{
    public const int SHOP_UI_NORMAL_LIST = 0, SHOP_UI_NORMAL_BUY = 1, SHOP_UI_MONEY_BUY = 2, SHOP_UI_MONEY_BUY_TEST = 3;
    public const int SHOP_UI_MONEY_GET_REWARD = 4, SHOP_UI_EXCHANGE_GOLD_BUY = 5, SEASON_PACKAGE = 6, WISHINGPOOL_PACKAGE = 7;
    public const int SHOP_UI_2_WASH_STONE_SHOP_MONEY_BUY = 8, SHOP_UI_2_SKIN_SHOP_EXCHANGE = 9, MECHSUMMON_PACKAGE = 10;

    private const string PeriodKey = "LAST_DISCOUNT_TIME_START";
    private const int FullList = 1;
    /// <summary>
    /// Period starts at most this far apart count as one period: 1000 and 1050 match, 1000 and 1051
    /// do not.
    /// </summary>
    private const int SamePeriodSeconds = 50;

    private static readonly BackpackShopCategory[] Categories = Enum.GetValues<BackpackShopCategory>();

    /// <summary>
    /// Indexed by the numeric value of the category, so the enum's values must run from 0 without
    /// gaps or duplicates.
    /// </summary>
    public static readonly bool[] redPoint = new bool[Categories.Length];

    public static int shopUIOperateResult;

    /// <summary>The operation of the last reply that succeeded; a refusal names none.</summary>
    public static int shopUIOperateType;
    /// <summary>
    /// Filled by a SHOP_UI_MONEY_BUY_TEST reply and passed on when that operation is completed.
    /// </summary>
    public static string payReserve = "";
    public static Action? BackpackDiscountItemDataRefresh;

    public static int GetGoldStoreRedPointCount() => redPoint.Count(isUnread => isUnread);

    /// <summary>
    /// Clears a category's mark both in the settings and in memory. The stored 1 is what keeps it
    /// cleared when the next full list of the same period arrives.
    /// </summary>
    public static void SetPageReaded(BackpackShopCategory category)
    {
        // A category already read needs neither a write to the settings nor a refresh of the
        // screens.
        if (!redPoint[(int)category])
            return;

        Settings.Set(ReadKey(category), 1);
        redPoint[(int)category] = false;
        RefreshRedPoint();
    }

    public static void RefreshRedPoint()
    {
        ViewHUDLogic.SetChargeShopTip();
        ViewBackpackShopAdapter.instance.Live()?.RefreshViewBackpack();
        instance.Live()?.ShowRedCount();
        ExchangeShopView.RefreshBackpackRedHint();
        ViewHUDLogic.ShowItemNum();
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_SHOP_UI_OPERATE)]
    public static void ShopUIOperateHandler(NetStream stream)
    {
        shopUIOperateResult = stream.ReadByte();
        if (shopUIOperateResult != 0)
            return;

        shopUIOperateType = stream.ReadByte();
        // What follows in the stream depends on the operation. For types without a branch nothing
        // more is read, and CompleteOperation works from the type alone.
        if (shopUIOperateType == SHOP_UI_NORMAL_LIST)
            BackpackShopController.ReadFromNet(stream);
        else if (shopUIOperateType == SHOP_UI_NORMAL_BUY)
            _ = (stream.ReadString16(), stream.ReadInt32()); // The offer and the count, which the client knows.
        else if (shopUIOperateType == SHOP_UI_MONEY_BUY_TEST)
            payReserve = stream.ReadString16();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_SHOP_UI_OPERATE)]
    public static void ShopUIOperateHandlerDoEvent()
    {
        if (shopUIOperateResult == 0)
            CompleteOperation();
        else if (shopUIOperateType == SHOP_UI_NORMAL_BUY)
            AUIManager.CloseDialog(ViewGeneraBuyLogic.DialogName);
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_DISCOUNT_SHOP_CELL)]
    public static void BackpackDiscountItemData(NetStream stream)
    {
        // The reads follow the order of the message: the period, the flag for a full list, then
        // the entries.
        var period = stream.Read<BuildingTimer>();
        var isFullList = stream.ReadInt32() == FullList;
        // Every discount is read before the shelves change, so that a push that breaks off leaves them as they were.
        var discounts = stream.ReadAll(entry =>
            ((BackpackShopCategory)entry.ReadByte(), new GoldShopInfo().ReadFromNet(entry, isDiscount: true)));
        GameTimerManager.Add("BackpackDiscountRefreshTime", period, GameTimerType.BackpackDiscountTimer);
        // A full list replaces everything, so the old lists must go before the loop adds to them.
        // A partial push keeps them and only swaps single entries.
        if (isFullList)
            BackpackShopController.backpackDiscountCategoryMapper.Clear();
        foreach (var (category, goods) in discounts)
            TakeDiscount(category, goods, isFullList);
        // A partial push leaves the read marks alone, since only a full list is checked for a new
        // period.
        if (isFullList)
            MarkUnread(period.start);
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_DISCOUNT_SHOP_CELL)]
    public static void BackpackDiscountItemDataEvent() => BackpackDiscountItemDataRefresh?.Invoke();

    /// <summary>
    /// Runs only for a result of 0. Types without a case, such as WISHINGPOOL_PACKAGE, need nothing
    /// here.
    /// </summary>
    private static void CompleteOperation()
    {
        switch (shopUIOperateType)
        {
            case SHOP_UI_NORMAL_LIST:
                BackpackShopController.OnGetBackpackShopList();
                break;
            case SHOP_UI_NORMAL_BUY:
                BackpackShopController.OnBuyBackpackShopItemComplete();
                break;
            case SHOP_UI_MONEY_BUY:
                ExchangeController.OnBuyExchangeItemFakeComplete();
                break;
            case SHOP_UI_MONEY_BUY_TEST:
                ExchangeController.OnBuyExchangeItemTestComplete(payReserve);
                break;
            case SHOP_UI_MONEY_GET_REWARD:
                ExchangeController.OnGetFreeRewardComplete();
                break;
            case SHOP_UI_EXCHANGE_GOLD_BUY:
                ExchangeController.OnBuyMustBuyItemComplete();
                break;
            case SEASON_PACKAGE:
                // The update is requested only while the season view exists to show it.
                if (ViewActivitySeasonPackageLogic.instance.Exists())
                    ViewActivitySeasonPackageLogic.SendUpdateResponse();
                break;
        }
    }

    /// <summary>
    /// A full list appends each entry. A partial push replaces the entry with the same id in place,
    /// which keeps the order of the list, and drops goods whose id is not listed, because FindIndex
    /// then gives -1.
    /// </summary>
    private static void TakeDiscount(BackpackShopCategory category, GoldShopInfo goods, bool isFullList)
    {
        BackpackShopController.backpackDiscountCategoryMapper.TryAdd(category, []);
        var listed = BackpackShopController.backpackDiscountCategoryMapper[category];
        if (isFullList)
            listed.Add(goods);
        else if (listed.FindIndex(other => other.id == goods.id) is >= 0 and var index)
            listed[index] = goods;
    }

    private static void MarkUnread(long periodStart)
    {
        // A missing or unreadable stored start counts as a new period. With 1000 stored, a push
        // starting at 1030 keeps the read marks, while one starting at 5000 stores the new start
        // and resets every category to unread.
        if (!long.TryParse(Settings.GetString(PeriodKey, ""), CultureInfo.InvariantCulture, out var seen)
            || Math.Abs(seen - periodStart) > SamePeriodSeconds)
        {
            Settings.Set(PeriodKey, periodStart.ToString(CultureInfo.InvariantCulture));
            Array.ForEach(Categories, category => Settings.Set(ReadKey(category), 0));
        }

        // Runs for old and new periods alike, so redPoint is rebuilt from the settings. A category
        // with no stored value defaults to 0 and counts as unread.
        foreach (var category in Categories)
            redPoint[(int)category] = Settings.GetInt(ReadKey(category), 0) == 0;
        RefreshRedPoint();
    }

    /// <summary>
    /// The key contains the category's enum name, so renaming a member loses its stored mark.
    /// </summary>
    private static string ReadKey(BackpackShopCategory category) => $"DISCOUNT_READER{category}";
}
