namespace Vorlund.Client.World;

/// <summary>
/// Lays out the five places of the selected fortress: one to send troops to, the troops, empty ones and locked ones.
/// </summary>
public sealed class ViewFortressTroopsAdapter : ItemsAdapter<ViewFortressTroopsAdapter.Place>
{
    private const int ItemNumber = 5;

    public enum PlaceKind { Allot, Usable, Empty, Locked }

    public static IEnumerable<Place> PlacesOf(WorldBaseGarrison fortress)
    {
        var belong = fortress.GetBelong();
        var takesMore = fortress.armyGridMemberList.Count != fortress.level && belong != WorldObjectBelong.Team;
        List<Place> places = takesMore ? [new(PlaceKind.Allot, Fortress: fortress)] : [];
        foreach (var member in fortress.armyGridMemberList)
        {
            var troop = member.type == ArmyGridMember.Marching ? member.epeditionQueueInfo.CovertToWorldTroop() : member.garrisonInfo;
            var isStationed = troop.GetState() == WorldTroop.GarrisonInfoType.ZhuZha;
            places.Add(new(PlaceKind.Usable, troop, CanRetreat: isStationed && (takesMore || belong == WorldObjectBelong.Self)));
        }

        while (places.Count < ItemNumber)
            places.Add(new(takesMore && places.Count < fortress.level ? PlaceKind.Empty : PlaceKind.Locked));
        return places.Take(ItemNumber);
    }

    protected override IEnumerable<Place> LoadItems() =>
        ANetModulesDataAtlas.currentWorldObject is WorldBaseGarrison fortress ? PlacesOf(fortress) : [];

    /// <param name="Fortress">The fortress that the place to send troops to sends them to, whatever a flight chooses since.</param>
    public sealed record Place(PlaceKind Kind, WorldTroop? Troop = null, bool CanRetreat = false, WorldBaseGarrison? Fortress = null);
}
