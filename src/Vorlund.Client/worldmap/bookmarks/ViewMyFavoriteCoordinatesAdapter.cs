namespace Vorlund.Client.World;

/// <summary>The bookmarks of the chosen tab.</summary>
public sealed class ViewMyFavoriteCoordinatesAdapter : ItemsAdapter<FavoriteCoordinate>
{
    protected override IEnumerable<FavoriteCoordinate> LoadItems() => GetComponentInParent<ViewMyFavoriteCoordinatesLogic>()!.Shown;
}
