/*
 * Chooses which sections a battle report shows and fills them from the player's point of view.
 * Initialize takes ViewFightReportLogic.reportInfo and lists the section kinds in cellsIndex;
 * GetCount and GetCellPrefabIndex read that list, and FillItemData sends each item to the code for
 * its kind. The report keeps its data by side, as 1 and 2, so Own, Enemy and their results swap
 * the two when the player did not attack. Filling GOODS gathers the icons that PREVIEW hands to
 * the reward display, so their order matters. ShowBuffs swaps views with the help of the nodes
 * that FillItemData recorded.
 */
namespace Vorlund.Client.Chat;

/// <summary>The sections of a battle report, each a template of its own, in the order that the report calls for.</summary>
public sealed class ViewFightReportListAdapter : ListViewAdapter
{
    /// <summary>
    /// The values double as template positions: GetCellPrefabIndex subtracts 1, so BUFF, 7, takes
    /// the template at index 6. A new kind needs its template at the matching place.
    /// </summary>
    public const int RESULTTITLE = 1, COOR = 2, HERO = 3, BATTLEDATA = 4, GOODS = 5, SOLDIER = 6, BUFF = 7, PREVIEW = 8;
    public const int COMPENSATION = 9, CRYSTAL = 10;

    public List<int> cellsIndex = [];
    /// <summary>
    /// Runs parallel to countList: Fly adds to both at once, so the same index gives an icon and
    /// its amount.
    /// </summary>
    public List<Iconlist> iconList = [];
    public List<int> countList = [];
    public FightReport reportInfo = new();
    public bool isBattle = true;
    /// <summary>
    /// Holds whether a section was active once it had been filled, so that returning from the
    /// bonuses does not reveal one that had hidden itself.
    /// </summary>
    public Dictionary<Node, bool> PropComponentEnableDict = [];

    private readonly Dictionary<int, Node> sections = [];

    private static readonly string[] FlownResources = ["food", "oil", "metal", "alloy", "mithral"];

    /// <summary>
    /// Counts as a battle report when the dialog is not live or has no chatInfo, as for a report
    /// opened from a line of chat.
    /// </summary>
    private int reportType => ViewFightReportLogic.instance.Live()?.chatInfo?.reportType ?? AGameConst.REPORTTYPE_BATTLE_REPORT;

    private bool IsAttacker => reportInfo.peopleSide == "ATTACK";

    /// <summary>
    /// An empty Info stands in for a missing one, so callers can read its members without a null
    /// test.
    /// </summary>
    private FightReport.People.Info Own => (IsAttacker ? reportInfo.people1.info : reportInfo.people2.info) ?? new();

    private FightReport.People.Info Enemy => (IsAttacker ? reportInfo.people2.info : reportInfo.people1.info) ?? new();

    private List<string> OwnResults => (IsAttacker ? reportInfo.fightResult1 : reportInfo.fightResult2) ?? [];

    private List<string> EnemyResults => (IsAttacker ? reportInfo.fightResult2 : reportInfo.fightResult1) ?? [];

    public override void Initialize()
    {
        // Reads the static report, so ViewFightReportLogic.StartBegin must have set it before the
        // list is shown.
        reportInfo = ViewFightReportLogic.reportInfo;
        isBattle = reportType != AGameConst.REPORTTYPE_ENCROCH_LAND;
        cellsIndex = reportInfo.type == FightReport.NoBattle ? [] : [RESULTTITLE, COOR, HERO];
        if (reportInfo.type == FightReport.NoBattle)
            return;
        // A territory report ends with CRYSTAL and has no battle sections, which gives the kinds
        // 1, 2, 3, 10.
        if (!isBattle)
        {
            cellsIndex.Add(CRYSTAL);
            return;
        }
        // GOODS has to come before PREVIEW, because FillSpoils fills the iconList that ShowReward
        // reads. A battle with rewards gives 1, 2, 3, 5, 8, 9, 4, 6, 7; one without leaves out the
        // 5.
        if (reportInfo.reward is { Count: > 0 })
            cellsIndex.Add(GOODS);
        cellsIndex.AddRange([PREVIEW, COMPENSATION, BATTLEDATA, SOLDIER, BUFF]);
        (iconList, countList) = ([], []);
    }

    public override int GetCount() => cellsIndex.Count;

