/*
 * Runs the search dialog and its two tabs, the recommended monsters and the search by level.
 * StartBegin picks the first target and tab; StartEnd wires the controls and switches that tab on,
 * which sends its request. The reply handlers store the data in static fields and call
 * RefreshView, which redraws the current tab. One target index ties the parts together: it picks
 * the entry in Targets, the toggle "cell{index + 1}" and the level in highestLv.
 */
namespace Vorlund.Client.World;

/// <summary>Finds a monster or field of a chosen level, or lists the monsters that the server recommends.</summary>
public sealed partial class ViewSearchSlotLogic : UIViewDataBind
{
    private const int RecommendTab = 0, SearchTab = 1;
    public const string DialogName = "world_searchview";

    /// <summary>
    /// These are indexes into Targets, not the numbers sent to the server: index 6 is the entry
    /// with Type 7.
    /// </summary>
    private const int MonsterTarget = 0, FoodTarget = 1, FirstBossTarget = 6, FirstCrossServerTarget = 10;
    private const int LastBeginnerLevel = 7;

    /// <summary>
    /// The order is binding, as the toggles and highestLv follow the same index. Entries from
    /// FirstCrossServerTarget on are offered only at war, and those before it only outside war.
    /// </summary>
    private static readonly Target[] Targets =
    [
        new("monster", 0), new("food_name", 1), new("metal_name", 2), new("oil_name", 3), new("alloy_name", 4),
        new("mithral_name", 5, LowestLevel: 3), new("Gather_the_blame", 7), new("Gather_the_blame", 8), new("Gather_the_blame", 9),
        new("eliteworldboss", 10), new("alien", 12), new("alien_boss", 13),
    ];

    private static ViewSearchSlotLogic? instance;

    public IUListView m_listView = null!;
    public Node m_recommendTips = null!;
    public Node pane_Recommend = null!;
    public Node pane_search = null!;
    public Node[] crossServerLock = [];
    public Toggle[] tab_Toggles = [];

    private int curTabIndex;
    private int currentTarget;

    /// <summary>A target set from outside, which the next refresh takes over.</summary>
    private int? _currentTarget;

    /// <summary>Set from outside before the dialog starts: it opens on the search by level, whatever the centre's level.</summary>
    private bool opensByLevel;

    public static ViewSearchSlotLogic? Instance => instance.Live();

    public Button? FirstGotoBtn =>
        recommendList.Count == 0 ? null : m_listView.Node.GetComponentInChildren<ViewRecommendListTileItem>()?.gotoBtn;

    private static bool IsAtWar => ANetModulesDataAtlas.isCrossServerWar == AGameConst.CrossServerType.CrossAfter;

    /// <summary>Whether the search offers the bands near the base: not on the cross server, where it only searches by level.</summary>
    public static bool ListsNearbyBands => !IsAtWar;

    private Slider lvSlider => this["select_slider"].Slider;

    private TextField searchLv => this["training_num"].TextField;

    public static string GetcurrentTargetName(int index) => Targets.ElementAtOrDefault(index)?.Name ?? "";

    public void SetTargetMonstor() => _currentTarget = MonsterTarget;

    /// <summary>The next step when no rebels near the base can be taken on: choose a level by hand.</summary>
    public void ShowSearchByLevel() => tab_Toggles[SearchTab].IsOn = true;

    public void SetTargetRes() => _currentTarget = FoodTarget;

    /// <summary>Opens on the search by level for the first bosses, which only that search finds.</summary>
    public void SetTargetBoss() => (_currentTarget, opensByLevel) = (FirstBossTarget, true);

    /// <summary>Closes the game's dialogs and opens the search over the world map, going there first, set up by the caller.</summary>
    public static void ShowInWorld(Action<ViewSearchSlotLogic> setUp)
    {
        AGameTools.ClearGameDialog();
        void Open()
        {
            if (AGameTools.ShowDialog(DialogName).GetComponentInChildren<ViewSearchSlotLogic>() is { } search)
                setUp(search);
        }

        // Outside the world the dialog opens as the callback of the scene switch, so setUp runs
        // later than this method returns.
        if (ASceneManager.isInWorld)
            Open();
        else
            ASceneManager.Instance.Switch2WorldFull(Open);
    }

    public void RefreshView()
    {
        if (curTabIndex == SearchTab)
        {
            RefreshSearch();
            return;
        }

        m_listView.ReturnAllItemToPool(iscache: true);
        // The view gets a copy, because recommendList is cleared and refilled in place by later
        // requests and replies.
        m_listView.SetData(recommendList.ToList());
        m_recommendTips.SetActive(recommendList.Count == 0);
    }

    protected override void StartBegin()
    {
        instance = this;
        currentTarget = IsAtWar ? FirstCrossServerTarget : MonsterTarget;
        Array.ForEach(crossServerLock, padlock => padlock.SetActive(IsAtWar));
        // A city centre of level 7 or lower opens on the recommended monsters and one of level 8
        // on the search, unless opensByLevel or the war forces the search.
        curTabIndex = opensByLevel || IsAtWar || AGameTools.GetBuildingLevelWithBuildingId("CityCenter") > LastBeginnerLevel
            ? SearchTab
            : RecommendTab;
    }

