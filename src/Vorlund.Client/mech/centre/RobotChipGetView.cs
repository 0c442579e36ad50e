/*
 * Opens the guide dialog for one item and lists the places where it is found. Both Create
 * overloads end in the same path: show the dialog, store the item and its sources, then draw
 * through Initialized, which makes one RobotChipCell for each source. Each cell reads icon, text
 * and way at the same index, which is why SourceCount accepts only lists of equal length.
 */
namespace Vorlund.Client.Mechs;

/// <summary>Where an item such as a mech's fragments is found, with a way to each place.</summary>
public sealed class RobotChipGetView : UIViewDataBind
{
    private const string DialogId = "mechPartAddGuideView";
    private const int MechEquipment = 7;
    private const int MechMaterial = 8;

    public static RobotChipGetView? instance;

    public Image m_iconImg = null!, m_iconBg = null!;
    public Label m_nameTxt = null!, m_chipNumTxt = null!;
    public Node m_vGrid = null!;
    public Node? m_noSource;

    public GameItem? currentItem;
    public Mechjumpto? currentJumpto;

    public static RobotChipGetView Create(GameItem item, Mechjumpto? sources)
    {
        var view = AGameTools.ShowDialog(DialogId).Node.Require<RobotChipGetView>();
        (view.currentItem, view.currentJumpto) = (item, sources);
        view.Initialized();
        return view;
    }

    public static RobotChipGetView Create(GameItem item, Jumpto sources) => Create(item, new Mechjumpto
    {
        id = sources.id,
        name = sources.name,
        jumptoicon = sources.jumptoicon,
        jumptodes = sources.jumptodes,
        jumpto = sources.jumpto,
    });

    /// <summary>The number of rows a source table makes: none, with an error, when its three lists differ in length.</summary>
    public static int SourceCount(Jumpto? sources)
    {
        // A missing table or list counts as 0, so a null table gives 0, 0, 0 and no error. Lists
        // of 3, 3 and 2 are logged and give no rows.
        var counts = new[] { sources?.jumptoicon?.Count ?? 0, sources?.jumptodes?.Count ?? 0, sources?.jumpto?.Count ?? 0 };
        if (counts.Distinct().Count() == 1)
            return counts[0];

        ADebug.LogError("The sources of {0} name {1} icons, {2} texts and {3} ways.", sources?.id, counts[0], counts[1], counts[2]);
        return 0;
    }

    /// <summary>The frame of an item's quality, which mech items take from their own column.</summary>
    public static string? FrameOf(Item row) =>
        CommonItemRewardCell.QualityOf(row) is { } quality
            ? row.itemType is MechEquipment or MechMaterial ? quality.mechbottom : quality.bottom
            : null;

    public void Initialized()
    {
        if (currentItem is not { } item)
            return;

        var row = ADataAtlasManager.GetRow<Item>(item.id);
        SoldierHelper.SetIcon(m_iconImg, row.iconId);
        // Without a quality row there is no frame, and the background keeps the image it has.
        if (FrameOf(row) is { } frame)
            AGameTools.SetImageSprite(m_iconBg, frame);
        m_nameTxt.Text = row.itemName.ToI18NString();
        m_chipNumTxt.Text = AGameTools.GetStringContentFormat("mech_owned", item.count);
        var count = SourceCount(currentJumpto);
        m_noSource?.SetActive(count == 0);
        // The table can't be null inside the callback, because a null table makes no rows.
        GameUtility.SetList<RobotChipCell>(count, m_vGrid, m_vGrid.Children[0], (cell, index) => cell.SetCell(currentJumpto!, index));
    }

    protected override void StartBegin() => instance = this;
}
