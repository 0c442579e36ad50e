using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorlund.Client.Boot;

/// <summary>The role record that the maker SDK is given. Its JSON has the fields in this order, all as texts.</summary>
public sealed class ZeViroInfo
{
    private static readonly JsonSerializerOptions Json = new() { TypeInfoResolver = JsonText.Types, IncludeFields = true };

    public string QvTavId = "";
    public string QvAppId = "";
    public string QvInstantId = "";
    public string QvInstantAlias = "";
    public string QvReserve = "";
    public string AppName = "";
    public string RoleId = "";
    public string RoleName = "";
    public string RoleLevel = "";
    public string RoleFighting = "";
    public string RoleVipLevel = "";
    public string RoleBalance = "";
    public string RolePartyName = "";
    public string ProductId = "";
    public string ProductName = "";
    public string ProductIcon = "";
    public string ProductDescript = "";
    public string MoneyAmount = "";
    public string AppExt1 = "";
    public string AppExt2 = "";
    public string roleCTime = "";
    public string sceneType = "";
    public string professionId = "";
    public string profession = "";
    public string gender = "";
    public string RolePartyId = "";
    public string partyId = "";
    public string partyName = "";
    public string friendlist = "";

    [JsonPropertyName("game_deviceid")]
    public string GameUUID = "";

    [JsonPropertyName("advertisingId")]
    public string AdvertisingId = "";

    [JsonPropertyName("uname")]
    public string UserName = "";

    public string toJson() => JsonSerializer.Serialize(this, Json);
}
