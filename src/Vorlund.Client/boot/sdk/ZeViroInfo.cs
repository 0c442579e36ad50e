/*
 * Holds the role record as plain text fields and turns the whole record into one JSON text through
 * toJson. The caller sets the fields it knows and then calls toJson; a field left alone keeps its
 * empty text and is still written under its key. The key of a field comes from the QvsdkKey
 * constant in its attribute and not from the field's own name, so renaming a field does not change
 * the JSON.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorlund.Client.Boot;

/// <summary>
/// The role record that the maker SDK is given. Its JSON has the fields in this order, all as texts, under the keys of
/// <see cref="QvsdkKey"/>.
/// </summary>
public sealed class ZeViroInfo
{
    /// <summary>
    /// System.Text.Json skips fields unless IncludeFields is set, and all the data here is in
    /// fields, so without it the result would be an empty object. The options are kept in one
    /// static instance because the serializer caches its type data in them.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { TypeInfoResolver = JsonText.Types, IncludeFields = true };

    [JsonPropertyName(QvsdkKey.QvTavId)]
    public string QvTavId = "";

    [JsonPropertyName(QvsdkKey.QvAppId)]
    public string QvAppId = "";

    [JsonPropertyName(QvsdkKey.QvInstantId)]
    public string QvInstantId = "";

    [JsonPropertyName(QvsdkKey.QvInstantAlias)]
    public string QvInstantAlias = "";

    [JsonPropertyName(QvsdkKey.QvReserve)]
    public string QvReserve = "";

    [JsonPropertyName(QvsdkKey.AppName)]
    public string AppName = "";

    [JsonPropertyName(QvsdkKey.RoleId)]
    public string RoleId = "";

    [JsonPropertyName(QvsdkKey.RoleName)]
    public string RoleName = "";

    [JsonPropertyName(QvsdkKey.RoleLevel)]
    public string RoleLevel = "";

    [JsonPropertyName(QvsdkKey.RoleFighting)]
    public string RoleFighting = "";

    [JsonPropertyName(QvsdkKey.RoleVipLevel)]
    public string RoleVipLevel = "";

    [JsonPropertyName(QvsdkKey.RoleBalance)]
    public string RoleBalance = "";

    [JsonPropertyName(QvsdkKey.RolePartyName)]
    public string RolePartyName = "";

    [JsonPropertyName(QvsdkKey.ProductId)]
    public string ProductId = "";

    [JsonPropertyName(QvsdkKey.ProductName)]
    public string ProductName = "";

    [JsonPropertyName(QvsdkKey.ProductIcon)]
    public string ProductIcon = "";

    [JsonPropertyName(QvsdkKey.ProductDescript)]
    public string ProductDescript = "";

    [JsonPropertyName(QvsdkKey.MoneyAmount)]
    public string MoneyAmount = "";

    [JsonPropertyName(QvsdkKey.AppExt1)]
    public string AppExt1 = "";

    [JsonPropertyName(QvsdkKey.AppExt2)]
    public string AppExt2 = "";

    [JsonPropertyName(QvsdkKey.roleCTime)]
    public string roleCTime = "";

    [JsonPropertyName(QvsdkKey.sceneType)]
    public string sceneType = "";

    [JsonPropertyName(QvsdkKey.professionId)]
    public string professionId = "";

    [JsonPropertyName(QvsdkKey.profession)]
    public string profession = "";

    [JsonPropertyName(QvsdkKey.gender)]
    public string gender = "";

    [JsonPropertyName(QvsdkKey.RolePartyId)]
    public string RolePartyId = "";

    /// <summary>
    /// Separate from RolePartyId above: each has its own key, and setting one does not fill the
    /// other.
    /// </summary>
    [JsonPropertyName(QvsdkKey.partyId)]
    public string partyId = "";

    [JsonPropertyName(QvsdkKey.partyName)]
    public string partyName = "";

    [JsonPropertyName(QvsdkKey.friendlist)]
    public string friendlist = "";

    [JsonPropertyName(QvsdkKey.GameUUID)]
    public string GameUUID = "";

    [JsonPropertyName(QvsdkKey.AdvertisingId)]
    public string AdvertisingId = "";

    [JsonPropertyName(QvsdkKey.UserName)]
    public string UserName = "";

    /// <summary>
    /// Reads the fields at the moment of the call, so later changes need a new call.
    /// </summary>
    public string toJson() => JsonSerializer.Serialize(this, Json);
}
