/*
 * Names the entries of the role record as the receiving SDK reads them. The spelling and case of
 * the values are part of that contract, and they are not uniform: some start with a capital,
 * others do not, so a value must not be tidied to match its neighbours.
 */
namespace Vorlund.Client.Boot;

/// <summary>The JSON keys of the role record that the maker SDK is given, one for each field of <see cref="ZeViroInfo"/>.</summary>
public static class QvsdkKey
{
    public const string QvTavId = "QvTavId";
    public const string QvAppId = "QvAppId";
    public const string QvInstantId = "QvInstantId";
    /// <summary>
    /// SDKMsg.getDefaultCommon fills this and QvInstantId with the same game server instance id.
    /// </summary>
    public const string QvInstantAlias = "QvInstantAlias";
    public const string QvReserve = "QvReserve";
    public const string AppName = "AppName";
    public const string RoleId = "RoleId";
    public const string RoleName = "RoleName";
    public const string RoleLevel = "RoleLevel";
    public const string RoleFighting = "RoleFighting";
    public const string RoleVipLevel = "RoleVipLevel";
    public const string RoleBalance = "RoleBalance";
    /// <summary>
    /// Carries the union's name, or "UnKnown" for a player without a union.
    /// </summary>
    public const string RolePartyName = "RolePartyName";
    public const string ProductId = "ProductId";
    public const string ProductName = "ProductName";
    public const string ProductIcon = "ProductIcon";
    public const string ProductDescript = "ProductDescript";
    public const string MoneyAmount = "MoneyAmount";
    public const string AppExt1 = "AppExt1";
    public const string AppExt2 = "AppExt2";
    public const string roleCTime = "roleCTime";
    public const string sceneType = "sceneType";
    public const string professionId = "professionId";
    public const string profession = "profession";
    public const string gender = "gender";
    public const string RolePartyId = "RolePartyId";
    /// <summary>
    /// A key of its own beside RolePartyId, as partyName is beside RolePartyName.
    /// </summary>
    public const string partyId = "partyId";
    public const string partyName = "partyName";
    public const string friendlist = "friendlist";
    /// <summary>
    /// The text differs from the constant's name; the value sent under it comes from
    /// PluginKits.GetUUIDNew.
    /// </summary>
    public const string GameUUID = "game_deviceid";
    public const string AdvertisingId = "advertisingId";
    public const string UserName = "uname";
}
