/*
 * Shows a commander's profile, with IsViewingOther choosing between the Selected record and
 * userInfo as the source. OnCreate keeps the shown player's id and name, StartBegin loads the
 * level row and the worn pieces, Bind fills one element per key, and StartEnd adds the slot taps
 * and the badge arrows. RefreashThis repeats StartBegin, the binding and the flag on a live view,
 * so those steps must bear being run again. A rename answer passes through the static renameResult
 * and type: RenameHandler stores them and RenameEvent acts on them, so the handler has to come
 * first.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Player;

/// <summary>
/// A commander's profile: the own one, with the ways into skills, rename, details and the portrait, or another player's, which
/// can only be read. It also answers the rename requests.
/// </summary>
public sealed partial class ViewUserInfoLogic : UIViewDataBind
{
    public const int SlotCount = 8;
    private const int CommanderExperience = 12;
    private const string OfficeDetailsModule = "p_allianceMilitaryDetailView";

    public static ViewUserInfoLogic? instance;
    public static bool isCurrentEquipHave;
    public static bool isCurrentEquipReady;
    public static int renameResult;
    /// <summary>
    /// The operation that the last rename answer belongs to, 0 for a check and 1 for the rename
    /// itself.
    /// </summary>
    public static int type;

    /// <summary>
    /// The own worn pieces by equipment type, not by slot number; SlotTypes translates between the
    /// two.
    /// </summary>
    public readonly Dictionary<int, PackEquipItem> userGameItems = [];
    /// <summary>
    /// The table row of the own commander's level, which gives the maxima of the bars. It is null
    /// if the table has no such row, and the maxima then count as 0.
    /// </summary>
    public Userlevel? fixedUserLevel;
    public long tavID;
    public string playerName = "";
    public Button? allianceButton;
    private bool isEquipUnlock;
    private bool isSubscribed;

    public static UnionPlayerInfo Selected => UnionInfo.selectedUnionPlayerInfo;

    /// <summary>Another player's profile, which shows no own figures and offers no own actions.</summary>
    public static bool IsViewingOther => selectedTavID != 0 && selectedTavID != userInfo.tavId;

    /// <summary>
    /// Reading this also stores the answer: once it was true it stays true for this view, whatever
    /// userInfo says later.
    /// </summary>
    public bool IsEquipUnlock => isEquipUnlock = isEquipUnlock || userInfo.isEqupmentUnlock;

    public static void RefreashThis()
    {
        if (instance.Live() is not { } view)
            return;
        // StartBegin goes first, because the binding after it draws the slots and bars from the
        // userGameItems and fixedUserLevel that it renews.
        view.StartBegin();
        view.RefreshDataBind();
        view.RefreshFlag();
    }

    public static void OnPlayerDetailUpdate()
    {
        // The spinner is closed before the view is looked up, so it goes away even if the profile
        // was closed in the meantime.
        AUIManager.SetDialogActive(DialogNames.Spinner, active: false);
        if (instance.Live() is not { } view)
            return;
        view.SetButtonState();
        RefreashThis();
    }

    public static void RefreshKeys(params string[] keys) => instance.Live()?.RefreshDataBind(keys);

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_HERO_RENAME)]
    public static void RenameHandler(NetStream stream)
    {
        // The reads must keep the order of the message: one byte for the result, then a 32-bit
        // number for the operation.
        renameResult = stream.ReadByte();
        type = stream.ReadInt32();
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DOEVNET, ANetCode.INSTRUCTION_HERO_RENAME)]
    public static void RenameEvent()
    {
        // These match CheckName and ApplyName, which ViewHeroRenameLogic writes into the request,
        // and must change together with them.
        const int check = 0, apply = 1;
        // Any result but 0 is a refusal. A refused check marks the typed name as wrong and greys
        // the rename button; a refused rename leaves the dialog open.
        if (renameResult != 0)
        {
            if (type == check)
                ViewHeroRenameLogic.instance.Live()?.AfterGetTrueName(isOk: false);
            return;
        }

        ASoundManager.AddAudioSourceWithSoundId("click_UIbutton_second");
        if (type == check)
            ViewHeroRenameLogic.instance.Live()?.AfterGetTrueName(isOk: true);
        else if (type == apply)
        {
            // Both panels read the name from their source again, so userInfo must hold the new
            // name by now.
            instance.Live()?.RefreshDataBind("heroName");
            ViewInvitationUserInfoLogic.Instance?.RefreshDataBind("heroName");
            AUIManager.CloseDialog("heroInfo_rename");
            ANotifications.OnUserNameChanged();
        }
    }

    public void RefreshFlag()
    {
        var flagId = ViewCountryFlagLogic.ProcessFlagName(IsViewingOther ? Selected.flag : nationalFlag);
        if (IsViewingOther)
            GetDataBind("btn_replaceflag")?.Button.Enabled = false;
        // A flag that is missing or unknown leaves the picture and the country name as they were.
        if (flagId is null || !AFlagManager.FlagDic.TryGetValue(flagId, out var flag))
            return;
        GetDataBind("flagpic")?.Image.Sprite = ViewCountryFlagLogic.GetFlag(flagId);
        GetDataBind("Countryname")?.SetLocalized(flag.namedesc);
    }

    public void RefreashHonorWallTag() => RefreshDataBind("num_tag_1");

    protected override void OnCreate()
    {
        instance = this;
        // Id 0 means that no player is selected, so the profile is the own one.
        tavID = selectedTavID == 0 ? userInfo.tavId : selectedTavID;
        playerName = selectedTavID != 0 ? Selected.playerName : userInfo.userName;
        AUIManager.CloseDialog("modulesDialogWorld");
        base.OnCreate();
        currentBuilding = null;
    }

    protected override void StartBegin()
    {
        instance = this;
        // StartBegin runs again with each RefreashThis. Without this check the handlers would be
        // added again each time, while Unsubscribe removes each of them once.
        if (!isSubscribed)
        {
            isSubscribed = true;
            ANotifications.OnHonorWallChangedHandler += RefreashHonorWallTag;
            ANotifications.OnChangeFlagEvent += RefreshFlag;
            WhenDestroyed(Unsubscribe);
        }

        fixedUserLevel = ADataAtlasManager.GetDataWithTypeById<Userlevel>($"{userInfo.userLevel}");
        // The add signs are hidden before the return below, so another player's profile shows none
        // of them.
        foreach (var slot in Enumerable.Range(1, SlotCount))
            GetDataBind($"panel_addEqu_{slot}")?.SetActive(false);
        if (IsViewingOther)
            return;

        userGameItems.Clear();
        PackMgr.Instance.ForeachEquipByState(AGameConst.EquipState.Equiped, item =>
        {
            // A piece without a table row or with a type outside 1 to 8 is left out. If two worn
            // pieces share a type, the later one is kept.
            if (ADataAtlasManager.GetDataWithTypeById<Equip>(item.id) is { equipType: >= 1 and <= SlotCount } row)
                userGameItems[row.equipType] = item;
        });
        // The index counts from 0 and the element keys from 1: index 4 holds type 3, so that type
        // decides about panel_addEqu_5.
        foreach (var (index, equipType) in SlotTypes.Index())
            GetDataBind($"panel_addEqu_{index + 1}")?.SetActive(!userGameItems.ContainsKey(equipType));
    }

    protected override void BindModule(DataBind element, Button button)
    {
        switch (element.key)
        {
            case "btn_replaceflag":
                button.OnClick.Add(() => ViewCountryFlagLogic.way = ViewCountryFlagLogic.CHANGE_FLAG_WAYS.HERO_INFO);
                break;
            case "exp_btn_add":
                button.OnClick.Add(() =>
                {
                    propType = CommanderExperience;
                    recommendGoodsType = RecommendGoodsType.CommandExp;
                    ViewUsePropsLogic.SetTitle(AGameTools.GetStringContentFormat("Commander_experience_tips1"));
                });
                break;
            case "btn_alliance":
                allianceButton = button;
                if (ViewUnionInfoLogic.Instance is not null)
                    element.SetActive(false);
                break;
            case "btn_sendMail":
                button.OnClick.Add(() =>
                {
                    // Both fields were set in OnCreate, so the mail goes to the player for whom
                    // the profile was opened, even if another has been selected since.
                    AChatManager.currentPredictiveChatPartner = tavID;
                    AChatManager.currentPredictiveChatPartnerName = playerName;
                });
                break;
        }
    }

    protected override void Bind(DataBind element)
    {
        var other = IsViewingOther;
        switch (element.key)
        {
            case "heroName":
                element.SetText(selectedTavID != 0 && other ? Selected.playerName : userInfo.userName);
                break;
            case "heroHead":
                ViewInvitationUserInfoLogic.ShowHead(element.Image, other);
                break;
            case "heroPic":
                AGameTools.GetHeroIcon(other ? Selected.playerIconID : userInfo.iconId, element.Image);
                break;
            case "num_level":
                element.SetText(ViewedLevel);
                break;
            case "heroLV":
                element.SetLocalized("Lv_tag", ViewedLevel);
                break;
            case "heroUid":
                // Another player's page shows their own number, not the viewer's.
                element.SetText(other ? selectedTavID : userInfo.tavId);
                break;
            case "num_jidilevel":
                element.SetLocalized("Lv_tag", other ? Selected.cityCenterLevel : userInfo.baseLevel);
                break;
            case "progressBar_exp" or "num_progressBar_exp" or "progressBar_strength" or "num_progressBar_strength":
                ShowOwnFigure(element, fixedUserLevel);
                break;
            case "recoverExplain_strength":
                element.SetLocalized("recoverExplain_strength", stamina.staminaResumeSpeed / 1000);
                break;
            case "num_tag_1":
                var honours = AGameTools.GetCompleteHonorCount();
                element.SetText(honours);
                // The parent is switched with the number, so the whole marker disappears at 0
                // honours.
                element.Node.Parent?.SetActive(honours > 0);
                break;
            case "num_tag_2":
                element.SetText(userInfo.leftSkillPoints);
                break;
            case "panel_tag_2":
                if (!other)
                    element.SetActive(userInfo.leftSkillPoints > 0);
                break;
            case "badge_list":
                var badges = element.Inside<ListView>();
                // A refresh binds the list again, so the former adapter is removed first;
                // otherwise the node would gather one more each time.
                badges.GetComponent<ViewHeroInfoHonorAdapter>()?.Destroy();
                badges.Adapter = badges.Node.AddComponent<ViewHeroInfoHonorAdapter>();
                break;
            case "btn_icon_mr":
                // Without an office the element keeps the picture it had.
                if (ViewedOffice(other) is { } office)
                    SoldierHelper.SetIcon(element.Image, office.icon);
                // Only the own office leads on to its details.
                if (!other)
                    element.OnClick(() => DataBindView.DoModule(OfficeDetailsModule));
                break;
            case "icon_mr_name":
                if (ViewedOffice(other) is { } held)
                    element.SetLocalized(held.name);
                break;
            default:
                BindSlot(element);
                break;
        }
    }

    protected override void StartEnd()
    {
        RefreshFlag();
        // RefreashThis does not call StartEnd, so a refresh adds no second scroll handler.
        if (this["badge_list"].Inside<ScrollView>() is { } badges)
            badges.OnValueChanged.Add(_ => ShowBadgeArrows(badges));
        // The loop variables are new on each turn, so each tap keeps the type of its own slot.
        foreach (var (index, equipType) in SlotTypes.Index())
            GetDataBind($"btn_heroEqu_{index + 1}")?.OnClick(() => EquipmentOperate(equipType));
    }

    /// <summary>The alliance office of the shown commander: another's from the profile, the own from the office controller.</summary>
    private static AllianceMilitary? ViewedOffice(bool other) => other
        ? new MilitaryRank($"{Selected.miliLevel}").military
        : MilitaryRankController.GetInstance().CurrMilitary?.military;

    /// <summary>The arrows say on which side more badges lie beyond the edge of the list.</summary>
    private void ShowBadgeArrows(ScrollView badges)
    {
        // Differences of up to one unit do not count as hidden badges. With a window from 100 to
        // 500 and a grid from 99.5 to 800, only the right arrow shows: 99.5 is not below 99, but
        // 800 is above 501.
        const float slack = 1;
        var (window, grid) = (badges.Viewport.WorldRect, badges.Content.WorldRect);
        GetDataBind("arrowLeft")?.SetActive(grid.Left < window.Left - slack);
        GetDataBind("arrowRight")?.SetActive(grid.Right > window.Right + slack);
    }

    private int ViewedLevel => IsViewingOther ? Selected.playerLevel : userInfo.userLevel;

    /// <summary>The bars of experience and stamina and their figures, which every commander panel shows for the own commander.</summary>
    public static void ShowOwnFigure(DataBind element, Userlevel? level)
    {
        switch (element.key)
        {
            case "progressBar_exp":
                ShowBar(element, level?.experience ?? 0, userInfo.userExperience);
                break;
            case "num_progressBar_exp":
                element.SetText(AGameTools.NumTotalString("/", level?.experience ?? 0, userInfo.userExperience));
                break;
            case "progressBar_strength":
                ShowBar(element, level?.stamina ?? 0, stamina.currentStamina);
                break;
            case "num_progressBar_strength":
                element.SetText(AGameTools.NumTotalString("/", level?.stamina ?? 0, stamina.currentStamina));
                break;
        }
    }

    private static void ShowBar(DataBind element, long maximum, long value)
    {
        var slider = element.Slider;
        slider.MinValue = 0;
        // The range is kept at least 1 wide, so a maximum of 0 still gives a valid slider, which
        // then stands at 0 for a value of 0. The value is capped at the true maximum: 130 of 100
        // shows as a full bar.
        slider.MaxValue = Math.Max(maximum, 1);
        slider.Value = Math.Min(value, maximum);
    }

    private void SetButtonState()
    {
        var button = GetDataBind("btn_alliance")?.Button;
        // The name "0" stands for no alliance. Only a real alliance sets searchUnionID, which
        // otherwise keeps its former value.
        if (Selected.unionName == "0")
            AGameTools.MakeButtonGrayOrNormal(button, gray: true);
        else
        {
            AGameTools.MakeButtonGrayOrNormal(button, gray: false);
            ViewUnionInfoLogic.searchUnionID = Selected.unionID;
        }
    }

    private void Unsubscribe()
    {
        // The events are static and outlive the view, so they would go on holding and calling it
        // after its end if the handlers stayed.
        ANotifications.OnHonorWallChangedHandler -= RefreashHonorWallTag;
        ANotifications.OnChangeFlagEvent -= RefreshFlag;
        ViewHUDLogic.Instance?.RefreshRedPoint();
        ViewHUDLogic.Instance?.RefreshRedPoint_num();
        // These two values are shared with other panels and are put back here, since they too
        // outlive the profile.
        ViewStorageBoxLogic.isShowMaterialOrEquip = true;
        comeFromUnion = false;
    }
}
