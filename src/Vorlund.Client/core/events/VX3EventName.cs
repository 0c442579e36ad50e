namespace Vorlund.Client.Core;

/// <summary>The names that <see cref="EventDispatcher"/> is called with, and the argument of those that carry one.</summary>
public static class VX3EventName
{
    public const string BuildStateChage = "BuildStateChage"; // long, the building's database id
    public const string RoleLevelUp = "RoleLevelUp";
    public const string PaySuccess = "PaySuccess";
    public const string ServerPaySuccess = "ServerPaySuccess";
    public const string ExternalAccount = "ExternalAccount";
    public const string ShowChatList = "ShowChatList"; // the chat list view
    public const string ScoreToItemDataRefresh = "ScoreToItemDataRefresh";
    public const string ActivityRobotTurnDataChange = "ActivityRobotTurnDataChange";
    public const string MaterialShopDataChange = "MaterialShopDataChange";
    public const string Vertifying = "Vertifying"; // string, the name of the dialog that started
    public const string BaseSkinDataChanged = "BaseSkinDataChanged";
    public const string BaseSkinSelectChanged = "BaseSkinSelectChanged"; // string, the skin id
    public const string BaseSkinPropSelectChanged = "BaseSkinPropSelectChanged"; // int, the slot id
    public const string INST_SERVER_SUCCESS = "InstServerSuccess"; // int, the instruction code
    public const string INST_SERVER_FAIL = "InstServerFail";
    public const string REVIEW_EVENT = "REVIEW_EVENT";
}
