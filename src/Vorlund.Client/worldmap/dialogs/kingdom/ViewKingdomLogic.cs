namespace Vorlund.Client.World;

/// <summary>
/// The kingdom of a neutral city's alliance, or of the player's own when a player's city is tapped: its king and the posts of
/// its officials and prisoners, four to a row. A king may appoint the tapped player, or dismiss holders in the own kingdom.
/// </summary>
public sealed class ViewKingdomLogic : UIViewDataBind
{
    public const string DialogName = "kingdomInfoView";
    private const string TimerType = "KingdomViewNPCTimer";
    private const string TimerId = nameof(ViewKingdomLogic);

    public static ViewKingdomLogic? instance;

    /// <summary>The one kingdom record, which every reply rewrites.</summary>
    public static readonly Kingdom kingdom = new();

    public WorldUnionCity? worldUnionCity;
    public WorldPlayerCity? worldPlayerCity;
    public Npccity? npccity;

    private string unionName = "", unionIcon = "";
    private ListViewPro listViewInstance = null!;

    /// <summary>Whether a reading of the kingdom is on its way; none is sent for any other selection.</summary>
    private bool isReading;

    public static ViewKingdomLogic? Instance => instance.Live();

    protected override void StartBegin()
    {
        instance = this;
        ANotifications.OnKingdomInfoReceivedHandler += OnKingdomInfoReceived;
        WhenDestroyed(() =>
        {
            ANotifications.OnKingdomInfoReceivedHandler -= OnKingdomInfoReceived;
            GameTimerManager.Remove(TimerType, TimerId);
        });
        listViewInstance = this["official_list"].Inside<ListViewPro>();
        var user = ANetModulesDataAtlas.userInfo;
        switch (ANetModulesDataAtlas.currentWorldObject)
        {
            case WorldUnionCity city:
                worldUnionCity = city;
                if (city.unionId <= 0)
                    break;
                ViewKingdomMemberLogic.kingdomOperationType = (user.IsKing || user.IsMayor) && city.unionId == user.unionId
                    ? KingdomOperationType.Disappoint : KingdomOperationType.ReadOnly;
                UpdateUnionTimerEveryFrame(GameTimerManager.Add(TimerId, city.timer, TimerType));
                (unionName, unionIcon) = (city.unionName, city.unionIcon);
                Kingdom.Request(city.unionId, (byte)KingdomOperationType.ReadOnly, 0, "");
                isReading = true;
                break;
            case WorldPlayerCity city:
                worldPlayerCity = city;
                npccity = ADataAtlasManager.GetDataWithTypeById<Npccity>(
                    UnionUtility.GetMaxLevelNPCCityID(UnionInfo.UserUnion.occupiedCitys));
                ViewKingdomMemberLogic.kingdomOperationType = (user.IsKing || user.IsMayor) && !city.ownplayerInfo.IsSelf
                    ? KingdomOperationType.Appoint : KingdomOperationType.ReadOnly;
                (unionName, unionIcon) = (UnionInfo.UserUnion.unionName, UnionInfo.UserUnion.flagIcon);
                Kingdom.Request(user.unionId, (byte)KingdomOperationType.ReadOnly, 0, "");
                isReading = true;
                break;
        }
    }

    protected override void StartEnd()
    {
        if (worldPlayerCity is not null)
            this["protecttime"].Node.Parent?.SetActive(false);
        this["panel_king"].SetActive(false);
        // The head reads "Kingdom" until the king is known, which names the kingdom's kind.
        this["title"].SetLocalized("State_details");
        ShowNothingToRead(!isReading);
    }

    /// <summary>The note and the way back in the place of the kingdom, when none is read or its reading was refused.</summary>
    private void ShowNothingToRead(bool isShown)
    {
        this["kingdom_empty"].SetActive(isShown);
        this["official_list"].SetActive(!isShown);
    }

    [TimerHandlers]
    private static void RegisterTimers() => GameTimerManager.AddFixedIntervalDelegateFunc(TimerType, UpdateUnionTimerEveryFrame);

    /// <summary>The city's protection, whose line shows only while it lasts.</summary>
    private static bool UpdateUnionTimerEveryFrame(GameTimer timer)
    {
        var left = Math.Max(0, (long)timer.leftSeconds);
        Instance?.GetDataBind("protecttime")?.SetText(VLTime.SecondsAsFormattedString(left));
        Instance?.GetDataBind("protecttime")?.Node.Parent?.SetActive(left > 0 && Instance.worldPlayerCity is null);
        return false;
    }

    /// <summary>Builds the list on the first reply that succeeds; a refused one before it says there is nothing to read.</summary>
    private void OnKingdomInfoReceived()
    {
        if (listViewInstance.Adapter is not null)
            return;
        if (Kingdom.lastResult != 0)
        {
            ShowNothingToRead(true);
            return;
        }
        // The posts are those of the kingdom's seat; without a city of its own the alliance's list may not know one yet.
        if (worldUnionCity is not null)
            npccity = ADataAtlasManager.GetDataWithTypeById<Npccity>(kingdom.fixedNPCCityID)
                ?? ADataAtlasManager.GetDataWithTypeById<Npccity>(worldUnionCity.dataKey);
        npccity ??= ADataAtlasManager.GetDataWithTypeById<Npccity>(kingdom.fixedNPCCityID);
        ShowNothingToRead(npccity is null);
        if (npccity is null)
            return;
        // The card takes its room first, so that the list is measured in the room that is left to it.
        this["panel_king"].SetActive(true);
        var adapter = listViewInstance.Node.AddComponent(new ViewKingdomAdapter { npccity = npccity, logic = this });
        listViewInstance.Adapter = adapter;
        listViewInstance.OnItemExtendChange = (rows, index, isOpen) =>
        {
            rows[index].GetComponentInChildren<ViewKingdomTitleCell>()?.ShowOpen(isOpen);
            return true;
        };
        listViewInstance.Initialize();
        FillKing();
    }

    private void FillKing()
    {
        this["panel_king"].SetActive(true);
        KingdomUtility.GetKingdomKing(kingdom.officials, out var index);
        var king = index >= 0 ? kingdom.officials[index] : null;
        this["title"].SetText((king?.fixedID == "King" ? "State_details" : "City_details").ToI18NString());
        this["name_king"].SetText(king?.playerName ?? "kingdom_noKing".ToI18NString());
        this["alliance_king"].SetText(unionName);
        this["icon_nf"].SetIcon(unionIcon);
        if (king is not null)
            king.ShowHead(this["pic_king"].Image);
        this["kingButton"].Button.Interactable = king is not null && npccity?.post is { Count: > 0 };
        AGameTools.AddListener(this["kingButton"].Button, () =>
        {
            if (king is null || npccity?.post is not [var kingPost, ..])
                return;
            ViewKingdomMemberLogic.Open(king, kingPost, isSlave: false, isKing: true);
        });
    }

    /// <summary>A tap on a post: nothing for the tapped player's own, else the post in the member dialog.</summary>
    internal void OpenPost(KingdomMember? holder, string postId, bool isSlave)
    {
        if (worldPlayerCity is { } city && holder?.playerID == city.ownplayerInfo.tavId)
            return;
        ViewKingdomMemberLogic.Open(holder, postId, isSlave, isKing: false);
    }
}
