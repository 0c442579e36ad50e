namespace Vorlund.Client.Alliances;

// A view subscribes when it is enabled, and unsubscribes when it is disabled.
public sealed partial class UnionInfo
{
    // Raised by pushes.
    public static Action? OnUserUnionInfoDataUpdate;
    public static Action? OnUnionMemberDataUpdate;
    public static Action? OnEnterUnionFunc;
    public static Action? OnExitUnionFunc;
    public static Action<int>? OnUnionGiftDataUpdate;
    public static Action? OnHelpInfoDataUpdate;
    public static Action? OnHelpRequestReceived;

    /// <summary>Raised by any refused request of the alliance, which does not say what it refused.</summary>
    public static Action? OnHelpRequestRefused;
    public static Action? OnScienceInfoDataUpdate;
    public static Action? OnScienceDonationDataUpdate;
    public static Action? OnBattleNumChange;
    public static Action? OnUnionNewsUpdate;
    public static Action? OnStoreUpdate;
    public static Action? OnUnionChatInfoDataUpdate;

    /// <summary>Raised as the officers' answer to the player's application comes in her mail.</summary>
    public static Action? OnApplicationAnswered;

    // Raised when a list that was asked for has arrived.
    public static Action? OnUnionListDataUpdate;
    public static Action? OnSearchUnionListDataUpdate;
    public static Action? OnSearchUnionByIdUpdate;
    public static Action? OnUserUnionBattleInfoUpdate;
    public static Action? OnGetUnionMemberListSuccess;
    public static Action? OnUserBriefDataUpdate;
    public static Action? OnSearchUserBriefDataUpdate;
    public static Action? OnOtherPlayerDetailUpdate;
    public static Action? OnUnionLandUpdate;

    // Raised when a request has succeeded. A refusal raises nothing.
    public static Action? OnUnionDataUpdate;
    public static Action? OnNameChangeSuccessUpdate;
    public static Action? OnFlagChangeSuccessUpdate;
    public static Action? OnLevelUpSuccessUpdate;
    public static Action? OnKickSuccessUpdate;
    public static Action? OnAppointSuccessUpdate;
    public static Action? OnClickAssistanceSuccessUpdate;
    public static Action? OnRecruitSuccessUpdate;
    public static Action? OnTechDonateSuccessUpdate;
    public static Action? OnScienceLevelUpUpdate;
    public static Action? OnUnionBuyGoodsSuccessUpdate;
    public static Action? OnMemberByGoodsSuccessUpdate;
    public static Action? OnModifyMemberTitleSuccess;

    /// <summary>The type of a request to create an alliance or check a name, and whether it succeeded.</summary>
    public static Action<int, bool>? OnCreateUnionAction;
}
