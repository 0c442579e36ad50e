using System.Text.Json;

namespace Vorlund.Client.Player;

/// <summary>
/// The staff tool: lets a staff member's client send its marches and relocations in the name of another player's account, and
/// pick world tiles in order for the staff callback server. It does nothing unless the client's staff setting is on, which it
/// is not by default; the game server takes an acted-for account only from a staff account.
/// </summary>
public sealed class GSToolsManager
{
    public const string TAG = "GSToolsManager";
    private const int BatchProtocol = 1010;
    private const string CallbackPath = "/robot/callback";
    private const string MemberList = "allianceMemberView";

    public static readonly Color Own = new(0, 1, 0, 1), Other = new(1, 0, 0, 1), Batch = new(1, 0.92156863f, 0.015686275f, 1);

    private long allianceMenberID;

    public static GSToolsManager Instance { get; private set; } = new();

    /// <summary>Whether the client's settings switch the staff tool on.</summary>
    public static bool IsEnabled => AppConfig.GetBoolValue(AppConfig.Key.StaffTools);

    public Vector3 allianceCityPos;
    public bool batchMode;
    public int selectOrder = 1;
    public readonly List<(int X, int Y)> batchPositions = [];

    /// <summary>The markers of picked tiles; they are hidden, not destroyed, when the picking ends.</summary>
    public readonly List<BatchSelectedTile> selectedTileBuffer = [];

    /// <summary>The status line of the staff panel, and its colour.</summary>
    public string statusText = "TavID:0";
    public Color statusColor = Own;

    /// <summary>The account that requests act for; 0 for the player's own, and always while the tool is off.</summary>
    public long AllianceMenberID
    {
        get => IsEnabled ? allianceMenberID : 0;
        set
        {
            SetStatus($"TavID:{value}", value == 0 || value == ANetModulesDataAtlas.userInfo.tavId ? Own : Other);
            allianceMenberID = value;
        }
    }

    public bool BatchMode => batchMode;

    /// <summary>The staff callback servers' addresses, from the client's settings; empty when none is set.</summary>
    public static string batchUrl_develop => CallbackAddress(AppConfig.Key.StaffDevServer);

    public static string batchUrl_product => CallbackAddress(AppConfig.Key.StaffServer);

    public static void InitCommandLine()
    {
    }

    public static void InitQuality()
    {
    }

    public static string GetStr(string textId) => textId.ToI18NString();

    public static void Clear() => Instance = new GSToolsManager();

    /// <summary>Acts for the owner of a player's city from now on; any other object goes back to the own account.</summary>
    public void Stand(WorldBaseObject? shown, Vector2 tile)
    {
        if (!IsEnabled)
            return;
        if (shown is WorldPlayerCity city)
        {
            AllianceMenberID = city.ownplayerInfo.tavId;
            allianceCityPos = new Vector3(tile, 0);
            GetOtherUserInfo(-1);
        }
        else
        {
            AllianceMenberID = 0;
        }
    }

    public void ResetMyUserInfo()
    {
        AllianceMenberID = 0;
        GetUserInfoWithTavID(0);
    }

    /// <summary>Asks for the details of the account acted for (-1), or of another.</summary>
    public void GetOtherUserInfo(long id) => GetUserInfoWithTavID(id == -1 ? AllianceMenberID : id);

    public void GetUserInfoWithTavID(long id)
    {
        if (IsEnabled)
            ANetManager.SocketGameSend(stream => stream.WriteInt32(ANetCode.INSTRUSTION_GET_USER_INFO_WITH_TAVID), otherTavID: id);
    }

    /// <summary>Lists the members of the player's own alliance, with every group open.</summary>
    public void ShowAllianceMembers()
    {
        ANetModulesDataAtlas.selectedUnion = UnionInfo.UserUnion.ToUnionBriefInfo();
        AGameTools.ShowDialog(MemberList, onCreated: dialog => dialog.Node.GetComponentInChildren<ListViewPro>()?.openAll = true);
    }

