/*
 * Lists the producers of the resource whose Id equals the static resourceId; an id that
 * ResourceKind.All lacks makes First throw.
 */
namespace Vorlund.Client.City;

/// <summary>The buildings that produce the chosen resource.</summary>
public sealed class ViewFortressInfoAdapter : ItemsAdapter<BuildingInfo>
{
    public static string resourceId = "food";

    public static ResourceKind Resource => ResourceKind.All.First(resource => resource.Id == resourceId);

    protected override IEnumerable<BuildingInfo> LoadItems() => Resource.Producers;
}
