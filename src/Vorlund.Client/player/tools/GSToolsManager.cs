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

    public static readonly Color Own = new(0, 1, 0, 1), Other = new(1, 0, 0, 1), Batch = new(1, 0.92156863f, 0.015686275f, 1);

    private long allianceMenberID;

    public static GSToolsManager Instance { get; private set; } = new();

    /// <summary>Whether the client's settings switch the staff tool on.</summary>
    public static bool IsEnabled => AppConfig.GetBoolValue(AppConfig.Key.StaffTools);

    public Vector3 allianceCityPos;
    public bool batchMode;
    public int selectOrder = 1;
    public readonly List<(int X, int Y)> batchPositions = [];

    /// <summary>The status line of the staff panel, and its colour.</summary>
    public string statusText = "";
    public Color statusColor = Own;

    /// <summary>The account that requests act for; 0 for the player's own, and always while the tool is off.</summary>
    public long AllianceMenberID
    {
        get => IsEnabled ? allianceMenberID : 0;
        set
        {
            statusText = $"TavID:{value}";
            statusColor = value == 0 || value == ANetModulesDataAtlas.userInfo.tavId ? Own : Other;
            allianceMenberID = value;
        }
    }

    public bool BatchMode => batchMode;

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
            GetUserInfoWithTavID(-1);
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

    /// <summary>Asks for the details of the account acted for.</summary>
    public void GetUserInfoWithTavID(long id)
    {
        if (IsEnabled)
            ANetManager.SocketGameSend(
                stream => stream.WriteInt32(ANetCode.INSTRUSTION_GET_USER_INFO_WITH_TAVID), otherTavID: id < 0 ? AllianceMenberID : id);
    }

    public void EnterBatchMode()
    {
        batchMode = true;
        selectOrder = 1;
        ResetMyUserInfo();
        (statusText, statusColor) = ("EnterBatchMode", Batch);
    }

    public void ExistBatchMode()
    {
        batchMode = false;
        ResetMyUserInfo();
        batchPositions.Clear();
    }

    /// <summary>Picks a tile once; a tile picked already keeps its number.</summary>
    public void AddBatchPosition(int x, int y)
    {
        if (batchPositions.Contains((x, y)))
            return;
        batchPositions.Add((x, y));
        selectOrder++;
    }

    /// <summary>"x,y;" for each picked tile, in pick order.</summary>
    public string GetPositionList() => string.Concat(batchPositions.Select(tile => string.Create(CultureInfo.InvariantCulture, $"{tile.X},{tile.Y};")));

    public string GetBatchPositionsPostValue() => JsonSerializer.Serialize(new
    {
        protocol_id = BatchProtocol,
        server_id = ANetManager.GameServerInstanceID,
        union_id = UnionInfo.UserUnion.unionId,
        position_list = GetPositionList(),
    });

    /// <summary>Posts the picked tiles to the staff callback server; the status line tells how it went.</summary>
    public void PostBatchPositions()
    {
        var server = AppConfig.GetValue(AppConfig.GetBoolValue(AppConfig.Key.GSProduct) ? AppConfig.Key.StaffServer : AppConfig.Key.StaffDevServer);
        if (!WebPanel.IsAPage(server))
        {
            (statusText, statusColor) = ("PostFailed", Own);
            return;
        }

        AsyncWebHttp.DoUrlPost(server.TrimEnd('/') + CallbackPath, GetBatchPositionsPostValue(), reply =>
        {
            ADebug.Log("PostBatchPositionsSuccess, Text:[{0}], status:[{1}], error:[{2}]", reply.Text, reply.status, reply.error ?? "");
            (statusText, statusColor) = ("PostSuccess", Own);
        }, reply =>
        {
            ADebug.Log("PostBatchPositionsFailed, Text:[{0}], status:[{1}], error:[{2}]", reply.Text, reply.status, reply.error ?? "");
            (statusText, statusColor) = ("PostFailed", Own);
        });
    }
}