    public void CloseAllianceMembers() => AUIManager.CloseDialog(MemberList);

    public void EnterBatchMode()
    {
        batchMode = true;
        selectOrder = 1;
        ResetMyUserInfo();
        SetStatus("EnterBatchMode", Batch);
        HUDGSNode.Instance?.ShowBatchControls(true);
    }

    public void ExistBatchMode()
    {
        batchMode = false;
        ResetMyUserInfo();
        HUDGSNode.Instance?.ShowBatchControls(false);
        batchPositions.Clear();
        RecycleAllSelectedTile();
    }

    /// <summary>Picks a tile once; a tile picked already keeps its number and its marker.</summary>
    public void AddBatchPosition(int x, int y)
    {
        if (batchPositions.Contains((x, y)))
            return;
        batchPositions.Add((x, y));
        HighlightSelectedTile(x, y);
    }

    /// <summary>Marks a tile with the next number.</summary>
    public void HighlightSelectedTile(int x, int y)
    {
        GetUsbleSelectedTile()?.Show(new Vector2(x, y), selectOrder);
        selectOrder++;
    }

    /// <summary>A hidden marker of the pool, or a new one; none without the staff panel.</summary>
    public BatchSelectedTile? GetUsbleSelectedTile()
    {
        selectedTileBuffer.RemoveAll(marker => !marker.Exists());
        var marker = selectedTileBuffer.Find(marker => !marker.Node.Active);
        if (marker is null && HUDGSNode.Instance is { } panel)
        {
            marker = AUIManager.AddChild(panel.Node, panel.selectedTile).Require<BatchSelectedTile>();
            selectedTileBuffer.Add(marker);
        }

        marker?.Node.SetActive(true);
        return marker;
    }

    public void RecycleAllSelectedTile()
    {
        foreach (var marker in selectedTileBuffer.Where(marker => marker.Exists()))
            marker.Node.SetActive(false);
    }

    /// <summary>"x,y;" for each picked tile, in pick order.</summary>
    public string GetPositionList() => string.Concat(batchPositions.Select(tile => string.Create(CultureInfo.InvariantCulture, $"{tile.X},{tile.Y};")));

    public string GetBatchPositionsPostValue() => JsonSerializer.Serialize(
        new BatchPositionsInfo(BatchProtocol, ANetManager.GameServerInstanceID, UnionInfo.UserUnion.unionId, GetPositionList()));

    /// <summary>Posts the picked tiles to the staff callback server; the status line tells how it went.</summary>
    public void PostBatchPositions()
    {
        var address = AppConfig.GetBoolValue(AppConfig.Key.GSProduct) ? batchUrl_product : batchUrl_develop;
        if (address == "")
        {
            SetStatus("PostFailed", Own);
            return;
        }

        AsyncWebHttp.DoUrlPost(address, GetBatchPositionsPostValue(), reply =>
        {
            ADebug.Log("PostBatchPositionsSuccess, Text:[{0}], status:[{1}], error:[{2}]", reply.Text, reply.status, reply.error ?? "");
            SetStatus("PostSuccess", Own);
        }, reply =>
        {
            ADebug.Log("PostBatchPositionsFailed, Text:[{0}], status:[{1}], error:[{2}]", reply.Text, reply.status, reply.error ?? "");
            SetStatus("PostFailed", Own);
        });
    }

    private static string CallbackAddress(string key) =>
        AppConfig.GetValue(key) is var server && WebPanel.IsAPage(server) ? server.TrimEnd('/') + CallbackPath : "";

    private void SetStatus(string text, Color color)
    {
        (statusText, statusColor) = (text, color);
        HUDGSNode.Instance?.ShowStatus(text, color);
    }
}

/// <summary>What the staff callback server receives: the picked tiles of an alliance on a game server.</summary>
public sealed record BatchPositionsInfo(int protocol_id, int server_id, long union_id, string position_list);
