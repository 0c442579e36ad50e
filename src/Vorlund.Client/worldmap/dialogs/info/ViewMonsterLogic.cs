/*
 * Fills the dialog of the selected monster and leads on to a march or a search. StartBegin keeps
 * the monster and its Monster row, which StartEnd then needs to fill the figures, formation,
 * drops, troops, health bar and countdown. The timer callbacks are static and reach the open
 * dialog through the instance field, while the fight notification reaches it through a handler
 * that lasts until the dialog is destroyed. If the selection is not a monster, StartBegin leaves
 * its fields null and puts off the close, and StartEnd fills nothing.
 */
namespace Vorlund.Client.World;

/// <summary>A tapped monster: its strength and its loot, and the button that attacks it or looks for a weaker one.</summary>
public sealed class ViewMonsterLogic : UIViewDataBind
{
    private const int MostDrops = 4;
    private const int MonsterSearch = 0, CrossServerMonsterSearch = 12;
    private const string CollectLesson = "triggerGuide_collect_army";

    public static ViewMonsterLogic? instance;

    public Node soldiers = null!;
    public Node guideTips = null!;
    public Button detailBtn = null!;

    private WorldMonster currentWorldObject = null!;
    private Monster currentMonster = null!;

    /// <summary>While the tutorial points at the monster's power, the troop details stay shut.</summary>
    public static void SetGuideTips(bool isGuide)
    {
        // This class does not clear instance when the dialog goes, so each static use passes
        // through Live() and does nothing when that gives null.
        instance.Live()?.guideTips.SetActive(isGuide);
        instance.Live()?.detailBtn.Interactable = !isGuide;
    }

    protected override void StartBegin()
    {
        instance = this;

        // A lesson opens the popup of the rebel that it flew to, and a tap on the way there may have chosen something else.
        if (ANetModulesDataAtlas.currentWorldObject is not WorldMonster chosen)
        {
            // The close is deferred, so the rest of the start may still run; currentWorldObject
            // stays null, and StartEnd checks for that.
            CallLater(Close, 0);
            return;
        }

        currentWorldObject = chosen;
        currentMonster = ADataAtlasManager.GetRow<Monster>(currentWorldObject.fixedID);
        ATiledMap.Instance.CancelHighlight();
        ATiledMap.Instance.CancelArrow();
        Dialog.HideMainScreen();
        NextMarch.Prepare(ExpeditionType.Expedition_Other);
        ASoundManager.AddAudioSourceWithBundleIdMix("Voice_Rebel", LoginController.Instance.audioVersionId);

        // A fight on the monster that ends while its screen is open leaves it beaten or weaker than shown: the screen goes.
        ANotifications.OnExpeditionChangedHandler += OnExpeditionChanged;
        // The event is static, so without this removal it would keep the destroyed dialog
        // reachable and go on calling Close on it.
        WhenDestroyed(() => ANotifications.OnExpeditionChangedHandler -= OnExpeditionChanged);
    }

    private void OnExpeditionChanged(WorldExpeditionTroop march, byte battleType)
    {
        if (ViewWorldObjectLogic.EndsOn(march, battleType, currentWorldObject))
            Close();
    }

