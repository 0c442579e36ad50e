/*
 * Holds one help request as the server sends it, with the players who have helped so far.
 * ReadFromNet fills it, and UnionInfo then adds, replaces or removes it in its list of requests.
 * IsOwn and IsOpenToPlayer compare it with the current player, which decides what the help list
 * shows and counts.
 */
namespace Vorlund.Client.Alliances;

/// <summary>A member's open request for help with a building or a research.</summary>
public sealed class UnionHelperInfo : INetRecord
{
    public readonly List<string> helperUserList = [];
    public readonly List<long> helperUserIDs = [];
    public long id;
    public long tavId;
    public string name = "";
    public int iconType;
    public string iconId = "";
    public int city;
    public long buildingID;
    public long startTime;

    /// <summary>Ready to be shown.</summary>
    public string des = "";
    public int helperSize;
    public int helperMaxSize;

    public bool IsOwn => tavId == ANetModulesDataAtlas.userInfo.tavId;

    /// <summary>It takes more help, and the player has given none yet.</summary>
    public bool IsOpenToPlayer => helperSize < helperMaxSize && !helperUserIDs.Contains(ANetModulesDataAtlas.userInfo.tavId);

    public void ReadFromNet(NetStream stream)
    {
        id = stream.ReadInt64();
        tavId = stream.ReadInt64();
        name = stream.ReadString16();
        var icon = IconPair.Read(stream);
        (iconType, iconId) = (icon.Type, icon.Text);
        city = stream.ReadInt32();
        buildingID = stream.ReadInt64();
        startTime = stream.ReadInt64();
        des = ReadDescription(stream);
        // Emptied first, since the loop only appends. Both lists grow together, so one index means
        // the same helper in each.
        helperUserIDs.Clear();
        helperUserList.Clear();
        helperSize = stream.ReadEach(() =>
        {
            helperUserIDs.Add(stream.ReadInt64());
            helperUserList.Add(stream.ReadString16());
        });
        helperMaxSize = stream.ReadInt32();
    }

    private static string ReadDescription(NetStream stream)
    {
        var textId = stream.ReadString16();
        List<string> arguments = [];
        stream.ReadStrings(arguments);
        // Index of the one argument that is itself a text id and needs translating. For
        // "des_assistance_build_level_up" that is argument 1, while argument 0 goes in as
        // received. With null no index matches, so none is translated.
        int? subject = textId switch
        {
            "des_assistance_type_create" or "des_assistance_build_research" => 0,
            "des_assistance_build_level_up" => 1,
            _ => null,
        };
        return ACommonDialogUtils.Fill(
            textId.ToI18NString(), [.. arguments.Select((text, index) => index == subject ? text.ToI18NString() : text)]);
    }
}
