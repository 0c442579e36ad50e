using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.CrossServer;

/// <summary>
/// The cross-server super weapons: a tab for each weapon with its level and a mark where the player can donate, and the
/// selected weapon's picture, buffs now and at the next level, its experience bar and the item that its donations take. A
/// donation animates the bar, through the level-ups it brings, before the weapon is drawn anew.
/// </summary>
public sealed class ActivitySuperWeaponLogic : UIViewDataBind, IActivityPanel
{
    public const int Tabs = 4;
    public const string DonateView = "CrossServiceBF_Donate";

    public static ActivitySuperWeaponLogic? instance;

    /// <summary>The items of the donation under way, which the bar counts up once the server has taken them.</summary>
    public static int CurAddExp;

    public static int curTabIndex;
    public static int curType = 1;
    public static CrossSuperWeaponActivityInfo actInfo = new();

    /// <summary>Whether the next filling chooses the first weapon that the player can donate to.</summary>
    public static bool needChose = true;

    public static byte result;

    public bool needUpdateDetail = true;
    public Dictionary<int, List<int>> lvExps = [];

    public Toggle[] tab_Toggles = [];
    public Image?[] tabImage = [];
    public Label?[] tabLvText = [];
    public Label?[] tabNameText = [];
    public Node?[] tabRedHint = [];

    public Label? title, level, curBuff, nextBuff, expText, needItemHaveNum;
    public Image? bigImage, needItemImage;
    public Slider? expSlider;
    public Button? giveBtn, getMoreBtn;
    public Node? giveRedHint, m_fullanimator;
    public BarAnimation? barAnimation;
    public ParticleSystem? fullParticale;

    /// <summary>
    /// The experience of each level of each weapon type, from the level rows in table order: the first row of a type always
    /// counts, later ones only with experience; sorted, and closed by the top level's 0.
    /// </summary>
    public static Dictionary<int, List<int>> GetLvsExp(IEnumerable<SuperWeaponData> rows)
    {
        var levels = new Dictionary<int, List<int>>();
        foreach (var row in rows)
        {
            if (!levels.TryGetValue(row.type, out var list))
                levels[row.type] = [row.levelnum];
            else if (row.levelnum >= 1)
                list.Add(row.levelnum);
        }

        foreach (var list in levels.Values)
        {
            list.Sort();
            list.Add(0);
        }

        return levels;
    }

    /// <summary>Why the donate button is grey for a weapon, as the tip it shows; null when the player can donate.</summary>
    public static string? Refusal(CrossWeapon weapon) =>
        userInfo.unionId == 0 ? "no_alliance_not_donate"
        : weapon.IsTop ? "maxLevel"
        : weapon.hasItemCount == 0 ? "Super_weapons_tips1"
        : null;

    /// <summary>The tab that a filling chooses: the first weapon of which the player holds items, else the first.</summary>
    public static int FirstToDonate(IReadOnlyList<CrossWeapon> weapons) => Math.Max(0, weapons.ToList().FindIndex(weapon => weapon.hasItemCount > 0));

