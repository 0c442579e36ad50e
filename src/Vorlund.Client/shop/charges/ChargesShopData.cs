namespace Vorlund.Client.Shops;

/// <summary>The charge shop's page as the server lays it out: rows of banners, each banner with the goods it sells.</summary>
public sealed class ChargesShopData : INetRecord
{
    public const string prefabFat = "ChargesShopsBanner1";
    public const string prefabTwin = "ChargesShopsBanner2";
    public const string prefabThin = "ChargesShopsBanner3";
    public const string prefabActivity = "ChargesShopsBanner4";
    public const string prefabTwin2 = "ChargesShopsBanner5";
    public const string TreasureBanner = "TreasureBanner";
    public const string MCBanner = "MCBanner";
    public const string CardBanner = "CardBanner";
    public const string hot = "hot";
    public const string recommend = "recommend";
    public const string gold = "gold";

    private const int FrozenHead = 1;

    /// <summary>The page has a strip of banners above its rows that stays while they scroll.</summary>
    public bool isHeadFreeze = true;

    public readonly List<RowBlock> rowBlockList = [];

    /// <summary>By id; of two rows with one id, the later.</summary>
    public readonly Dictionary<string, RowBlock> rowBlockDic = [];

    public IEnumerable<Banner> AllBanners => rowBlockList.SelectMany(row => row.bannerList);

    public void ReadFromNet(NetStream stream)
    {
        ADebug.Log("read Role Shop Layout info");
        var isFrozen = stream.ReadInt32() == FrozenHead;
        var rows = stream.ReadAll(Read<RowBlock>);
        isHeadFreeze = isFrozen;
        rowBlockList.Clear();
        rowBlockDic.Clear();
        foreach (var row in rows)
        {
            rowBlockList.Add(row);
            rowBlockDic[row.blockId] = row;
        }
    }

    private static T Read<T>(NetStream stream) where T : INetRecord, new() => stream.Read<T>();
}

public enum RowBlockType
{
    NORMAL = 0,
    FREEZE = 1,
    SLIDE = 2,
}

/// <summary>One row of the page: a banner, or a strip of banners that slides.</summary>
public sealed class RowBlock : INetRecord
{
    public string blockId = "";
    public RowBlockType blockType;
    public float blockHeight;

    /// <summary>An infix condition; "true" when the server sends none.</summary>
    public string blockCondition = "true";

    /// <summary>Seconds between the pages of a strip that turns by itself; 0 for one that does not.</summary>
    public float blockChangeDelay;

    public readonly List<Banner> bannerList = [];

    public void ReadFromNet(NetStream stream)
    {
        blockId = stream.ReadString16();
        blockType = (RowBlockType)stream.ReadInt32();
        blockHeight = stream.ReadInt32();
        blockCondition = OrTrue(stream.ReadString16());
        blockChangeDelay = stream.ReadInt32();
        stream.ReadRecords(bannerList);
    }

    internal static string OrTrue(string condition) => condition == "" ? "true" : condition;
}

/// <summary>One offer of the page, with the goods that it sells.</summary>
public sealed class Banner : INetRecord
{
    public string bannerId = "";
    public string bannerPrefabName = "";
    public string bannerImage = "";
    public string adsImage = "";
    public string bannerCondition = "true";
    public int limitNum;

    /// <summary>The sale window; empty for none.</summary>
    public string limitTime = "";

    public readonly List<ShopChargeInfo> shopChargeInfos = [];
    public readonly Dictionary<string, ShopChargeInfo> pointChargeInfoMapper = [];

    public ShopChargeInfo? First => shopChargeInfos.Count > 0 ? shopChargeInfos[0] : null;

    public ShopChargeInfo? Second => shopChargeInfos.Count > 1 ? shopChargeInfos[1] : null;

