/*
 * Replays one fought level from the report stored on ViewRuinsCarbonView.currentScene. StartBegin
 * takes that report into the static reportInfo and collects the bound nodes into the two Side
 * objects; StartEnd reads both, so it depends on StartBegin having run. For each troop entry,
 * ShowSide parses the text, fills one slot and starts a TurnToLive coroutine that counts the
 * number down frame by frame. OnDestroy clears the static flags that ViewRuinsMapLogic and
 * ViewRuinsLogic use to pair a challenge's reply with its pushed report.
 */
namespace Vorlund.Client.Instances;

/// <summary>
/// How the last challenge of the chosen level went: both heads, the victory or defeat, both sides' troops with their counts
/// falling to the survivors, and the battle log. Closing it ends the challenge's round trip.
/// </summary>
public sealed class ViewRuinsChallengeDetailsLogic : UIViewDataBind
{
    private const int Slots = 4;
    private const float CountSeconds = 3;

    public static ViewRuinsChallengeDetailsLogic? instance;
    public static FightReport? reportInfo;

    public int stopTime = 3;

    /// <summary>The pause before a count starts to fall.</summary>
    public float waitTime = 1;
    public string passIndex = "";
    public Animator? ani;
    public ListViewDiff report_list = null!;

    private readonly Side mine = new(), theirs = new();

    /// <summary>The troop slots of one side.</summary>
    private sealed class Side
    {
        /// <summary>
        /// The arrays run in parallel: index i is the same troop slot in each, and a null element
        /// means the layout has no such binding.
        /// </summary>
        public readonly Node?[] panels = new Node?[Slots];
        public readonly Label?[] names = new Label?[Slots], nums = new Label?[Slots];
        public readonly Image?[] icons = new Image?[Slots], borders = new Image?[Slots], bgs = new Image?[Slots], stars = new Image?[Slots];
    }

    /// <summary>One troop entry of a report: army id, survivors, lost, damaged and kills, joined by "|".</summary>
    public sealed record TroopEntry(string ArmyId, int Survivors, int Lost, int Damaged, int Kills)
    {
        /// <summary>
        /// The troops before the fight, rebuilt from the outcome: "12|70|20|10|5" gives 70 + 20 +
        /// 10 = 100, and the count then falls from 100 to 70.
        /// </summary>
        public int Start => Survivors + Lost + Damaged;

        public static TroopEntry? Parse(string entry)
        {
            var fields = entry.Split('|');
            // Fewer than five fields reject the whole entry, while a field that is not a number
            // only becomes 0. Fields after the fifth are ignored.
            if (fields.Length < 5)
                return null;
            static int Number(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
            return new TroopEntry(fields[0], Number(fields[1]), Number(fields[2]), Number(fields[3]), Number(fields[4]));
        }
    }

    protected override void StartBegin()
    {
        instance = this;
        reportInfo = ViewRuinsCarbonView.currentScene?.battleReport;
        passIndex = GetDataBind("carbonnum")?.stringID ?? "";
        // Inactive children are searched too, so the animator is found even while its node is
        // still hidden.
        ani = GetDataBind("donghua")?.Node.GetComponentInChildren<Animator>(includeInactive: true);
        for (var i = 0; i < Slots; i++)
        {
            var k = i + 1;
            // Keys count from 1 and slots from 0. For i = 1 the badge key is "force_lv_21" here
            // and "force_lv_21e" for the enemy, whose panel alone has a prefix of its own instead
            // of the "e".
            Take(mine, i, $"mysoldier{k}", $"force_name_{k}", $"force_num_{k}", $"force_icon_{k}", $"qualityBorder{k}", $"nameBg{k}", $"force_lv_{k}1");
            Take(theirs, i, $"enemysoldier{k}", $"force_name_{k}e", $"force_num_{k}e", $"force_icon_{k}e", $"qualityBorder{k}e",
                $"nameBg{k}e", $"force_lv_{k}1e");
        }
    }

    private void Take(Side side, int i, string panel, string name, string num, string icon, string border, string bg, string star)
    {
        side.panels[i] = GetDataBind(panel)?.Node;
        side.names[i] = GetDataBind(name)?.Text;
        side.nums[i] = GetDataBind(num)?.Text;
        side.icons[i] = GetDataBind(icon)?.Image;
        side.borders[i] = GetDataBind(border)?.Image;
        side.bgs[i] = GetDataBind(bg)?.Image;
        side.stars[i] = GetDataBind(star)?.Image;
    }

