/*
 * Shows the stored bookmarks of one tab at a time and lets the player fly to one or delete
 * several. Tab toggles and the edit buttons go through Show, which sets the tab and mode, drops
 * the ticks and redraws; a change notification redraws too, but keeps them. Shown is filtered
 * afresh from the store on each read, and the adapter takes its rows from it. Deleting only sends
 * requests, so rows stay until the store itself changes.
 */
namespace Vorlund.Client.World;

/// <summary>The bookmarks, a tab to a kind. In edit mode they can be ticked and deleted.</summary>
public sealed class ViewMyFavoriteCoordinatesLogic : UIViewDataBind
{
    public static ViewMyFavoriteCoordinatesLogic? instance;

    private static readonly (string Key, CoordinateType Type)[] Tabs =
        [("my", CoordinateType.OWNER), ("sign", CoordinateType.SIGN),
            ("friend", CoordinateType.FRIEND), ("enemy", CoordinateType.ENEMY)];

    public ListView list = null!;

    /// <summary>The bookmark whose row was pressed last.</summary>
    public FavoriteCoordinate? selectedFavoriteCoordinate;

    /// <summary>
    /// Holds positions, not bookmark objects, because a list from the server replaces the objects.
    /// Ticks outlast that, and one whose bookmark is gone has no effect, as Shown is what gets
    /// checked.
    /// </summary>
    private readonly HashSet<int> ticked = [];
    private CoordinateType tab;
    private bool isInEditState;

    /// <summary>The player's own places cannot be edited. The other tabs show the newest first.</summary>
    public List<FavoriteCoordinate> Shown => tab == CoordinateType.OWNER
        ? [.. Stored.Where(mark => mark.type is CoordinateType.NONE or CoordinateType.OWNER)]
        : [.. Stored.Where(mark => mark.type == tab).Reverse()];

    /// <summary>Only a tab with bookmarks on it offers its trash; one emptied in edit mode puts the selection's footer away.</summary>
    public bool CanEdit => tab != CoordinateType.OWNER && Shown.Count > 0;

    /// <summary>
    /// The mode outlasts a tab that cannot be edited: going from sign to my hides the ticking, and
    /// going on to friend brings it back if that tab has bookmarks.
    /// </summary>
    public bool IsTicking => isInEditState && CanEdit;

    private static IEnumerable<FavoriteCoordinate> Stored => FavoriteCoordinate.favoriteCoordinateDic.Values;

    private bool AreAllTicked => Shown is { Count: > 0 } shown && shown.TrueForAll(IsTicked);

    public bool IsTicked(FavoriteCoordinate bookmark) => ticked.Contains(bookmark.position);

    public void Tick(FavoriteCoordinate bookmark, bool isTicked)
    {
        if (isTicked)
            ticked.Add(bookmark.position);
        else
            ticked.Remove(bookmark.position);
        this["gou"].SetActive(AreAllTicked);
    }

    public void OnClickFavoriteCoordinate()
    {
        if (selectedFavoriteCoordinate is not { } bookmark)
            return;

        // A bookmark is a place of the player's own kingdom, to which he goes home from another server's map.
        var tile = ViewHUDLogic.WithinBorder(bookmark.Tile);
        Dialog.CloseAndFlyHomeTo(tile, () => Select(tile));
    }

    protected override void StartBegin()
    {
        instance = this;
        AUIManager.CloseDialog(DialogNames.WorldRingMenu);
        ANotifications.onFavoriteCoordChanged += OnFavoriteCoordChange;
        // The event is static and would otherwise go on calling this view after its end.
        WhenDestroyed(() => ANotifications.onFavoriteCoordChanged -= OnFavoriteCoordChange);
        this["btn_edit"].OnClick(() => Show(tab, isEditing: true));
        this["btn_ok"].OnClick(() => Show(tab, isEditing: false));
        this["Btn_selectAll"].OnClick(OnClickSelectAll);
        this["Btn_delect"].OnClick(DeleteTicked);
        foreach (var (key, type) in Tabs)
            this[$"tab_{key}"].Toggle.WhenSwitchedOn(() => Show(type, isInEditState));
    }

    protected override void StartEnd() => Show(CoordinateType.OWNER, isEditing: false);

    private static void Select(Vector2 tile)
    {
        // A tile that has no entry and is not free by the physics check leaves the selection as it
        // was.
        if (AWorldMapLogic.Instance.tileInfoDic.TryGetValue(MapTool.MakeKey(tile), out var entry))
            ANetModulesDataAtlas.currentWorldObject = entry.worldObject;
        else if (AMapPhysic.Instance.IsNonePhysic(tile.X, tile.Y))
            ANetModulesDataAtlas.currentWorldObject = new WorldEmptyLand(tile.X, tile.Y);
    }

    private void Show(CoordinateType type, bool isEditing)
    {
        (tab, isInEditState) = (type, isEditing);
        // Ticks last for one tab and one spell of editing, so none carries over unseen.
        ticked.Clear();
        OnFavoriteCoordChange();
    }

    private void OnFavoriteCoordChange()
    {
        this["btn_edit"].SetActive(CanEdit && !IsTicking);
        this["btn_ok"].SetActive(IsTicking);
        this["btnGroup"].SetActive(IsTicking);
        this["gou"].SetActive(AreAllTicked);
        this["empty"].SetActive(Shown.Count == 0);
        list.Show<ViewMyFavoriteCoordinatesAdapter>();
    }

    private void OnClickSelectAll()
    {
        // With two of three ticked, a press adds the third; the next press clears them all.
        if (AreAllTicked)
            ticked.Clear();
        else
            ticked.UnionWith(Shown.Select(bookmark => bookmark.position));
        OnFavoriteCoordChange();
    }

    private void DeleteTicked()
    {
        var doomed = Shown.FindAll(IsTicked);
        if (doomed.Count == 0)
            AGameTools.ShowTip("choice_delete_coordinate");
        doomed.ForEach(bookmark => bookmark.RequestDeleting());
    }
}