    public void ReadFromNet(NetStream stream)
    {
        bannerId = stream.ReadString16();
        bannerPrefabName = stream.ReadString16();
        bannerImage = stream.ReadString16();
        adsImage = stream.ReadString16();
        bannerCondition = RowBlock.OrTrue(stream.ReadString16());
        limitNum = stream.ReadInt32();
        limitTime = stream.ReadString16();
        stream.ReadRecords(shopChargeInfos);
        pointChargeInfoMapper.Clear();
        foreach (var goods in shopChargeInfos)
            pointChargeInfoMapper[goods.chargePoint] = goods;
    }
}

/// <summary>One goods of a banner: the store product, its price, contents and the marks it shows.</summary>
public sealed class ShopChargeInfo : INetRecord
{
    public const string state = "state";
    public const string oldPrice = "oldPrice";
    public const string multiplying = "multiplying";
    public const string slogan = "slogan";

    private const string FirstDouble = "1";

    public string chargeProductId = "";

    /// <summary>Shown as it stands.</summary>
    public string chargeName = "";

    /// <summary>"goldcoin:n", "additongoldcoin:n" and "item:id:count", joined by ",".</summary>
    public string chargeData = "";

    public string chargePrice = "";
    public string currency = "";
    public string chargePoint = "";
    public bool isFirstDouble;
    public string cardType = "";
    public readonly Dictionary<string, string> paramMapper = [];

    public string Param(string key) => paramMapper.GetValueOrDefault(key, "");

    /// <summary>The amount of the last entry of that kind, 0 without one.</summary>
    public long Amount(string kind) =>
        Contents().LastOrDefault(entry => entry.Length >= 2 && entry[0] == kind) is { } entry
        && long.TryParse(entry[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount) ? amount : 0;

    /// <summary>The "item" entries as item id and count.</summary>
    public IEnumerable<(string Id, string Count)> Items() =>
        Contents().Where(entry => entry.Length >= 3 && entry[0] == "item").Select(entry => (entry[1], entry[2]));

    public IEnumerable<string[]> Contents() =>
        chargeData.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(entry => entry.Split(':'));

    public void ReadFromNet(NetStream stream)
    {
        chargeProductId = stream.ReadString16();
        chargeName = stream.ReadString16();
        chargeData = stream.ReadString16();
        chargePrice = stream.ReadString16();
        currency = stream.ReadString16();
        chargePoint = stream.ReadString16();
        ReadParameters(stream.ReadString16());
        isFirstDouble = stream.ReadString16() == FirstDouble;
        cardType = stream.ReadString16();
    }

    /// <summary>"key:value" pairs joined by "#"; a pair without ":" is skipped, and of a repeated key the later stays.</summary>
    private void ReadParameters(string text)
    {
        paramMapper.Clear();
        foreach (var pair in text.Split('#', StringSplitOptions.RemoveEmptyEntries))
        {
            if (pair.IndexOf(':') is >= 0 and var colon)
                paramMapper[pair[..colon]] = pair[(colon + 1)..];
        }
    }
}

/// <summary>The player's purchases in the charge shop, and when they registered and last paid.</summary>
public sealed class ChargesShopLimitInfo : INetRecord
{
    public long registTime;

    /// <summary>Negative before the first payment.</summary>
    public long lastChargeTime;

    public string paidTag = "";

    /// <summary>How often each banner has been bought.</summary>
    public readonly Dictionary<string, int> BannerLimitMapper = [];

    public bool IsPaidTagValid() => paidTag is not ("" or "0" or "null");

    public void ReadFromNet(NetStream stream)
    {
        ADebug.Log("read Role Shop Limit info");
        stream.ReadTable(BannerLimitMapper, entry => (entry.ReadString16(), entry.ReadInt32()));
    }

    public void ReadTimes(NetStream stream)
    {
        ADebug.Log("RegisterAndLastChargeTimeHandler");
        (registTime, lastChargeTime, paidTag) = (stream.ReadInt64(), stream.ReadInt64(), stream.ReadString16());
    }
}
