namespace Vorlund.Client.Boot;

/// <summary>The roles of an account or of an outside sign-in.</summary>
public sealed class FaceBookInfomation
{
    /// <summary>1 when a further role may be started.</summary>
    public byte canCreate;
    public List<AcconutInfo> roleInfos = [];

    /// <summary>The sign-in to which the role being played is bound; empty when there is none.</summary>
    public string GetFBID() => GetFBID(ANetModulesDataAtlas.userInfo.shortID, ANetManager.GameServerInstanceID);

    public string GetFBID(long shortId, int serverId) =>
        roleInfos.Find(role => role.shortID == shortId && role.serverId == serverId)?.fbId ?? "";

    public List<AcconutInfo> RolesOn(int serverId) => roleInfos.FindAll(role => role.serverId == serverId);
}