    /// <summary>The templates come in the order of the kinds.</summary>
    public override int GetCellPrefabIndex(int index) => cellsIndex[index] - 1;

    /// <summary>Switches between the battle's sections and the bonuses of both sides; the title, place and commanders stay.</summary>
    public void ShowBuffs(bool isOn)
    {
        // The battle sections take the opposite state of the bonuses, so the two are not shown
        // together.
        SetPropComponentDictEnable(!isOn);
        // A territory report has no BUFF section, and then there are no bonuses to fill or show.
        if (sections.GetValueOrDefault(BUFF) is { } buffs)
        {
            buffs.SetActive(isOn);
            if (isOn)
            {
                // The bonuses are filled on opening, not when the cell is built, with the player's
                // side passed first.
                buffs.Require<ViewFightReportBuffAdapter>().FillItemData(
                    (IsAttacker ? reportInfo.buff1 : reportInfo.buff2) ?? [], (IsAttacker ? reportInfo.buff2 : reportInfo.buff1) ?? [],
                    reportInfo.peopleSide);
            }
        }
        // Comes last, since the length depends on which sections are active by now.
        FitLength(Node);
    }

    /// <summary>
    /// The report takes the length of the sections that it shows, as after one of them has opened or closed a part: left as
    /// long as it was, it showed an empty page below the place that it had been scrolled to.
    /// </summary>
    public static void FitLength(Node inReport) => inReport.GetComponentInParent<ListView>()?.JustRecalculateSize();

    /// <summary>Shows or hides the sections of the battle view that were shown when they were built.</summary>
    public void SetPropComponentDictEnable(bool isOn)
    {
        // Both conditions must hold: a compensation section that hid itself was recorded as false
        // and stays hidden even when isOn is true.
        foreach (var (section, wasShown) in PropComponentEnableDict)
            section.SetActive(wasShown && isOn);
    }

    public override void FillItemData(Node item, int cellindex)
    {
        var cell = item.Require<ListViewCell>();
        var kind = cellsIndex[cellindex];
        // Remembered by kind so that ShowBuffs can find the BUFF node later.
        sections[kind] = item;
        switch (kind)
        {
            case RESULTTITLE:
                FillResult(cell);
                break;
            case COOR:
                // The mapper casts here and below need the template at that kind's position to
                // carry that mapper; a wrong template order fails with an InvalidCastException.
                FillPlace((ViewFightReportCoorMapper)cell);
                break;
            case HERO:
                FillCommanders((ViewFightReportHeroMapper)cell);
                break;
            case BATTLEDATA:
                FillNumbers(cell);
                break;
            case GOODS:
                FillSpoils(cell);
                break;
            case SOLDIER:
                cell["btn_armySummary"].SetActive(reportInfo.armyInfo1 is { Count: > 0 } || reportInfo.armyInfo2 is { Count: > 0 });
                cell["btn_mechDetails"].SetActive(reportInfo.robot1.Count + reportInfo.robot2.Count > 0);
                // The player's army goes first because the soldier section opens the first troop
                // it is given and leaves the others closed.
                item.Require<ViewFightReportSoldierAdapter>().FillItemData(
                    (IsAttacker ? reportInfo.army1 : reportInfo.army2) ?? [], (IsAttacker ? reportInfo.army2 : reportInfo.army1) ?? []);
                break;
            case BUFF:
                // Starts hidden and empty until ShowBuffs turns it on.
                item.SetActive(false);
                break;
            case PREVIEW:
                FillPreview((ViewFightReportPreviewMapper)cell);
                break;
            case COMPENSATION:
                FillCompensation(cell);
                break;
            case CRYSTAL:
                FillTerritory(cell);
                break;
        }
        // Has to follow the switch, since FillCompensation may just have hidden its cell. BUFF is
        // left out because it moves against these sections, and the title, place and commanders
        // because they stay in both views.
        if (kind is SOLDIER or GOODS or COMPENSATION or BATTLEDATA or PREVIEW)
            PropComponentEnableDict[item] = item.Active;
    }

