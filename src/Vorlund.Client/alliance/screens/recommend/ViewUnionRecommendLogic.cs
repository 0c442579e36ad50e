/*
 * Asks the server for recommended alliances and lists them, and handles the answer to joining from
 * a recommendation letter. OnEnable sends the request; the answer is read into the static
 * ViewUnionRecommendAdapter.recommendList, and the open dialog then redraws its list. Messages are
 * handled in pairs of static methods, one that reads the stream and one that acts on what was
 * read, so they work without an open dialog. Joining an alliance closes the dialog through
 * UnionInfo.OnEnterUnionFunc.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Alliances;

/// <summary>Alliances that the server recommends to a player without one, refreshed at most every ten seconds.</summary>
public sealed class ViewUnionRecommendLogic : UIViewDataBind
{
    private const byte Recommendations = 36;
    private const byte Opening = 0, Refreshing = 1;
    private const int RefreshSeconds = 10;
    private const string RefreshText = "Refresh";

    public static ViewUnionRecommendLogic? instance;

    public DynamicListView listViewInstance = null!;
    public Label refreshText = null!;
    public Button refreshBtn = null!;

    public static ViewUnionRecommendLogic? Instance => instance.Live();

    /// <summary>Replaces the recommended alliances, whether or not the dialog is open.</summary>
    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_UNION_RECC_ACTIVE_UNION)]
    public static void ReadRecommendations(NetStream stream) => stream.ReadRecords(ViewUnionRecommendAdapter.recommendList);

    /// <summary>
    /// With the dialog closed, Instance is null and nothing is drawn; the list keeps its records
    /// until the next answer.
    /// </summary>
    [Net(MOUDLE, DOEVNET, NTC_DTCD_UNION_RECC_ACTIVE_UNION)]
    public static void ShowRecommendations() => Instance?.listViewInstance.RefreshData();

    /// <summary>
    /// Carries the result from ReadJoinResult to ShowJoined, which must therefore run second. Only
    /// 0 shows the tip and opens the alliance panel.
    /// </summary>
    private static byte joinResult;

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_JOIN_RECOMMEND_ALLIANCE)]
    public static void ReadJoinResult(NetStream stream) => joinResult = stream.ReadByte();

    /// <summary>The pushes of the new alliance have come first; the panel opens once the tip has.</summary>
    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_JOIN_RECOMMEND_ALLIANCE)]
    public static void ShowJoined()
    {
        if (joinResult == 0)
            ACommonDialogUtils.Instance.ShowInternationalTip(
                "msg_joined_in_union", onOpened: _ => AUILogic.ShowViewInState("allianceView"));
    }

    public static void SendRecommendations(byte mode) => ANetManager.SocketGameSend(INSTRUCTION_UNION_UI, stream =>
    {
        stream.WriteByte(Recommendations);
        stream.WriteByte(mode);
    });

    protected override void StartBegin()
    {
        instance = this;
        ANetModulesDataAtlas.currentBuilding = null;
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "allianceList":
                listViewInstance = element.Inside<DynamicListView>();
                // Reuses an adapter already on the node, so binding again does not add a second
                // one.
                listViewInstance.Adapter = listViewInstance.Node.GetOrAddComponent<ViewUnionRecommendAdapter>();
                break;
            case "Button_Refresh":
                refreshBtn = element.Button;
                element.OnClick(Refresh);
                break;
        }
    }

    protected override void StartEnd() => refreshText = this["text_Refresh"].Text;

    protected override void OnEnable()
    {
        base.OnEnable();
        UnionInfo.OnEnterUnionFunc += CloseOnJoining;
        SendRecommendations(Opening);
    }

    protected override void OnDisable()
    {
        UnionInfo.OnEnterUnionFunc -= CloseOnJoining;
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        // Cleared before the HUD refresh, so that the refresh runs with the flag already down.
        ViewHudMoreLogic.needRecommenUnion = false;
        ViewHUDLogic.Instance?.RefreshMoreUnread();
        AUIManager.CloseDialog("HUD_more");
        base.OnDestroy();
    }

    private static void CloseOnJoining() => AUIManager.CloseDialog("allianceRecommendView");

    private void Refresh()
    {
        // The countdown greys the button before its first wait, and this is what spaces the
        // requests.
        StartRoutine(CountDown());
        SendRecommendations(Refreshing);
    }

    private IEnumerator CountDown()
    {
        AGameTools.MakeButtonGrayOrNormal(refreshBtn, gray: true);
        // Shows 10s down to 1s, a second each, then restores the plain text and the button.
        for (var left = RefreshSeconds; left > 0; left--)
        {
            refreshText.Text = $"{RefreshText.ToI18NString()}({left}s)";
            yield return Wait.Seconds(1);
        }
        refreshText.Text = RefreshText.ToI18NString();
        AGameTools.MakeButtonGrayOrNormal(refreshBtn, gray: false);
    }
}
