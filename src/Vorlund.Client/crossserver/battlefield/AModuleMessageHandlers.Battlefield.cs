/*
 * Routes the battlefield's pushes to the controller, whose readers update the model and run any
 * screen callbacks within the deserialize step, so no event step follows here.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Net;

// The battlefield's records, which its controller reads itself.
public static partial class AModuleMessageHandlers
{
    private static BFCrossServerController Battlefield => BFCrossServerController.Instance;

    /// <summary>
    /// The leading number picks the case: 0 drops the player's team and its chat, 1 updates or
    /// replaces that team, 2 refreshes a listed open team.
    /// </summary>
    [Net(MOUDLE, DESERIALIZE, NTC_CS_MEMBERS_INFO)]
    private static void BFCrossServerMemberList(NetStream stream) => Battlefield.ReadMyGroup(stream);

    [Net(MOUDLE, DESERIALIZE, NTC_CS_GROUPS_LIST)]
    private static void BFCrossServerGroupList(NetStream stream) => Battlefield.ReadGroupInfos(stream);

    /// <summary>
    /// A record of a team neither the player's nor listed is read to its end and dropped, without
    /// callbacks.
    /// </summary>
    [Net(MOUDLE, DESERIALIZE, NTC_CS_MEMBERS_LIST)]
    private static void BFCrossServerGroupMemberList(NetStream stream) => Battlefield.ReadGroupMemberInfos(stream);

    [Net(MOUDLE, DESERIALIZE, NTC_CS_GROUP_RECORDS)]
    private static void BFCrossServerGroupRecordList(NetStream stream) => Battlefield.ReadGroupRecords(stream);

    [Net(MOUDLE, DESERIALIZE, NTC_CS_BATTLE_SPACES)]
    private static void BFCrossServerGroupFieldList(NetStream stream) => Battlefield.ReadGroupFields(stream);

    [Net(MOUDLE, DESERIALIZE, NTC_CS_APPLY_LIST)]
    private static void BFCrossServerGroupApplierList(NetStream stream) => Battlefield.ReadApplyRecords(stream);

    /// <summary>
    /// Runs no operation callback; the handler kept with the rank request runs once its reply
    /// reports success.
    /// </summary>
    [Net(MOUDLE, DESERIALIZE, NTC_CS_SCORE_RANK_LIST)]
    private static void BFCrossServerGroupRankerList(NetStream stream) => Battlefield.ReadRankerList(stream);

    [Net(MOUDLE, DESERIALIZE, NTC_CS_AWARDS)]
    private static void BFCrossServerGroupAwardList(NetStream stream) => Battlefield.ReadPeriodAwardList(stream);
}
