/*
 * Keeps the resource amounts and upkeep of cities, and shows gains, losses and rewards. Two
 * messages must not be confused: the update carries absolute amounts and writes them to the city,
 * while the change carries signed differences that are only displayed and announced. The
 * differences wait in resourceChangeMapper between the read step and its do-event. Reward lists
 * take a path of their own, from ids through RewardIconId to icon rows and then to the reward
 * display.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Net;

// Resource amounts, their gains and losses, production, and the display of rewards.
public static partial class AModuleMessageHandlers
{
    private const int RewardsAtATime = 4;

    /// <summary>
    /// Holds the nonzero changes of the latest message, in the order sent, which is also the order
    /// in which they are shown.
    /// </summary>
    public static readonly OrderedDictionary<string, long> resourceChangeMapper = [];

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_RESOURCE_UPDATE)]
    public static void ResourceUpdateHandler(NetStream stream)
    {
        var cityId = stream.ReadInt32();

        // Every amount is read before any is taken, so that a push cut off halfway leaves the city's goods as they were.
        foreach (var (resource, amount) in stream.ReadAll(entry => (entry.ReadString16(), entry.ReadInt64())))
        {
            // The lookup is made for each entry, so an unknown city logs one error per resource
            // and its amounts are dropped.
            if (cityDic.TryGetValue(cityId, out var city))
                city.resouceDic[resource] = amount;
            else
                ADebug.LogError($"ANetModulesDataAtlas.cityDic doesnot contains cityId = {cityId}");
        }
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_RESOURCE_UPDATE)]
    public static void ResourceUpdateHandlerDoEvent() => ANotifications.OnResouceOnceChange();

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_RESOURCE_CHANGE)]
    public static void ResourceChangeHandler(NetStream stream)
    {
        ADebug.Log("read resource change info");
        _ = stream.ReadInt32(); // The city: changes always show for the current one.
        // Without this the last message's changes would fly again, and Add would throw on a
        // resource that comes back.
        resourceChangeMapper.Clear();
        stream.ReadEach(() =>
        {
            var (resource, change) = (stream.ReadString16(), stream.ReadInt64());
            // A zero change gets neither a flying text nor a notification. Add accepts a key once,
            // so a message may name a changed resource only once.
            if (change != 0)
                resourceChangeMapper.Add(resource, change);
        });
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_RESOURCE_CHANGE)]
    public static void ResourceChangeHandlerDoEvent()
    {
        ADebug.Log("read resource change info");
        foreach (var (resource, change) in resourceChangeMapper)
        {
            // A resource without a counter, or a missing main screen, skips only the flying text;
            // the notification below still goes out.
            if (ViewHUDLogic.Instance?.CounterOf(resource) is { } counter)
                FlyResourceChange(counter, change);

            ANotifications.OnResouceChange(resource);
        }
    }

    /// <summary>The upkeep of food and each resource's rates, the upkeep taken once the rates have been read whole.</summary>
    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ROLE_CITY_RES_INFO)]
    public static void CityResourceInfoHandler(NetStream stream)
    {
        var upkeep = stream.ReadInt64();
        stream.ReadRecords(cityResourceInfo.cityResourceInfoMapper, info => info.resouceType);
        cityResourceInfo.foodConsuming = upkeep;
        // The current city must already be in cityDic, as this lookup has no fallback.
        cityDic[currentCityId].foodConsuming = upkeep;
    }

    [Net(MOUDLE, DESERIALIZE, MODULE_COMMON_RESOURCES_UPDATE_SHOW)]
    public static void ResourcesUpdateAnimHanlder(NetStream stream)
    {
        // Both lists below come from this one, so the same index means the same reward in each.
        var rewards = ReadRewardIcons(stream);
        AUIManager.ShowRewardList(
            rewards.ConvertAll(reward => reward.Icon), rewards.ConvertAll(reward => reward.Count), RewardsAtATime);
    }

    /// <summary>The icons and amounts of a reward list, with titanium last.</summary>
    internal static List<(Iconlist Icon, int Count)> ReadRewardIcons(NetStream stream)
    {
        List<(Iconlist Icon, int Count)> rewards = [];
        stream.ReadEach(() =>
        {
            var (rewardId, amount) = (stream.ReadString16(), stream.ReadInt64());
            // Id and amount are both read before this test, so a skipped reward does not shift the
            // ones after it. An amount beyond the int range is clamped: 3,000,000,000 becomes
            // 2,147,483,647.
            if (RewardIconId(rewardId) is { Length: > 0 } iconId)
                rewards.Add((ADataAtlasManager.GetRow<Iconlist>(iconId), int.CreateSaturating(amount)));
            else
                EngineLog.Error($"Error type with : {rewardId}");
        });
        // False sorts before true and OrderBy is stable, so only the matching row moves to the end
        // and the others keep their order.
        return [.. rewards.OrderBy(reward => reward.Icon.uID == "res_khorium")];
    }

    private static string? RewardIconId(string rewardId)
    {
        // "equip:12" gives kind "equip" and id "12", and further parts are ignored. An id without
        // a colon is looked up whole as a resource.
        if (rewardId.Split(':') is not [var kind, var id, ..])
            return ADataAtlasManager.GetRow<Resourcestype>(rewardId).iconId;

        // Kinds match in upper or lower case. An unknown one gives null, which ReadRewardIcons
        // logs and leaves out.
        return kind.ToLowerInvariant() switch
        {
            "equip" => ADataAtlasManager.GetRow<Equip>(id).iconId,
            "resource" or "resources" => ADataAtlasManager.GetRow<Resourcestype>(id).iconId,
            "mechaequip" => ADataAtlasManager.GetRow<MechaEquipData>(id).icon,
            "mechamaterial" => ADataAtlasManager.GetRow<MechaMaterialData>(id).icon,
            "item" or "material" => ADataAtlasManager.GetRow<Item>(id).iconId,
            _ => null,
        };
    }

    // A gain rises into the counter from below; a loss drops out of it.
    private static void FlyResourceChange(Node counter, long change)
    {
        // A negative number brings its own minus sign, while the plus must be written. Zero would
        // count as a loss, but ResourceChangeHandler has already dropped it.
        var (text, colour, offset, rise) = change > 0 ? ($"+{change}", Theme.Color("good"), -80, 20) : ($"{change}", Theme.Color("bad"), 0, -50);
        AUIManager.FlyText(counter.Position + new Vector3(0, offset, 0), text, colour, rise, counter, fontSize: 38);
    }
}