    /// <summary>
    /// The click handlers read currentWorldObject when the button is pressed, not while binding, so
    /// they don't depend on StartBegin having set it by then.
    /// </summary>
    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_fight")
            // An attack, whatever march was set up last: a rally joined before would otherwise send this one to the rally.
            element.OnClick(() => CloseAnd(() => NextMarch.PrepareFromHome(ExpeditionType.Expedition_Other, currentWorldObject)));
        else if (element.key == "button_helpme")
            element.OnClick(() => ANetModulesDataAtlas.troopList = currentWorldObject.GetTroops());
    }

    protected override void StartEnd()
    {
        if (currentWorldObject is null)
            return;
        ShowFigures();
        ShowFormation();
        FillDropItem();
        TroopTile.ShowInOrder(soldiers, currentWorldObject.GetTroops());
        FillHealthBar();
        InitCountdown();
        AttackBtnShow();
        CallLater(CheckTriggerGudie, 0.1f);
    }

    [TimerHandlers]
    private static void RegisterTimers()
    {
        // Handlers are registered once per timer type rather than per dialog, which is why they
        // are static and look up instance on each call.
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.MonsterCountdown, UpdateMonsterCountdown);
        GameTimerManager.AddEndDelegateFunc(GameTimerType.MonsterCountdown, EndMonsterCountdown);
    }

    private static bool UpdateMonsterCountdown(GameTimer timer)
    {
        // The cast drops any fraction and Max stops a late tick from showing a negative time. At 0
        // the title above the time is hidden.
        var seconds = Math.Max(0, (long)timer.leftSeconds);
        instance.Live()?["time_enemyResetTime"].SetText(VLTime.SecondsAsFormattedString(seconds));
        instance.Live()?["reset_time_tittle"].SetActive(seconds > 0);
        return false;
    }

    private static void EndMonsterCountdown(GameTimer timer) => UpdateMonsterCountdown(timer);

    private void ShowFigures()
    {
        var tile = currentWorldObject.linkedTile.tilePos;
        this["enemy_name"].SetText(currentWorldObject.GetName());
        this["enemy_lv"].SetLocalized("Lv_tag", currentWorldObject.GetLevel());
        this["enemy_pic"].SetIcon(currentMonster.icon);
        this["num_fight"].SetText(AGameTools.ToCommaFormat((long)currentMonster.power));
        this["num_distance"].SetText(currentMonster.physical);
        this["num_BD"].SetText(AGameTools.ToCommaFormat(currentWorldObject.GetTroopsNum()));
        this["num_coordinate"].SetText($"{(int)tile.X},{(int)tile.Y}");
    }

    private void FillHealthBar() => this["panel_slider"].Slider.Value = currentWorldObject.healthPercentage / 100;

    /// <summary>
    /// Shows the formation's name and its emblem independently: either can be missing from the
    /// Monster row while the other is shown.
    /// </summary>
    private void ShowFormation()
    {
        // The row holds a position counted from 1: formation 1 takes index 0, while 0 gives index
        // -1, for which ElementAtOrDefault returns null and the name's parent is hidden.
        var formation = ADataAtlasManager.GetRows<Formation>().ElementAtOrDefault(currentMonster.formation - 1);
        this["num_Formation"].Node.Parent?.SetActive(formation is not null);
        if (formation is not null)
            this["num_Formation"].SetLocalized(formation.name);

        var emblem = this["formation_type"];
        emblem.SetActive(!string.IsNullOrEmpty(currentMonster.formationTypeIconId));
        if (!emblem.Node.Active)
            return;

        emblem.SetIcon(currentMonster.formationTypeIconId);
        // The tint applies just when the text splits into exactly four parts; a null or a
        // different count leaves the colour alone. The "is var old" test always matches and serves
        // to capture the present colour for channels that are kept.
        if (currentMonster.formationTypeColor?.Split(',') is [var red, var green, var blue, var alpha]
            && emblem.Image.Color is var old)
            emblem.Image.Color = new Color(Channel(red, old.R), Channel(green, old.G), Channel(blue, old.B), Channel(alpha, old.A));

        // Turns a 0 to 255 channel into 0 to 1, so "255" gives 1 and "51" gives 0.2. A negative
        // number such as "-1" keeps the channel's old value; text that is not a number throws.
        static float Channel(string text, float kept) =>
            float.Parse(text, CultureInfo.InvariantCulture) is >= 0 and var value ? value / 255 : kept;
    }

    /// <summary>
    /// Fills up to four drop cells, whose keys are numbered from 1, from entries of the form
    /// kind:id or kind:id:count. An entry "item:abc:3" shows "x3", while a missing or unreadable
    /// count becomes 1 and shows no text. A missing pool gives no drops, and an entry without an id
    /// throws on parts[1].
    /// </summary>
    private void FillDropItem()
    {
        var drops = ADataAtlasManager.GetDataWithTypeById<Droppool>(currentMonster.droplist)?.fixdropreward ?? [];
        foreach (var (index, parts) in drops.Take(MostDrops).Select(entry => entry.Split(':')).Index())
        {
            var (cell, kind, id) = (index + 1, parts[0], parts[1]);

            // A monster of a higher level leaves more packs of a kind; the count tells the levels apart.
            var count = parts.Length > 2 && int.TryParse(parts[2], CultureInfo.InvariantCulture, out var packs) ? packs : 1;
            this[$"drop_count{cell}"].SetText(count > 1 ? $"x{count}" : "");
            if (kind.Equals("equip", StringComparison.OrdinalIgnoreCase))
            {
                var equip = ADataAtlasManager.GetRow<Equip>(id);
                ShowDrop(cell, id, equip.iconId, equip.equipName, equip.equipQuality, AGameConst.ItemType.equipment);
                // Equipment has no face value, so this comes after ShowDrop, which may have given
                // the same element a quality icon.
                this[$"cell_valuable{cell}"].SetActive(false);
            }
            else if (kind is "item" or "material")
            {
                var item = ADataAtlasManager.GetRow<Item>(id);
                ShowDrop(cell, id, item.iconId, item.itemName, item.itemLevel, AGameConst.ItemType.props);
                AGameTools.SetFaceValue(item, this[$"face_value{cell}"].Text, this[$"cell_valuable{cell}"].Node);
            }
        }
    }

    private void ShowDrop(int cell, string id, string iconId, string nameId, int quality, AGameConst.ItemType type)
    {
        var frame = this[$"itemBg_{cell}"];
        frame.SetActive(true);
        frame.OnClick(() => AUIManager.ShowItemMoreInfoDialog(id, 0, Dialog.DefaultState, type));
        this[$"itemIcon_{cell}"].SetIcon(iconId);
        this[$"icon_name{cell}"].SetLocalized(nameId);
        // Without an Itemquality row the drop keeps its icon, name and click, and just the quality
        // pictures are left as they were.
        if (ADataAtlasManager.GetDataWithTypeById<Itemquality>($"{quality}") is not { } look)
            return;

        frame.SetIcon(look.bottom);
        this[$"cell_valuable{cell}"].SetIcon(look.title);
    }

    private void InitCountdown()
    {
        const string id = GameTimerType.MonsterCountdown;
        // Drawing the timer that Add returns fills the text at once instead of leaving it until
        // the first tick. The id serves as both type and key, and Remove must use the same pair.
        UpdateMonsterCountdown(GameTimerManager.Add(id, currentWorldObject.countdown, id));
        WhenDestroyed(() => GameTimerManager.Remove(id, id));
    }

    /// <summary>The player may attack one level above the highest monster beaten so far.</summary>
    private void AttackBtnShow()
    {
        // With 7 as the highest level beaten the limit is 8: a level 8 monster shows the attack
        // button, and a level 9 one shows the search, which then asks for level 8.
        var limit = ANetModulesDataAtlas.userInfo.attackedMaxMonsterLv + 1;
        var search = ANetModulesDataAtlas.isCrossServerWar == AGameConst.CrossServerType.CrossAfter
            ? CrossServerMonsterSearch
            : MonsterSearch;
        this["btn_fight"].SetActive(currentMonster.level <= limit);
        this["btn_search"].Node.Parent?.SetActive(currentMonster.level > limit);
        this["btn_search"].OnClick(() => CloseAnd(() => ViewSearchSlotLogic.SendGetResult(search, limit)));
        this["text_tips"].SetLocalized("tips_killLowLevelEnemy", limit);
    }

    private void CheckTriggerGudie()
    {
        var guide = BGuide.Instance;
        // The lesson waits while a guide runs whose forced part is not over. It also needs to be
        // due, the named main mission to be current with award state 0, and HasAnySoldiersCollect
        // to hold.
        if ((guide.IsGuideRunning() && !guide.IsForceGuideOver()) || !guide.IsLessonDue(CollectLesson)
            || ANetModulesDataAtlas.missionList.mainMission is not { missonId: MissionList.NewMain_1_1_26, awardState: 0 }
            || !AGameTools.HasAnySoldiersCollect())
            return;

        guide.TriggerGuideCollectArmy();
        guide.SendTriggerGuideCompleteOnceTime(CollectLesson);
    }
}
