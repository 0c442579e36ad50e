namespace Vorlund.Client.UI;

public sealed partial class AUIManager
{
    private const int FlyTextAboveItsDialog = 1;

    /// <summary>Opens a template of <see cref="ViewFolder"/> with the text in its element "tips_text".</summary>
    public static Dialog ShowHelpTip(string templateName, string tip)
    {
        var dialog = OpenDialog(ViewFolder + templateName);
        dialog.GetComponentsInChildren<DataBind>(includeInactive: true)
            .Find(element => element.key == "tips_text")
            ?.SetText(tip.Replace(@"\n", "\n").Replace(@"\u3000", "\u3000"));
        return dialog;
    }

    /// <summary>Shows rewards in popups of at most <paramref name="onceCount"/> entries, one after the other.</summary>
    public static void ShowRewardList(List<Iconlist> icons, List<int> counts, int onceCount = ViewRewardListLogic.SlotCount)
    {
        foreach (var (someIcons, theirCounts) in icons.Chunk(onceCount).Zip(counts.Chunk(onceCount)))
            ShowRewardListOnce([.. someIcons], [.. theirCounts]);
    }

    public static void ShowRewardListOnce(List<Iconlist> icons, List<int> counts)
    {
        ASoundManager.AddAudioSourceWithSoundId("receive_reward");
        ShowQueuedTip(ViewFolder + DialogNames.RewardList, dialog =>
        {
            var view = dialog.Node.Require<ViewRewardListLogic>();
            (view.iconList, view.countList) = (icons, counts);
            view.ShowRewards();
        });
    }

    /// <summary>
    /// Lets a text rise from a point by twice <paramref name="move"/> and fade away. An amount is grouped, and the outline keeps it
    /// legible over the city.
    /// </summary>
    public static void FlyText(Vector3 position, string text, Color color, float move, Node? parent = null, int fontSize = 36)
    {
        var node = AddChild(parent.Live() ?? instance.uiCamera.Node, "FlyText");
        node.Size = new Vector2(500, 100);
        node.Position = position;
        UIDepth.Add(node, FlyTextOrder(parent));
        var label = node.AddComponent(new RtlText
        {
            Text = text,
            Color = color,
            FontSize = fontSize,
            Weight = FontWeight.Bold,
            Alignment = Alignment.Top,
            GroupDigits = true,
            Outline = Theme.Color("well"),
            OutlineWidth = 3,
            RaycastTarget = false,
        });
        Tweens.Sequence(node)
            .Append(node.TweenMoveBy(Vector3.UnitY * move, 0.5f).WithEase(Ease.OutCubic))
            .Append(node.TweenMoveBy(Vector3.UnitY * move, 1.5f).WithEase(Ease.OutSine))
            .Insert(0.8f, label.TweenAlpha(0, 2).WithEase(Ease.OutSine))
            .OnComplete(node.DestroyNow);
    }

    /// <summary>
    /// Just above the dialog it rises from, or the main screen, so that a dialog opened while it rises covers it; a dialog's
    /// slot leaves room for this below the blur and scrim of the next.
    /// </summary>
    private static int FlyTextOrder(Node? parent) =>
        (parent.Live()?.GetComponentInParent<Dialog>() ?? HUD.Live())?.uiDepth?.order + FlyTextAboveItsDialog ?? FlyTextAboveItsDialog;

    public static void ShowItemMoreInfoDialog(
        string itemId, long count, string state = Dialog.DefaultState, AGameConst.ItemType itemType = default)
    {
        ViewItemMoreInfoLogic.gameItemInfo = UnownedItem(itemId, count, itemType);

        // The card shows the row its caller set while the black market's list exists, and a screen opened over the market,
        // as its gold button opens the recharge shop, sets none: the row of the item asked for is the one to show.
        ViewItemMoreInfoLogic.fixedItemInfo =
            ADataAtlasManager.GetDataWithTypeById<Item>(itemId) ?? ViewItemMoreInfoLogic.fixedItemInfo;
        ShowItemView(ViewItemMoreInfoLogic.DialogName, state);
    }

    /// <summary>A count as a tile writes it, "x5" as well as "5"; anything else counts as none.</summary>
    public static void ShowItemMoreInfoDialog(
        string itemId, string count, string state = Dialog.DefaultState, AGameConst.ItemType itemType = default) =>
        ShowItemMoreInfoDialog(itemId, long.TryParse(count.TrimStart('x'), NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount)
            ? amount : 0, state, itemType);

    public static void ShowMaterialMoreInfoDialog(string itemId, long count, string state, AGameConst.ItemType itemType)
    {
        ViewMaterialMoreInfoLogic.gameItemInfo = UnownedItem(itemId, count, itemType);
        ShowItemView("MaterialMoreInfo", state);
    }

    public static void ShowMaterialMoreInfoDialog(string itemId, string count, string state, AGameConst.ItemType itemType) =>
        ShowMaterialMoreInfoDialog(itemId, long.Parse(count, CultureInfo.InvariantCulture), state, itemType);

    /// <summary>An item's card whose confirm runs <paramref name="callback"/>, and closes the card; without one it has no confirm.</summary>
    public static void ShowItemMoreInfoJackpotSetDialog(
        string itemId, long count, string state, AGameConst.ItemType itemType, Action? callback)
    {
        ViewItemMoreInfoJackpotSetLogic.gameItemInfo = UnownedItem(itemId, count, itemType);
        ViewItemMoreInfoJackpotSetLogic.okBtnAction = callback;
        ShowItemView(ViewItemMoreInfoJackpotSetLogic.DialogName, state);
    }

    public static void ShowItemMoreInfoJackpotSetDialog(
        string itemId, string count, string state, AGameConst.ItemType itemType, Action? callback) =>
        ShowItemMoreInfoJackpotSetDialog(itemId, ActivityNumbers.Whole(count), state, itemType, callback);

    internal static GameItem UnownedItem(string itemId, long count, AGameConst.ItemType itemType) =>
        PackItemFactory.Create(databaseId: -1, itemId, count, itemType);

    private static void ShowItemView(string viewID, string state)
    {
        var dialog = AUILogic.ShowView(viewID);
        if (state.Length > 0)
            dialog.SetDialogState(state);
    }
}