    public static void GetGiveItemSend() =>
        ANetManager.SocketGameSend(INSTRUCTION_GET_CROSS_SUPER_WEAPON, stream =>
        {
            stream.WriteInt32(actInfo.id);
            stream.WriteInt32(curType);
        });

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_GET_CROSS_SUPER_WEAPON)]
    public static void GetGiveItemSendHandler(NetStream stream)
    {
        result = stream.ReadByte();
        ADebug.LogWarning("GetGiveItemSend Handler  > {0}", result);
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_GET_CROSS_SUPER_WEAPON)]
    public static void GetGiveItemSendHandlerDoEvent()
    {
        AUIManager.CloseDialog(DonateView);
        if (result != 0)
            return;
        AGameTools.ShowTip("Super_weapons_tips2");
        if (instance.Live() is not { } panel)
            return;
        panel.RefreshDialog();
        panel.barAnimation?.DoAddanimation(CurAddExp);
        CurAddExp = 0;
    }

    /// <summary>Draws the panel anew from its record; a change to another activity's record leaves it as it is.</summary>
    public void RefreshDialog()
    {
        if (Record() is not { } record)
            return;
        actInfo = record;
        RefreshDataBind();
        StartEnd();
    }

    private static CrossSuperWeaponActivityInfo? Record() =>
        activityInfo.CurrentDetail as CrossSuperWeaponActivityInfo;

    public void RefreshView(bool unused) => RefreshDialog();

    protected override void OnCreate()
    {
        instance = this;
        lvExps = GetLvsExp(ADataAtlasManager.GetRows<SuperWeaponData>());
        m_fullanimator?.SetActive(false);
        base.OnCreate();
    }

    /// <summary>The four tabs, in order, and the parts of each.</summary>
    private void FindTabs()
    {
        if (tab_Toggles.Length > 0)
            return;
        tab_Toggles = [.. Enumerable.Range(1, Tabs).Select(tab => Node.FindDescendant("tab" + tab)?.GetComponent<Toggle>()).OfType<Toggle>()];
        tabImage = [.. tab_Toggles.Select(tab => tab.Node.FindDescendant("tabImage")?.GetComponent<Image>())];
        tabLvText = [.. tab_Toggles.Select(tab => tab.Node.FindDescendant("tabLvText")?.GetComponent<Label>())];
        tabNameText = [.. tab_Toggles.Select(tab => tab.Node.FindDescendant("tabNameText")?.GetComponent<Label>())];
        tabRedHint = [.. tab_Toggles.Select(tab => tab.Node.FindDescendant("tabRedHint"))];
    }

    protected override void StartBegin()
    {
        if (Record() is { } record)
            actInfo = record;
        else
            ADebug.LogError("{0} is Null !", activityInfo.curActivityTypeStr);
    }

    protected override void StartEnd() => Fill();

    protected override void OnEnable()
    {
        base.OnEnable();
        ANotifications.onActivityDetailInfoChange += RefreshDialog;
    }

    protected override void OnDisable()
    {
        ANotifications.onActivityDetailInfoChange -= RefreshDialog;
        needChose = true;
        base.OnDisable();
    }

    private void Fill()
    {
        FindTabs();
        var weapons = actInfo.crossWeapons;
        if (needChose)
        {
            needChose = false;
            curTabIndex = FirstToDonate(weapons);
        }

        for (var tab = 0; tab < tab_Toggles.Length; tab++)
        {
            var index = tab;
            tab_Toggles[tab].SetWithoutNotify(tab == curTabIndex);
            tab_Toggles[tab].OnValueChanged.Set(on =>
            {
                if (!on)
                    return;
                curTabIndex = index;
                needUpdateDetail = true;
                Init();
            });
        }

        Init();
    }

    /// <summary>Draws the tabs, and the selected weapon's buttons; its detail too when that is due.</summary>
    public void Init()
    {
        var weapons = actInfo.crossWeapons;
        for (var tab = 0; tab < Math.Min(tab_Toggles.Length, weapons.Count); tab++)
        {
            var weapon = weapons[tab];
            if (tabImage[tab] is { } image)
                AGameTools.SetImageSprite(image, weapon.btnIcon);
            tabLvText[tab]?.Text = AGameTools.GetStringContentFormat("superWeapon_level", weapon.lv);
            tabRedHint[tab]?.SetActive(weapon.hasItemCount >= 1 && weapon.needExpCount > 0);
            tabNameText[tab]?.Text = weapon.name.ToI18NString();
        }

        if (weapons.ElementAtOrDefault(curTabIndex) is not { } selected)
            return;
        curType = selected.type;
        InitButtonEvent(selected);
        if (!needUpdateDetail)
            return;
        needUpdateDetail = false;
        InitDetail(selected);
        level?.Text = selected.lv.ToString(CultureInfo.InvariantCulture);
        if (selected.needExpCount == 0)
        {
            expSlider?.Value = 1;
            expText?.Text = "maxLevel".ToI18NString();
        }
        else
        {
            expSlider?.Value = Math.Clamp((float)selected.curExp / selected.needExpCount, 0, 1);
            expText?.Text = AGameTools.GetStringContentFormat("slash", selected.curExp, selected.needExpCount);
        }
    }

    private void InitButtonEvent(CrossWeapon weapon)
    {
        getMoreBtn?.OnClick.Set(() => ShowSources(weapon));
        if (giveBtn is null)
            return;
        var refusal = Refusal(weapon);
        AGameTools.MakeRectTransformGray(giveBtn, refusal is not null);
        giveBtn.OnClick.Set(() =>
        {
            if (refusal is not null)
                AGameTools.ShowTip(refusal);
            else
                SuperWeaponGiveView.Create(weapon);
        });
    }

    private static void ShowSources(CrossWeapon weapon)
    {
        var row = ADataAtlasManager.GetDataWithTypeById<Item>(weapon.needItemId);
        var item = new GameItem { databaseId = 0, id = weapon.needItemId, count = weapon.hasItemCount, itemType = (AGameConst.ItemType)(row?.itemType ?? 0) };
        if (ADataAtlasManager.GetDataWithTypeById<Jumpto>(weapon.needItemId) is { } sources)
            RobotChipGetView.Create(item, sources);
        else
            RobotChipGetView.Create(item, (Mechjumpto?)null);
    }

    private void InitDetail(CrossWeapon weapon)
    {
        title?.Text = weapon.name.ToI18NString();
        if (bigImage.Exists())
            AGameTools.SetImageSprite(bigImage, weapon.bigIcon);
        curBuff?.Text = weapon.curBuffList.FirstOrDefault() ?? "";
        nextBuff?.Text = weapon.nextBuffList.FirstOrDefault() ?? "";
        giveRedHint?.SetActive(weapon.hasItemCount >= 1 && weapon.needExpCount > 0);
        needItemHaveNum?.Text = weapon.hasItemCount.ToString(CultureInfo.InvariantCulture);
        if (needItemImage is not null && ADataAtlasManager.GetDataWithTypeById<Item>(weapon.needItemId) is { } item)
            AGameTools.SetImageSprite(needItemImage, item.iconId);
        if (weapon.needExpCount <= 0 || !barAnimation.Exists())
            return;
        ADebug.Log("curExp  > {0}", weapon.curExp);
        // A level table that does not reach the weapon's level leaves the bar as the record drew it.
        if (lvExps.GetValueOrDefault(weapon.type) is not { } exps || weapon.lv < 0 || weapon.lv >= exps.Count || exps[weapon.lv] <= 0)
        {
            ADebug.LogWarning("The super weapon {0} has no experience for level {1}.", weapon.type, weapon.lv);
            return;
        }

        barAnimation.StopCount();
        barAnimation.Init(weapon.lv, weapon.curExp, exps,
            reached =>
            {
                ADebug.Log("lv up");
                weapon.lv = reached;
                level?.Text = reached.ToString(CultureInfo.InvariantCulture);
                m_fullanimator?.SetActive(false);
                m_fullanimator?.SetActive(true);
                fullParticale?.Stop();
                fullParticale?.Node.SetActive(true);
                fullParticale?.Play();
            },
            () => ADebug.Log("top Over"),
            () =>
            {
                ADebug.Log("Over");
                needUpdateDetail = true;
                Init();
            });
    }
}
