/*
 * Flattens a fight report into a list of log lines and fills list cells from it by position. Build
 * walks the report in order of battle and appends through Add, which keeps the lines and their
 * kinds in step; the list then uses GetCount, GetCellPrefabIndex and FillItemData. Filling a cell
 * also reads reportInfo, whose peopleSide decides which party is the player's, and scene for the
 * rewards. The reward line's cell is a ViewRuinsRewardMapper, which passes its slots on to
 * RuinsRewards.
 */
using static Vorlund.Client.Chat.FightReport.Rounds;

namespace Vorlund.Client.Instances;

/// <summary>
/// The battle of a ruins level as a log: its rewards, the skills cast before the battle, each round's skills and blows, and a
/// closing line. Each line keeps its own record, so that a cell can be filled again in any order.
/// </summary>
public sealed class ViewRuinsChallengeDetailListAdapter : ListViewAdapter
{
    /// <summary>
    /// A kind is also the index of the cell prefab that draws it, as GetCellPrefabIndex returns it
    /// unchanged. Renumbering a kind therefore means reordering the prefabs as well.
    /// </summary>
    public const int DORA = 0, TITLE = 1, SOLDIER = 2, ROUNDCELL = 3, ATTACK = 4, SKILL = 5, DIE = 6, OVER = 7, ATTACKRESULT = 8;
    public const int SKILLBUFF = 9, BEFOREROUNDCELL = 10, CELLINFONULL = 11, FIGHTOVER = 12, REWARD = 13;

    public const string aGreen = "meAttack", dGreen = "meDefense", aRed = "enemyAttack", dRed = "enemyDefense";
    private const string Attacking = "ATTACK";

    public FightReport reportInfo = new();
    /// <summary>
    /// The kind of the line at the same position in lines. The two must grow and be cleared
    /// together, because the count comes from lines and the prefab from here.
    /// </summary>
    public readonly List<int> cellsIndex = [];

    /// <summary>What each line tells, in line order.</summary>
    public readonly List<LogLine> lines = [];
    public readonly List<SkillInfo> allSkills = [];
    public readonly List<FightInfos> ln0FightInfos = [];
    private RoleRelic.Scene? scene;

    /// <summary>One line of the log: its kind, and the round, blow, skill and target that it speaks of.</summary>
    public sealed record LogLine(int Kind, FightReport.Rounds? Round = null, FightInfos? Fight = null, SkillInfo? Skill = null,
        Attacker? Target = null);

    public static string redStr => RichTextUtils.KitHex("bad");

    public static string greenStr => RichTextUtils.KitHex("good");

    /// <summary>
    /// Both inputs are static fields, so they have to be set before the list initializes. Without a
    /// report the log is built from a blank one.
    /// </summary>
    public override void Initialize() => Build(ViewRuinsChallengeDetailsLogic.reportInfo ?? new FightReport(), ViewRuinsCarbonView.currentScene);

    /// <summary>Lays the lines out anew.</summary>
    public void Build(FightReport report, RoleRelic.Scene? level)
    {
        (reportInfo, scene) = (report, level);
        cellsIndex.Clear();
        lines.Clear();
        allSkills.Clear();
        ln0FightInfos.Clear();
        if (level is { packages.Count: > 0 })
            Add(new LogLine(REWARD));
        // The heading for the time before the battle is added even when no skill was cast then; a
        // CELLINFONULL line follows it in that case.
        Add(new LogLine(BEFOREROUNDCELL));
        if (report.starts is { Count: > 0 } starts)
        {
            foreach (var skill in starts)
            {
                allSkills.Add(skill);
                // Round stays null here, as these skills belong to no round.
                Add(new LogLine(SKILL, Skill: skill));
                foreach (var target in skill.targets ?? [])
                    Add(new LogLine(SKILLBUFF, Skill: skill, Target: target));
            }
        }
        else
            Add(new LogLine(CELLINFONULL));

        foreach (var round in report.rounds ?? [])
            AddRound(round);
        Add(new LogLine(FIGHTOVER));
    }