    protected override void StartEnd()
    {
        lvSlider.OnValueChanged.Add(_ => ShowLevel());
        searchLv.OnEndEdit.Add(TakeTypedLevel);
        this["btn_add_num"].OnClick(() => lvSlider.Value++);
        this["btn_reduce_num"].OnClick(() => lvSlider.Value--);
        // Sends the target's Type and not its index, so the target at index 7 goes out as 8.
        this["btn_search"].OnClick(() => SendGetResult(Targets[currentTarget].Type, (int)lvSlider.Value));
        foreach (var index in Enumerable.Range(0, Targets.Length))
        {
            // Reads as (index >= 10) == IsAtWar: outside war cells 0 to 9 show, at war 10 and 11.
            ToggleOf(index).Node.SetActive(index >= FirstCrossServerTarget == IsAtWar);
            ToggleOf(index).WhenSwitchedOn(() => Choose(index));
        }

        foreach (var (index, tab) in tab_Toggles.Index())
            tab.WhenSwitchedOn(() => ShowTab(index));
        // Comes last, as it relies on the listeners bound above: through them ShowTab shows the
        // pane and sends the request.
        tab_Toggles[curTabIndex].IsOn = true;
    }

    private Toggle ToggleOf(int target) => this[$"cell{target + 1}"].Toggle;

    private void ShowTab(int tab)
    {
        // The recommended tab is barred at war. Switching the search tab on leads back into
        // ShowTab through its listener, so this call returns without touching curTabIndex.
        if (tab == RecommendTab && IsAtWar)
        {
            tab_Toggles[SearchTab].IsOn = true;
            AGameTools.ShowTip("Super_weapons_tips3");
            return;
        }

        curTabIndex = tab;
        pane_Recommend.SetActive(tab == RecommendTab);
        pane_search.SetActive(tab == SearchTab);
        // Only the request goes out here; the pane is redrawn when the reply's event handler calls
        // RefreshView.
        if (tab == RecommendTab)
            SendGetSearchRecommend();
        else
            SendGetInfo();
    }

    private void Choose(int target)
    {
        currentTarget = target;
        RefreshView();
    }

    /// <summary>
    /// A target set from outside is taken over once and then cleared. Both values are read before
    /// either is assigned, so the tuple needs no temporary. If switching the toggle on leads back
    /// through Choose, _currentTarget is already null and the target stays the same.
    /// </summary>
    private void CheckSetTarget()
    {
        (currentTarget, _currentTarget) = (_currentTarget ?? currentTarget, null);
        ToggleOf(currentTarget).IsOn = true;
    }

    private void RefreshSearch()
    {
        CheckSetTarget();
        this["search_name"].SetLocalized(GetcurrentTargetName(currentTarget));
        this["text_tips"].SetLocalized("List_shengyucishu", count);

        // highestLv is empty until the first info reply, and a reply may hold fewer levels than
        // there are targets. With 10 levels, targets 0 to 9 can be searched; for a later one the
        // button is grey and the level blank.
        var canSearch = currentTarget < highestLv.Count;
        AGameTools.MakeButtonGrayOrNormal(this["btn_search"].Button, gray: !canSearch, canClick: canSearch);
        this["num_level"].SetText(canSearch ? AGameTools.NumTotalString("/", highestLv[currentTarget], "") : "");
        if (canSearch)
            RestoreSlider();
    }

    /// <summary>
    /// Needs currentTarget to be within highestLv, which RefreshSearch checks before the call.
    /// </summary>
    private void RestoreSlider()
    {
        lvSlider.MinValue = Targets[currentTarget].LowestLevel;
        // Keeps the range from turning over: with a lowest level of 3 and a highest of 2, both
        // ends become 3.
        lvSlider.MaxValue = Math.Max(lvSlider.MinValue, highestLv[currentTarget]);
        // For monsters the slider is set one above attackedMaxMonsterLv, so 12 suggests 13; other
        // targets start at their lowest level.
        lvSlider.Value = currentTarget == MonsterTarget ? ANetModulesDataAtlas.userInfo.attackedMaxMonsterLv + 1 : lvSlider.MinValue;
        ShowLevel();
    }

    /// <summary>
    /// Text that is no whole number, or is above the maximum, falls back to the lowest level and
    /// not to the nearest: with a range of 1 to 20, "25" gives 1.
    /// </summary>
    private void TakeTypedLevel(string text)
    {
        var isValid = int.TryParse(text, CultureInfo.InvariantCulture, out var level) && level <= lvSlider.MaxValue;
        lvSlider.Value = isValid ? level : lvSlider.MinValue;
        ShowLevel();
    }

    /// <summary>
    /// Written without notifying, so that text which follows the slider does not count as an edit
    /// by the player.
    /// </summary>
    private void ShowLevel() => searchLv.SetWithoutNotify($"{(int)lvSlider.Value}");

    /// <param name="Type">Its number in a search request.</param>
    private sealed record Target(string Name, int Type, int LowestLevel = 1);
}
