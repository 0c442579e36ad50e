/*
 * Shows one commander's figures and attribute lines, taken from the selected player's record while
 * an id is selected and from the own data otherwise. On opening, another player's lines are shown
 * at once; for the own commander a request goes out, and the push handler fills allDetails and
 * then builds the list. ShowLines leaves the grouping to ViewHeroEffListAdapter, which reads
 * allDetails back through Instance or takes the Details of the selected record. OnCreate therefore
 * has to set the instance before any lines are shown.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Player;

/// <summary>A commander's statistics, and the attribute lines grouped by kind, which open and close.</summary>
public sealed class ViewInvitationUserInfoLogic : UIViewDataBind
{
    private static ViewInvitationUserInfoLogic? instance;

    /// <summary>The own attribute lines, as the last push gave them.</summary>
    public readonly List<Detail> allDetails = [];

    public static ViewInvitationUserInfoLogic? Instance => instance.Live();

    /// <summary>A player is chosen when an id is selected, the own one included; the figures then come from that record.</summary>
    public static bool IsSelected => selectedTavID != 0;

    private static UnionPlayerInfo Selected => UnionInfo.selectedUnionPlayerInfo;

    private ListViewPro List => this["listpro"].Inside<ListViewPro>();

    public static void SendHeroDetailsGetMessage() =>
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_HERO_DETAIL, stream => stream.WriteInt32(currentCityId));

    /// <summary>Each push holds all lines, so it replaces those of the one before.</summary>
    [Net(NetAttribute.MOUDLE, NetAttribute.DESERIALIZE, ANetCode.NTC_DTCD_ROLE_DETAILS_INFO)]
    public static void HeroDetailsGetHandler(NetStream stream)
    {
        // The lines are read before the panel is looked up, so the message is consumed even when
        // no panel is open; its lines are then dropped.
        var lines = new List<Detail>();
        stream.ReadList(lines, Detail.Read);
        if (Instance is not { } panel)
            return;
        // The list object stays the same and only its content changes. The adapter's groups are
        // built from it in Initialize, so each change has to be followed by ShowLines.
        panel.allDetails.Clear();
        panel.allDetails.AddRange(lines);
        panel.ShowLines();
    }

    [Net(NetAttribute.MOUDLE, NetAttribute.DOEVNET, ANetCode.NTC_DTCD_ROLE_DETAILS_INFO)]
    public static void HeroDetailsGetEvent() => Instance?.ShowLines();

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartEnd()
    {
        // Id 0 and the own id both ask the server. Only a foreign id, whose lines already lie in
        // the selected record, is shown without a request.
        if (IsSelected && selectedTavID != userInfo.tavId)
        {
            ShowLines();
            // List is looked up when the delay ends, not now, and nothing is recalculated if Live
            // gives null.
            Tweens.After(0.1f, () => List.Live()?.RecalculateSize());
        }
        else
            SendHeroDetailsGetMessage();
        currentBuilding = null;
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "heroName":
                element.SetText(IsSelected ? Selected.playerName : userInfo.userName);
                break;
            case "num_level":
                element.SetText(IsSelected ? Selected.playerLevel : userInfo.userLevel);
                break;
            case "heroHead":
                ShowHead(element.Image, IsSelected);
                break;
            case "num_fight":
                element.SetText(IsSelected ? Selected.playerFight : userInfo.fightingForce);
                break;
            case "num_killEnemy":
                element.SetText(IsSelected ? Selected.playerKillCount : comInfo.killNum);
                break;
            case "num_medal":
                element.SetText(IsSelected ? Selected.playerMedalCount : comInfo.getMedalCount);
                break;
            case "num_achievement":
                // A rate that does not parse leaves the element's text as it was.
                if (float.TryParse(IsSelected ? Selected.playerCompleteRate : comInfo.compRate, NumberStyles.Float,
                        CultureInfo.InvariantCulture, out var rate))
                    element.SetText(AGameTools.FloatToPercentString(rate));
                break;
            case "name_alliance":
                element.SetText(AllianceName);
                break;
            case "name_militaryRank":
                element.SetText(RankName);
                break;
            case "text_serverNum":
                element.SetText(IsSelected ? AGameTools.GetStringContentFormat("unknownrole") : $"{userInfo.tavId}");
                break;
        }
    }

    /// <summary>The portrait of the selected player, or the own one.</summary>
    public static void ShowHead(Image image, bool ofSelected)
    {
        if (ofSelected)
            AGameTools.GetHeadIcon(image, Selected.playerIconID, Selected.playerIconType, Selected.playerIconName);
        else
            AGameTools.GetHeadIcon(image, userInfo.iconId, userInfo.iconType, userInfo.iconName);
    }

    /// <summary>A title of the form "0|textId" is a text of the game; any other is the one that the leader typed.</summary>
    public static string OwnTitle(string officialName)
    {
        // A title without a bar is looked up as a text key too: "abc" and "0|abc" both look up
        // abc, while "1|abc" shows abc as it stands.
        var parts = officialName.Split('|');
        return parts.Length == 1 ? AGameTools.GetStringContentFormat(parts[0])
            : parts[0] == "0" ? AGameTools.GetStringContentFormat(parts[1])
            : parts[1];
    }

    private static string NotAvailable => AGameTools.GetStringContentFormat("Not_available");

    /// <summary>
    /// The selected record marks the lack of an alliance by the text "0" as its name, the own data
    /// by the number 0 as its id.
    /// </summary>
    private static string AllianceName => IsSelected
        ? Selected.unionName == "0" ? NotAvailable : Selected.unionName
        : userInfo.unionId != 0 ? UnionInfo.UserUnion.unionName : NotAvailable;

    private static string RankName
    {
        get
        {
            if (IsSelected)
            {
                // Rank "0" and a rank without a table row both end as not available.
                return Selected.unionRank != "0" && ADataAtlasManager.GetDataWithTypeById<Alliancemembers>(Selected.unionRank) is { } row
                    ? AGameTools.GetStringContentFormat(row.name)
                    : NotAvailable;
            }

            return userInfo.unionId != 0 && UnionInfo.UserUnion.GetUserSelf() is { } self ? OwnTitle(self.officialName) : NotAvailable;
        }
    }

    private void ShowLines()
    {
        var list = List;
        // The handler is assigned, not added, so showing the lines again leaves just one.
        list.OnItemExtendChange = (headers, group, isOpen) =>
        {
            headers[group].GetComponentInChildren<ViewForceDetailSoldierMapper>()?.ShowOpen(isOpen);
            return true;
        };
        // The adapter component is reused on later calls. It is initialized before the list,
        // because the list's counts come from the groups that it builds there.
        list.Adapter = list.Node.GetOrAddComponent<ViewHeroEffListAdapter>();
        list.Adapter.Initialize();
        list.Initialize();
    }
}
