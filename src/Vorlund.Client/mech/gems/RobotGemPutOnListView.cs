/*
 * Lists the backpack gems that fit one part and asks the server to inlay the tapped one. The
 * caller sets part and holdIndex before opening; StartBegin collects the gems, StartEnd builds a
 * cell for each, and PutOn sends the request for the current mech. While the dialog is enabled, a
 * change of items draws it again.
 */
namespace Vorlund.Client.Mechs;

/// <summary>The gems of the backpack that fit a part, highest level first; a tap inlays one into the chosen slot.</summary>
public sealed class RobotGemPutOnListView : UIViewDataBind
{
    public const string DialogName = "mechJewelSelectListView";

    public static RobotGemPutOnListView? instance;
    /// <summary>
    /// The part to filter by and, with holdIndex, the target of the request; OnDisable resets both
    /// to 0, so they must be set for each opening.
    /// </summary>
    public static int part;
    public static int holdIndex;

    public Node m_gemsView = null!, emptyGems = null!;
    public Button getMore = null!;
    public readonly List<PackREquipGemItem> itemList = [];

    /// <summary>The gems that fit a part, by falling level.</summary>
    public static List<PackREquipGemItem> FittingGems(int part) =>
    [
        .. PackMgr.Instance.GetItems<PackREquipGemItem>().Where(gem => gem.count > 0 && gem.partList.Contains(part))
            .OrderByDescending(gem => gem.gemData.level),
    ];

    public void RefreshDialog() => DrawAgain();

    protected override void StartBegin()
    {
        instance = this;
        // The list is kept between draws, so it is emptied first or the gems would appear twice.
        itemList.Clear();
        itemList.AddRange(FittingGems(part));
        emptyGems.SetActive(itemList.Count == 0);
        getMore.OnClick.Set(() => AGameTools.ShowDialog("mechJewelGuideView"));
    }

    protected override void StartEnd() =>
        GameUtility.SetList<GemPutOnListCell>(itemList.Count, m_gemsView, m_gemsView.Children[0], (cell, index) =>
        {
            var gem = itemList[index];
            cell.SetData(gem);
            cell.m_Btn.OnClick.Set(() => PutOn(gem));
        });

    protected override void OnEnable()
    {
        base.OnEnable();
        // Paired with the removal in OnDisable; an unmatched subscription would keep redrawing a
        // closed dialog.
        ANotifications.onItemChange += RefreshDialog;
    }

    protected override void OnDisable()
    {
        ANotifications.onItemChange -= RefreshDialog;
        (part, holdIndex) = (0, 0);
        base.OnDisable();
    }

    protected override void Bind(DataBind element)
    {
        if (element.key == "text_tips")
            element.SetActive(itemList.Count == 0);
    }

    private static void PutOn(PackREquipGemItem gem)
    {
        // Part and slot are read at the tap, not when the cell was built. Without a current mech
        // nothing is sent.
        var mechs = RobotController.GetInstance();
        if (mechs.GetCurRobot() is { } robot)
            mechs.RobotGemOperat(0, robot.robotServerId, part, holdIndex, gem.id);
    }
}

/// <summary>A gem of the put-on list: its picture, name, count, effect and the parts that it fits.</summary>
public sealed class GemPutOnListCell : Component
{
    public Image mIcon = null!, mIconBg = null!;
    public Label mName = null!, mCount = null!, mAttr = null!;
    public List<Node> mPartTransform = [];
    public List<Label> mPart = [];
    public Button m_Btn = null!;
    public PackREquipGemItem? data;

    public void SetData(PackREquipGemItem gem)
    {
        data = gem;
        AGameTools.SetImageSprite(mIcon, gem.gemData.icon);
        AGameTools.SetImageSprite(mIconBg, MechEquipTexts.Quality(gem.gemData.quality)?.bottom);
        mName.Text = gem.gemData.name.ToI18NString();
        mCount.Text = $"{gem.count}";
        mAttr.Text = MechEquipTexts.BuffLine(gem.robotGemBuffList.FirstOrDefault()) ?? "";
        foreach (var (index, label) in mPartTransform.Index())
        {
            // Labels beyond the gem's parts are hidden, which also clears those left from a gem
            // with more parts. A gem for parts 1 and 3 fills the first two labels from
            // Mechequ_position_1 and Mechequ_position_3. Parts beyond the number of labels are not
            // shown.
            label.SetActive(index < gem.partList.Count);
            if (index < gem.partList.Count)
                mPart[index].Text = $"Mechequ_position_{gem.partList[index]}".ToI18NString();
        }
    }
}