    private void AddRound(FightReport.Rounds round)
    {
        Add(new LogLine(ROUNDCELL, round));
        foreach (var skill in round.starts ?? [])
            AddSkill(round, skill);
        // Within a round the order is its opening skills, then for each blow the skills cast with
        // it and the blow's own lines, then the closing skills.
        foreach (var fight in round.fightInfos ?? [])
        {
            foreach (var skill in fight.skills ?? [])
                AddSkill(round, skill);
            Add(new LogLine(ATTACK, round, fight));
            Add(new LogLine(ATTACKRESULT, round, fight));
            Add(new LogLine(DIE, round, fight));
            // A blow gives three lines, and a fourth when ln is 0, which names the defender once
            // more. With ln at 88 the log goes straight on to the next blow.
            if (fight.ln == 0)
            {
                ln0FightInfos.Add(fight);
                Add(new LogLine(OVER, round, fight));
            }
        }
        foreach (var skill in round.ends ?? [])
            AddSkill(round, skill);
    }

    /// <summary>A skill's line, then one line for its group effect or one for each of its targets.</summary>
    private void AddSkill(FightReport.Rounds round, SkillInfo skill)
    {
        allSkills.Add(skill);
        Add(new LogLine(SKILL, round, Skill: skill));
        // A group effect gets a single line without a target, which FillSkillEffect takes as the
        // sign to hide the icon and name nobody. A skill with three targets and no group effect
        // gives four lines in all.
        if (skill.more)
            Add(new LogLine(SKILLBUFF, round, Skill: skill));
        else
        {
            foreach (var target in skill.targets ?? [])
                Add(new LogLine(SKILLBUFF, round, Skill: skill, Target: target));
        }
    }

    private void Add(LogLine line)
    {
        lines.Add(line);
        cellsIndex.Add(line.Kind);
    }

    public override int GetCount() => lines.Count;

    public override int GetCellPrefabIndex(int index) => cellsIndex[index];

    public override void FillItemData(Node item, int cellindex)
    {
        if (cellindex < 0 || cellindex >= lines.Count)
            return;
        var cell = item.Require<ListViewCell>();
        var line = lines[cellindex];
        // The guards skip a line whose record is missing. Kinds without a case, such as
        // BEFOREROUNDCELL, CELLINFONULL and FIGHTOVER, leave the cell as it is.
        switch (line.Kind)
        {
            case ROUNDCELL when line.Round is { } round:
                var roundText = cell["text_round"];
                // Round 0 has a fixed text of its own; later rounds put their number into the text
                // named by the cell.
                roundText.SetText(round.round == 0
                    ? "text_defenceRound".ToI18NString()
                    : AGameTools.GetStringContentFormat(roundText.stringID, round.round));
                break;
            case ATTACK when line.Fight is { } fight:
                var (attacker, defender) = Parties(fight);
                SetIcon(cell, "icon1", attacker);
                SetIcon(cell, "icon2", defender);
                Format(cell, "content1", attacker.Label);
                Format(cell, "content2", defender.Label, "");
                break;
            case SKILL when line.Skill is { } skill:
                var caster = Party(skill.caster);
                SetIcon(cell, "icon1", caster);
                Format(cell, "content1", caster.Label, $"【{SkillRow(skill)?.name.ToI18NString()}】");
                break;
            case SKILLBUFF when line.Skill is { } skill:
                FillSkillEffect(cell, skill, line.Target);
                break;
            case ATTACKRESULT when line.Fight is { } fight:
                var striker = Parties(fight).Attacker;
                SetIcon(cell, "icon1", striker);
                // The damage takes the striker's colour, so 120 dealt by the player's side reads
                // as a green (120).
                Format(cell, "content1", striker.Label, (fight.art ?? "").ToI18NString(),
                    $"<color=#{striker.Colour}>({fight.dam.ToString(CultureInfo.InvariantCulture)})</color>");
                break;
            case DIE when line.Fight is { } fight:
                var struck = Parties(fight).Defender;
                SetIcon(cell, "icon1", struck);
                // The count of the dead chooses between singular and plural. With die 12 and ln 88
                // the arguments after the name are 12 and (88).
                FormatCounted(cell, "content1", fight.die, struck.Label,
                    RichTextUtils.Colored($"{fight.die}", "gold"), RichTextUtils.Colored($"({fight.ln})", "gold"));
                break;
            case OVER when line.Fight is { } fight:
                var fallen = Parties(fight).Defender;
                SetIcon(cell, "icon1", fallen);
                Format(cell, "content1", fallen.Label);
                break;
            case REWARD when scene is not null:
                cell.Node.Require<ViewRuinsRewardMapper>().Fill(scene);
                break;
        }
    }

