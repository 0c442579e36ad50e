namespace Vorlund.Client.Data;

// What the alliance's dialogs hand to the commands of their buttons.
public static partial class ANetModulesDataAtlas
{
    public static UnionBriefInfo selectedUnion = new();
    public static UnionMemberInfo? selectedMember;
    public static UnionApplyInfo? selectedApplier;
    public static BriefUserInfo? selectedUser;
    public static UnionHelperInfo? selectedHelper;
}
