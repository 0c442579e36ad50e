namespace Vorlund.Client.Alliances;

/// <summary>The alliance's recent battles: both sides with their tags, the day, and who won; battles the alliance lost are grey.</summary>
public sealed class ViewAllianceWarReportLogic : UIViewDataBind
{
    public const string DialogName = "allianceWarReportView";

    protected override void Bind(DataBind element)
    {
        if (element.key != "aid_list")
            return;
        var list = element.Inside<ListView>();
        list.Adapter = list.Node.AddComponent(new ViewAllianceWarReportAdapter());
        this["reports_empty"].SetActive(UnionInfo.battleReportList.Count == 0);
    }
}

/// <summary>Shows the model's list of reports, newest first.</summary>
public sealed class ViewAllianceWarReportAdapter : ListViewAdapter
{
    public List<UnionBattleReport> battleReportList = [];

    public override void Initialize() => battleReportList = UnionInfo.battleReportList;

    public override int GetCount() => battleReportList.Count;

    public override void FillItemData(Node item, int cellindex) =>
        item.Require<ViewAllianceWarReportCellMapper>().Fill(battleReportList[cellindex]);
}

/// <summary>One battle of the alliance.</summary>
public sealed class ViewAllianceWarReportCellMapper : ListViewCell
{
    private const string NoAlliance = "---";

    private string win = "", fail = "";

    /// <summary>The attacker's name, with the tag in front when it has one.</summary>
    public static string AttackerName(UnionBattleReport report) =>
        report.attackUnionAbb == "" ? report.attackUserName : $"[{report.attackUnionAbb}]{report.attackUserName}";

    /// <summary>A defender without alliance is a monster or a neutral city, whose name is a text.</summary>
    public static string DefenderName(UnionBattleReport report) => report.defenseUnionAbb switch
    {
        "" => report.defenseUserName,
        NoAlliance => report.defenseUserName.ToI18NString(),
        var tag => $"[{tag}]{report.defenseUserName.ToI18NString()}",
    };

    public void Fill(UnionBattleReport report)
    {
        if (win == "")
            (win, fail) = ("victory".ToI18NString(), "fail".ToI18NString());
        var attackerWon = !report.result;
        this["heroName_attacker"].SetText(AttackerName(report));
        this["heroName_defender"].SetText(DefenderName(report));
        ShowResult("attacker_result", attackerWon);
        ShowResult("defense_result", !attackerWon);
        this["text_victory_2"].SetActive(attackerWon);
        this["text_fail_2"].SetActive(!attackerWon);
        this["war_time"].SetText(AGameTools.ToDataTimeString(AGameTools.ServerTime2HUDTime(report.battleTime)));
        var ownTag = UnionInfo.UserUnion.shortName;
        var loser = attackerWon ? report.defenseUnionAbb : report.attackUnionAbb;
        this["background"].MyImage.SetGray(ownTag != "" && loser == ownTag);
    }

    /// <summary>A side's word, in the colour of winning or losing, as the verdict between them is.</summary>
    private void ShowResult(string key, bool won)
    {
        var result = this[key];
        result.SetText(won ? win : fail);
        result.Text.Color = Theme.Color(won ? "good" : "bad");
    }
}
