namespace Vorlund.Client.Chat;

/// <summary>The body of an alliance's invitation mail: the alliance, and the officer who invited the player.</summary>
public sealed class UnionInvitation
{
    public long inviteRoleId;
    public string inviteRoleName = "";
    public int unionCurrentMemberNum;
    public string unionIcon = "";
    public long unionId;
    public string unionLanguage = "";
    public int unionMemberMaxNum;
    public string unionName = "";
    public long unionfight;
    public Icon inviteIcon = new();

    public byte iconId => inviteIcon.iconId;
    public string iconName => inviteIcon.iconName;

    /// <summary>The inviter's portrait.</summary>
    public sealed class Icon
    {
        public byte iconId;
        public string iconName = "";
        public byte iconType;
    }
}