    private void FillResult(ListViewCell cell)
    {
        var outcome = ViewFightReportLogic.OutcomeOf(reportInfo);
        // Victory and defeat have one picture for battles and another for territory, while a draw
        // shares a single picture.
        cell["pic_win"].SetActive(isBattle && outcome == 1);
        cell["pic_fail"].SetActive(isBattle && outcome == 0);
        cell["pic_Draw"].SetActive(outcome == 2);
        cell["pic_win_Territory"].SetActive(!isBattle && outcome == 1);
        cell["pic_fail_Territory"].SetActive(!isBattle && outcome == 0);
        cell["Panel_fristkill"].SetActive(reportInfo.level != 0);
        // The text takes the level before and the level itself, so level 5 passes 4 and 5.
        if (reportInfo.level != 0)
            cell["fristkill"].SetLocalized("rebels_tips", reportInfo.level - 1, reportInfo.level);
    }

    private void FillPlace(ViewFightReportCoorMapper cell)
    {
        cell.positionVec = MapTool.Position2Coordinate(reportInfo.position);
        cell["text_coordinate"].SetText(ReportNames.Coordinate(reportInfo.position));
        var seconds = ReportNames.Number(reportInfo.time);
        var when = AGameTools.ServerTime2HUDTime(seconds);
        // The invariant culture keeps the slash and the colon as they are written; in a custom
        // format another culture may put its own separators there.
        cell["text_date"].SetText(when.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture));
        cell["text_time"].SetText(when.ToString("HH:mm", CultureInfo.InvariantCulture));
    }

    private void FillCommanders(ViewFightReportHeroMapper cell)
    {
        FillSide(cell, Own, "me", isEnemy: false);
        FillSide(cell, Enemy, "enemy", isEnemy: true);
        cell.position1 = MapTool.Position2Coordinate(Own.position);
        cell.position2 = MapTool.Position2Coordinate(Enemy.position);
        var ours = AGameTools.GetStringContentFormat("our_side");
        // The player's own column is the first: its title names the player's part in the battle, whichever it was.
        var (attack, defence) = (AGameTools.GetStringContentFormat("report_attacker"), AGameTools.GetStringContentFormat("title_Defense"));
        // A defender sees title_Defense with our_side after it in the first column, and
        // report_attacker in the second.
        cell["titleAttack"].SetText((IsAttacker ? attack : defence) + ours);
        cell["titleDefense"].SetText(IsAttacker ? defence : attack);
    }

    /// <summary>
    /// A side is a player when its uid is not 0. Otherwise it is unowned land, if it is the enemy
    /// in a territory report, or else a monster or guard whose name field holds an id.
    /// </summary>
    private void FillSide(ViewFightReportHeroMapper cell, FightReport.People.Info side, string suffix, bool isEnemy)
    {
        cell[$"Uni_{suffix}"].SetText(side.unionShortName.Length > 0 ? $"[{side.unionShortName}]" : "");
        var icon = cell[$"{(isEnemy ? "enemy" : "me")}_icon"].Image;
        if (side.uid != 0)
        {
            cell[$"Name_{suffix}"].SetText(side.name);
            AGameTools.GetHeadIcon(icon, side.icon.iconId, side.icon.iconType, side.icon.iconName);
        }
        else if (!isBattle && isEnemy)
        {
            cell[$"Name_{suffix}"].SetLocalized("Territory_Empty_name");
            AGameTools.SetImageSprite(icon, "plotIcon");
        }
        else
        {
            // Guards of a place that are no monster of the map, as in the ruins, go by a text id and keep the plain head.
            var monster = ADataAtlasManager.GetDataWithTypeById<Monster>(side.name);
            // Without a monster record the name itself serves as the text id, and the icon is left
            // untouched.
            cell[$"Name_{suffix}"].SetText(AGameTools.GetStringContentFormat(monster?.name ?? side.name));
            if (monster is not null)
                AGameTools.SetImageSprite(icon, monster.icon);
        }
        var tile = MapTool.Position2Coordinate(side.position);
        cell[$"text_coordinate_{suffix}"].SetText($"X：{tile.X},Y:{tile.Y}");
    }

    private void FillNumbers(ListViewCell cell)
    {
        var formations = new string[2];
        // The labels name columns and not roles: the player's own results go to the "attack"
        // labels even when the player defended.
        foreach (var (index, (results, side)) in new[] { (OwnResults, "attack"), (EnemyResults, "defense") }.Index())
        {
            foreach (var entry in results)
            {
                // For example, "TROOPS_TYPE_DIE_NUM|120" in the player's results splits into key
                // and value and writes 120 to num_loss_attack. An entry without a bar is all key,
                // with an empty value.
                var (key, value) = entry.Split('|') is [var k, var v, ..] ? (k, v) : (entry, "");
                var target = key switch
                {
                    "TROOPS_TYPE_RED_FIGHT" => "fightNum_",
                    "TROOPS_TYPE_DESTORY_NUM" => "num_kill_",
                    "TROOPS_TYPE_DIE_NUM" => "num_loss_",
                    "TROOPS_TYPE_INJU_NUM" => "num_injured_",
                    "TROOPS_TYPE_BUILD_NUM" => "num_trapLoss_",
                    "TROOPS_TYPE_BUILD_HP" => "num_HP_",
                    _ => null,
                };
                // A formation's value is an id to look up and not a number, so it is kept until
                // the loop ends. Keys with no target are passed over.
                if (key == "TROOPS_TYPE_FORMATION")
                    formations[index] = value;
                else if (target is not null)
                    cell[target + side].SetText(key == "TROOPS_TYPE_RED_FIGHT" ? Lost(ReportNames.Number(value)) : $"{ReportNames.Number(value)}");
            }
        }
        // Written even when no entry named a formation, which clears the label.
        cell["Formation_attack"].SetText(FormationName(formations[0]));
        cell["Formation_defense"].SetText(FormationName(formations[1]));
    }

    /// <summary>A loss with its minus sign, and none as a plain 0.</summary>
    private static string Lost(long amount) => amount > 0 ? $"-{amount}" : $"{amount}";

    /// <summary>
    /// A missing id, an empty one, the word "null" and an id without a record all give an empty
    /// text.
    /// </summary>
    private static string FormationName(string? id) => id is null or "" or "null"
        ? ""
        : ADataAtlasManager.GetDataWithTypeById<Formation>(id) is { } formation ? AGameTools.GetStringContentFormat(formation.name) : "";

    private void FillSpoils(ListViewCell cell)
    {
        // The same reward list reads as spoils for an attacker and as a loss for a defender, whose
        // amounts get a minus sign.
        cell["titleText"].SetLocalized(IsAttacker ? "spoils_mail" : "lootedResource");
        var prefix = IsAttacker ? "" : "-";
        List<FightReport.Reward> goods = [];
        foreach (var reward in reportInfo.reward ?? [])
        {
            // The id also forms the label's key, so 500 of "food" shows in foodNum as 500 to an
            // attacker and -500 to a defender. The label's parent is switched on only for a
            // resource that the report names.
            if (reward.type == "PACKAGE_TYPE_RESOURCE" && Array.IndexOf(FlownResources, reward.id) is var slot and >= 0)
            {
                cell[$"{reward.id}Num"].SetText($"{prefix}{reward.num}");
                cell[$"{reward.id}Num"].Node.Parent!.SetActive(true);
                Fly(reward.id, reward.num);
            }
            else if (reward.type is "PACKAGE_TYPE_GOODS" or "PACKAGE_TYPE_STONE" or "PACKAGE_TYPE_EQUIP")
            {
                goods.Add(reward);
                var look = GiftKinds.Of(reward.type == "PACKAGE_TYPE_EQUIP" ? "equip" : "item", reward.id);
                // An item without a known look still goes into the goods list; it only gets no
                // icon in the reward display.
                if (look is not null)
                    Fly(look.Icon, reward.num);
            }
        }
        cell["resGroup"].Node.Require<ViewFightReportRewardGroupAdapter>().FillItemData(goods);
    }

    /// <summary>
    /// Queues an icon and its amount for ShowReward. Nothing is queued once isReward is set, or
    /// when the id has no Iconlist record.
    /// </summary>
    private void Fly(string iconId, long count)
    {
        if (reportInfo.isReward || ADataAtlasManager.GetDataWithTypeById<Iconlist>(iconId) is not { } icon)
            return;
        iconList.Add(icon);
        // Amounts above the int range are capped, so 3,000,000,000 becomes 2,147,483,647.
        countList.Add((int)Math.Min(count, int.MaxValue));
    }

    private void FillPreview(ViewFightReportPreviewMapper cell)
    {
        // When the player attacked, Enemy is people2 and both tests look at the same side. When
        // the player defended, both sides must have uid 0.
        cell["title2"].SetActive(Enemy.uid == 0 && reportInfo.people2.info?.uid == 0);
        (cell.totalNumL, cell.aliveNumL) = Tally(OwnResults);
        (cell.totalNumR, cell.aliveNumR) = Tally(EnemyResults);
        // The old value is kept before the flag is set, so the animation plays on the first
        // filling and later ones show the end state at once. ShowReward is reached either way.
        var isFirst = !reportInfo.isRead;
        reportInfo.isRead = true;
        if (isFirst)
        {
            cell.Play(ShowReward);
            return;
        }
        cell.Show();
        ShowReward();
    }

    /// <summary>The troops of a side, and how many of them are left.</summary>
    private (float Total, float Alive) Tally(List<string> results)
    {
        var (total, alive, lost) = FightReport.Tally(results);
        // When people2 is no player, the survivors of both columns are worked out from the losses:
        // 1000 troops with 150 lost leave 850. Between players the tallied count is used.
        return (total, reportInfo.people2.info?.uid == 0 ? total - lost : alive);
    }

    private void ShowReward()
    {
        // The isReward flag lets the icons appear once per report. It is set even when nothing was
        // queued, and the unread number is refreshed with it.
        if (!reportInfo.isReward && iconList.Count > 0)
            AUIManager.ShowRewardList(iconList, countList, 4);
        if (!reportInfo.isReward)
        {
            reportInfo.isReward = true;
            ViewHUDLogic.RefreshMailUnreadNum(isNeedSave: true);
        }
        // Saving comes after the flags, so isRead and isReward already have their new values.
        AChatManager.SaveAllReport();
    }

    private void FillCompensation(ListViewCell cell)
    {
        long sum = 0, shown = 0, injuredBuff = 0, deadBuff = 0, rescued = 0;
        // Reads fightResult1 whichever side the player was on. Injured and dead add up in sum,
        // while for the other keys the last entry counts.
        foreach (var entry in reportInfo.fightResult1 ?? [])
        {
            var value = ReportNames.ValueOf(entry);
            switch (entry.Split('|')[0])
            {
                case "TROOPS_TYPE_INJU_NUM" or "TROOPS_TYPE_DIE_NUM":
                    sum += value;
                    break;
                case "TROOPS_TYPE_INJUDIE_VIEW":
                    shown = value;
                    break;
                case "TROOPS_TYPE_INJU_NEWBUFF_NUM":
                    injuredBuff = value;
                    break;
                case "TROOPS_TYPE_DIE_NEWBUFF_NUM":
                    deadBuff = value;
                    break;
                case "TROOPS_TYPE_MECHA_RESCUE":
                    rescued = value;
                    break;
            }
        }
        var isPlayers = reportInfo.people1.info?.uid is not (null or 0) && reportInfo.people2.info?.uid is not (null or 0);
        // Between two players the number is the sum of both buff values. Otherwise it is the
        // viewed total less the counted one: 500 viewed, with 300 injured and 120 dead, gives 80.
        var (number, textId) = isPlayers ? (injuredBuff + deadBuff, "mail_PVP_battle_tips") : (shown - sum, "mail_battle_tips");
        // With neither number reaching 1 the section hides itself, which FillItemData then
        // records. A missing viewed total makes the difference zero or less and so counts as
        // nothing.
        if (number < 1 && rescued < 1)
        {
            cell.Node.SetActive(false);
            return;
        }
        var text = number >= 1 ? AGameTools.GetStringContentFormat(textId, number) : "";
        // The mech sentence follows the first one, or stands alone when the number is below 1.
        if (rescued >= 1)
            text += AGameTools.GetStringContentFormat("mail_battle_mech_tips", rescued);
        cell["compensation"].SetText(text);
    }

    private void FillTerritory(ListViewCell cell)
    {
        // Only a result of 1 takes the winning texts; a draw, 2, falls to the other panel.
        var won = reportInfo.result == 1;
        cell["title"].SetLocalized(won ? "Territory_mail2" : "Territory_mail3");
        cell["panelWin"].Node.SetActive(won);
        cell["panelFail"].Node.SetActive(!won);
        // The amount comes from the last reward of type "union", and is 0 when there is none.
        if (won)
            cell["panelWin"].SetLocalized("Territory_mail4", reportInfo.reward?.LastOrDefault(reward => reward.type == "union")?.num ?? 0);
        else
            cell["panelFail"].SetLocalized("Territory_mail5");
    }
}