    private void FillSkillEffect(ListViewCell cell, SkillInfo skill, Attacker? target)
    {
        // A skill without a row has an empty effect, so a line with a target then shows only the
        // party's name.
        var effect = SkillRow(skill)?.battleReports.ToI18NString() ?? "";
        if (skill.more || target is null)
        {
            cell.GetDataBind("icon1")?.SetActive(false);
            cell["content1"].SetText(effect);
            return;
        }
        var party = Party(target);
        SetIcon(cell, "icon1", party);
        cell["content1"].SetText(party.Label + effect);
    }

    /// <summary>A party of the log: the player's when its side is the player's, attacking when its side attacks.</summary>
    public sealed record LogParty(string Icon, string Colour, string Label);

    public LogParty Party(Attacker? party) => Party(party?.s, party?.k, opposite: false);

    /// <summary>The defender of a blow takes the side and role opposite to its attacker's.</summary>
    public (LogParty Attacker, LogParty Defender) Parties(FightInfos fight) =>
        (Party(fight.attacker), Party(fight.attacker?.s, fight.defender?.k, opposite: true));

    private LogParty Party(string? side, string? armyId, bool opposite)
    {
        var (isMine, attacks) = (side == reportInfo.peopleSide, side == Attacking);
        // Both answers flip together. If the player's side is ATTACK and so is the striker's, the
        // striker is (true, true) and gets aGreen, while the defender becomes (false, false) and
        // gets dRed. If the player is on the other side, the same blow gives aRed and dGreen.
        if (opposite)
            (isMine, attacks) = (!isMine, !attacks);
        var icon = (isMine, attacks) switch
        {
            (true, true) => aGreen,
            (true, false) => dGreen,
            (false, true) => aRed,
            _ => dRed,
        };
        var colour = isMine ? greenStr : redStr;
        // An id without an Army row is shown as it stands, and a missing id leaves the brackets
        // empty.
        var name = ADataAtlasManager.GetDataWithTypeById<Army>(armyId ?? "")?.armyName.ToI18NString() ?? armyId ?? "";
        return new LogParty(icon, colour, RtlTextUtil.CreateColorLabel($"<color=#{colour}>", $"【{name}】"));
    }

    private static Skill? SkillRow(SkillInfo skill) => ADataAtlasManager.GetDataWithTypeById<Skill>(skill.si ?? "");

    private static void SetIcon(ListViewCell cell, string key, LogParty party)
    {
        if (cell.GetDataBind(key) is not { } icon)
            return;
        // Needed because FillSkillEffect hides this icon for group effects, and the same cell may
        // later be filled with a line that has a party.
        icon.SetActive(true);
        icon.SetIcon(party.Icon);
    }

    private static void Format(ListViewCell cell, string key, params object[] arguments)
    {
        if (cell.GetDataBind(key) is { } text)
            text.SetText(AGameTools.GetStringContentFormat(text.stringID, arguments));
    }

    /// <summary>The same for a line about a count, which reads in the singular for one.</summary>
    private static void FormatCounted(ListViewCell cell, string key, long count, params object[] arguments)
    {
        // The text id comes from the cell's own element, so the helper serves any line; a cell
        // without the element is passed over.
        if (cell.GetDataBind(key) is { } text)
            text.SetText(AGameTools.GetStringContentFormat(AGameTools.CountedId(text.stringID, count), arguments));
    }
}

/// <summary>The line of a ruins battle log that shows the level's rewards.</summary>
public sealed class ViewRuinsRewardMapper : ListViewCell
{
    private const int Slots = 4;

    public void Fill(RoleRelic.Scene scene)
    {
        // Slots are numbered from 1 in their keys. The last argument is null because a log line
        // has no label for the reward's name. RuinsRewards.Fill stops at the fourth reward, as
        // there are four slots.
        var slots = Enumerable.Range(1, Slots).Select(k => new RuinsRewardSlot(GetDataBind($"cell_bg{k}")?.Node,
            GetDataBind($"cell_icon{k}")?.Image, GetDataBind($"cell_bg{k}")?.Image, GetDataBind($"cell_num{k}")?.Text,
            GetDataBind($"face_value{k}")?.Text, GetDataBind($"cell_valuable{k}")?.Node, null)).ToList();
        RuinsRewards.Fill(scene, slots);
    }
}
