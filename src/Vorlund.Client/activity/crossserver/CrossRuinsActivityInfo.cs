/*
 * Reads the ruins across servers and prepares the alliance's buff totals for display.
 * CrossRuinsActivityInfo reads each ruin, drops those without a Remain row, sorts the rest and
 * collects their buff ids; only then does it add the alliance's values, because a value counts
 * only for an id already collected. The name and value lists are built last from those totals.
 */
namespace Vorlund.Client.Activities;

/// <summary>The alliance ruins across servers: each ruin with its buffs and holder, and the buffs that the player's alliance has.</summary>
public sealed class CrossRuinsActivityInfo : ActivityDetailInfo
{
    /// <summary>
    /// The number the server sent. It can exceed cityList.Count, as ruins without a row are left
    /// out of the list.
    /// </summary>
    public int ruinsCount;
    public readonly List<CrossRuinsCityInfo> cityList = [];
    public int myUnionRuinsCount;
    public readonly List<string> curBuffNameList = [];
    public readonly List<string> curBuffValueList = [];

    /// <summary>Every buff that a ruin gives, in the order of first appearance, with the alliance's total of it.</summary>
    public readonly OrderedDictionary<string, float> myBuffDict = [];

    public override void ReadFromNet(NetStream stream)
    {
        cityList.Clear();
        curBuffNameList.Clear();
        curBuffValueList.Clear();
        myBuffDict.Clear();
        ruinsCount = stream.ReadInt32();
        for (var ruin = 0; ruin < ruinsCount; ruin++)
        {
            var city = stream.Read<CrossRuinsCityInfo>();
            // Checked after the ruin has been read in full, so the stream stands at the next ruin
            // even when this one is dropped.
            if (city.remain is null)
                ADebug.LogWarning("The ruin {0} has no Remain row, and is left out.", city.cityId);
            else
                cityList.Add(city);
        }

        // Order is a stable sort, unlike List.Sort, so ruins that compare as equal keep the
        // server's order.
        var sorted = cityList.Order(Comparer<CrossRuinsCityInfo>.Create(SortRuinsCity)).ToList();
        cityList.Clear();
        cityList.AddRange(sorted);
        // Starts each buff at 0, so one that the alliance lacks is still listed. TryAdd ignores
        // repeats, which keeps the place of the first ruin that gives the buff.
        foreach (var id in cityList.SelectMany(city => city.BuffIdList))
            myBuffDict.TryAdd(id, 0);
        myUnionRuinsCount = stream.ReadInt32();
        foreach (var text in stream.ReadAll(s => s.ReadString16()))
        {
            // Values of the same id add up: "7,5" and "7,2.5" give 7.5. Texts that cannot be
            // parsed and ids that no listed ruin gives are passed over.
            if (BuffTexts.Parse(text) is var (id, value) && myBuffDict.ContainsKey(id))
                myBuffDict[id] += value;
        }

        // Fills both lists in one pass, so a name and its value share an index.
        foreach (var (id, value) in myBuffDict)
        {
            curBuffNameList.Add(BuffTexts.Name(id));
            curBuffValueList.Add(BuffTexts.Value(id, value));
        }
    }

    /// <summary>The player's alliance's ruins first, then those that nobody holds, then by id.</summary>
    public static int SortRuinsCity(CrossRuinsCityInfo a, CrossRuinsCityInfo b)
    {
        // With alliance 7, ruins held by 7, 0 and 9 come in that order. A player without an
        // alliance has 0, and the order then starts with the unheld ruins.
        var union = ANetModulesDataAtlas.userInfo.unionId;
        if (union != 0 && (a.unionId == union) != (b.unionId == union))
            return a.unionId == union ? -1 : 1;
        if ((a.unionId == 0) != (b.unionId == 0))
            return a.unionId == 0 ? -1 : 1;
        // Compares ids as numbers, so "9" comes before "10"; an id that is not a number counts as
        // 0.
        return Whole(a.cityId).CompareTo(Whole(b.cityId));

        static int Whole(string id) => int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }
}

/// <summary>A ruin: its Remain row, the buffs it gives, and the alliance that holds it.</summary>
public sealed class CrossRuinsCityInfo : INetRecord
{
    public int cityType;
    public readonly List<string> BuffIdList = [];
    public readonly List<float> BuffValueFloatList = [];
    public string cityName = "";
    public string cityId = "";
    public readonly List<string> BuffNameList = [];
    public readonly List<string> BuffValueList = [];
    public long unionId;
    public string unionName = "";
    public string pointStr = "";
    /// <summary>
    /// Null when the id has no row; the ruin is then left out by CrossRuinsActivityInfo.
    /// </summary>
    public Remain? remain;

    public void ReadFromNet(NetStream stream)
    {
        BuffIdList.Clear();
        BuffValueFloatList.Clear();
        BuffNameList.Clear();
        BuffValueList.Clear();
        cityId = stream.ReadString16();
        remain = ADataAtlasManager.GetDataWithTypeById<Remain>(cityId);
        (cityName, cityType) = (remain?.name ?? "", remain?.type ?? 0);
        var count = stream.ReadInt32();
        if (count > 1)
            ADebug.Log("The ruin {0} gives {1} buffs.", cityId, count);
        for (var buff = 0; buff < count; buff++)
        {
            // The text is taken from the stream even when it cannot be parsed, so later fields
            // stay aligned. Skipping it before any Add keeps the four buff lists equal in length
            // and matched by index.
            if (BuffTexts.Parse(stream.ReadString16()) is not var (id, value))
                continue;
            BuffIdList.Add(id);
            BuffValueFloatList.Add(value);
            BuffNameList.Add(BuffTexts.Name(id));
            BuffValueList.Add(BuffTexts.Value(id, value));
        }

        (unionId, unionName, pointStr) = (stream.ReadInt64(), stream.ReadString16(), stream.ReadString16());
        ADebug.Log("pointStr > {0}", pointStr);
    }
}