    protected override void StartEnd()
    {
        if (reportInfo is not { } report)
        {
            ADebug.LogWarning("The ruins level {0} has no battle report.", ViewRuinsCarbonView.index);
            return;
        }

        AGameTools.GetHeadIcon(GetDataBind("myhead")?.Image, ANetModulesDataAtlas.userInfo.iconId, 0, "");
        // NumberStyles.None admits digits only and a byte ends at 255; with any other text, or
        // none, the enemy head is left as the layout has it.
        if (byte.TryParse(ViewRuinsLogic.instance.Live()?.roleRelic?.monsterHead ?? ANetModulesDataAtlas.roleCopys?.monsterHead,
                NumberStyles.None, CultureInfo.InvariantCulture, out var head))
            AGameTools.GetHeadIcon(GetDataBind("enemyhead")?.Image, head, 0, "");
        ani?.Play(report.result != 0 ? "hentioao" : "hentioao_shibai");
        // Every slot is hidden first, because ShowSide only switches panels on and never off.
        foreach (var panel in theirs.panels.Concat(mine.panels))
            panel?.SetActive(false);
        GetDataBind("carbonnum")?.SetText(AGameTools.GetStringContentFormat(passIndex, ViewRuinsCarbonView.index));
        ShowSide(mine, report.armyInfo1);
        ShowSide(theirs, report.armyInfo2);
        report_list.Show<ViewRuinsChallengeDetailListAdapter>();
    }

    private void ShowSide(Side side, List<string>? entries)
    {
        foreach (var (i, text) in (entries ?? []).Take(Slots).Index())
        {
            // A rejected entry leaves its own slot hidden; the later ones keep their positions and
            // do not move up.
            if (TroopEntry.Parse(text) is not { } entry)
                continue;
            side.panels[i]?.SetActive(true);
            side.nums[i].Live()?.Text = Amounts.Format(entry.Start);
            ACoroutineManager.StartCoroutineTask(TurnToLive(side.nums[i], entry.Start, entry.Survivors));
            // Without an Army row the slot still shows its falling count, only without name, icon,
            // colours and badge.
            if (ADataAtlasManager.GetDataWithTypeById<Army>(entry.ArmyId) is not { } row)
                continue;
            AGameTools.SetImageSprite(side.icons[i], row.iconId);
            AGameTools.SetImageSprite(side.borders[i], row.bordercolor);
            AGameTools.SetImageSprite(side.bgs[i], row.bottomcolor);
            side.names[i].Live()?.Text = row.armyName.ToI18NString();
            AGameTools.SetSoldierBadge(row, side.stars[i]);
        }
    }

    /// <summary>Holds the count for a second and the pause, then lets it fall to the survivors in about three seconds.</summary>
    public IEnumerator<float> TurnToLive(Label? count, int lastNum, int liveNum)
    {
        for (var waited = 0f; waited < 1; waited += Clock.DeltaTime)
            yield return FrameScheduler.NextFrame;
        var current = lastNum;
        Show(count, current);
        for (var waited = 0f; waited < waitTime; waited += Clock.DeltaTime)
            yield return FrameScheduler.NextFrame;

        while (liveNum < current)
        {
            Show(count, current);
            // The step is the frame's share of the whole loss, cut to a whole number but at least
            // 1 so that the loop ends. At 0.02 seconds a frame, 9000 lost troops fall by about 60
            // a frame for three seconds; 30 lost give 0.2, raised to 1, and are done after 30
            // frames.
            current -= Math.Max(1, (int)(Clock.DeltaTime * (lastNum - liveNum) / CountSeconds));
            yield return FrameScheduler.NextFrame;
        }
        // The last step can pass below the survivors, so the exact number is written once the loop
        // is over.
        Show(count, liveNum);
    }

    private void Show(Label? count, int value)
    {
        // The coroutine can still be running when the view is destroyed, so the view and the label
        // are both checked before each write.
        if (!IsDestroyed)
            count.Live()?.Text = Amounts.Format(value);
    }

    protected override void OnDestroy()
    {
        var scenes = ViewRuinsLogic.instance.Live()?.roleRelic?.scenes;
        var index = ViewRuinsCarbonView.index;
        // The arrow replays only after a win on a level with at most one scene after it in the
        // run. The index counts levels from 1 and arrow slots from 0: with level 3 won and four
        // scenes, slot 2 plays, the arrow that leaves level 3.
        if (reportInfo?.result == 1 && index < ViewRuinsMapLogic.LevelCount - 1 && scenes is not null && scenes.Count <= index + 1)
            ViewRuinsMapLogic.instance.Live()?.ReplayArrow(index - 1);
        ViewRuinsMapLogic.isAfterChallenge = false;
        ViewRuinsMapLogic.isAfterEventBack = false;
        // While this is true, ChallengeHandlerEvent opens the report as soon as a challenge reply
        // arrives; clearing it makes the next reply wait for its own push.
        ViewRuinsLogic.isDataGot = false;
        base.OnDestroy();
    }
}
