namespace Vorlund.Client.Chat;

/// <summary>Builds a title above a row for each mech record; the titles fold their rows.</summary>
public sealed class ViewFightReportRobotAdapter : Component
{
    public static ViewFightReportRobotAdapter? instance;

    public Template? titlePrefab, rowPrefab;

    /// <summary>The first record of each troop.</summary>
    public Dictionary<long, FightReport.FightReportRobot> idToType = [];
    public List<ViewFightReportRobotTitleCell> titleList = [];
    public List<ViewFightReportRobotInfoCell> infoList = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    public void FillItemData(List<FightReport.FightReportRobot> own, List<FightReport.FightReportRobot> other)
    {
        if (titlePrefab is null || rowPrefab is null)
            return;
        foreach (var record in own.Concat(other))
            idToType.TryAdd(record.troopid, record);
        foreach (var (index, record) in own.Index())
            Add(record, isEnemy: false, index + 1, isOpen: index == 0);
        foreach (var (index, record) in other.Index())
            Add(record, isEnemy: true, index + 1, isOpen: own.Count == 0);
        PutInSort();
    }

    /// <summary>Shows or hides every row of the troop.</summary>
    public void ShowRows(long troopid, bool isShown) =>
        infoList.Where(row => row.troopid == troopid).ToList().ForEach(row => row.Node.SetActive(isShown));

    private void Add(FightReport.FightReportRobot record, bool isEnemy, int number, bool isOpen)
    {
        var title = titlePrefab!.Instantiate(Node).Require<ViewFightReportRobotTitleCell>();
        title.Show(record, isEnemy, number, isOpen, this);
        titleList.Add(title);
        var row = rowPrefab!.Instantiate(Node).Require<ViewFightReportRobotInfoCell>();
        row.troopid = record.troopid;
        row.initialize(record);
        infoList.Add(row);
    }

    /// <summary>Each title lies directly above its row, as they were made in the order of the records; a closed title's row hides.</summary>
    private void PutInSort()
    {
        if (titleList.Count != infoList.Count)
        {
            ADebug.LogError("titleList.Count != infoList.Count");
            return;
        }
        foreach (var (title, row) in titleList.Zip(infoList))
            row.Node.SetActive(title.isOpen);
    }
}

/// <summary>The title of one mech record: the side with its running number, and whose troop it is.</summary>
public sealed class ViewFightReportRobotTitleCell : UIViewDataBind
{
    public long troopid, uid;
    public bool isOpen;

    public void Show(FightReport.FightReportRobot record, bool isEnemy, int number, bool open, ViewFightReportRobotAdapter list)
    {
        (troopid, uid) = (record.troopid, record.uid);
        this["playerIndex_A"].SetActive(!isEnemy);
        this["iconA"].SetActive(!isEnemy);
        this["playerIndex_D"].SetActive(isEnemy);
        this["iconD"].SetActive(isEnemy);
        this[isEnemy ? "playerIndex_D" : "playerIndex_A"].SetLocalized(isEnemy ? "txt_defense_m" : "txt_attack_m", number);
        this["playerName"].SetText(ReportNames.Of(record.uid, record.name));
        SetOpen(open);
        this["titleBtn"].OnClick(() =>
        {
            SetOpen(!isOpen);
            list.ShowRows(troopid, isOpen);
        });
    }

    private void SetOpen(bool open)
    {
        isOpen = open;
        this["arrow_open"].SetActive(open);
        this["arrow_close"].SetActive(!open);
    }
}

/// <summary>A mech's level, stars and picture with four lines of values, or the note that the troop had no mech.</summary>
public sealed class ViewFightReportRobotInfoCell : UIViewDataBind
{
    private const string MechKind = "mech";

    public long troopid;
    public Node hasRobotPanel = null!, noRobotPanel = null!;
    public Image mechicon = null!;
    public Label lvTxt = null!, startTxt = null!;

    /// <summary>Each line's texts: the caption first, then the three values.</summary>
    public List<Label> attrs1 = [], attrs2 = [], attrs3 = [], attrs4 = [];

    public void initialize(FightReport.FightReportRobot record)
    {
        noRobotPanel.SetActive(false);
        hasRobotPanel.SetActive(false);
        if (record.robotCount < 1)
        {
            noRobotPanel.SetActive(true);
            return;
        }
        if (record.armyid.Split('_')[0] != MechKind)
            return;
        hasRobotPanel.SetActive(true);
        lvTxt.Text = AGameTools.GetStringContentFormat("Lv_tag", record.level);
        startTxt.Text = record.star >= 1 ? $"+{record.star}" : "";
        startTxt.Node.SetActive(record.star >= 1);
        AGameTools.SetImageSprite(mechicon, ADataAtlasManager.GetDataWithTypeById<Army>(record.armyid)?.iconId);
        foreach (var (texts, values) in new[] { (attrs1, record.attr1), (attrs2, record.attr2), (attrs3, record.attr3), (attrs4, record.attr4) })
        {
            for (var position = 1; position <= 3 && position < texts.Count; position++)
                texts[position].Text = $"{values.ElementAtOrDefault(position)}";
        }
    }
}
