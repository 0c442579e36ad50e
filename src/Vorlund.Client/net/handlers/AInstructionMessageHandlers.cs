namespace Vorlund.Client.Net;

/// <summary>The handlers of the replies that no feature's controller owns.</summary>
public static partial class AInstructionMessageHandlers
{
    private static readonly string[] RetreatDialogs = ["fortresstroops", "garrisonView", "gatheringMain_view", "allianceWarInfoView"];

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_REGISTER_REQ)]
    private static void RegisterAccountHandler(NetStream stream)
    {
        stream.ReadByte();
        ADebug.Log("[register account responsed]");
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_VALIDATE_NAME)]
    private static void ValidateName(NetStream stream) => ANotifications.OnNameValidated(stream.ReadByte());

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_BINDING)]
    private static void VerificationHandler(NetStream stream) => ANotifications.OnVerificationReceived(stream.ReadByte());

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_MAP_RETREATTROOPS)]
    private static void WorldMapRetreatTroopsHandler(NetStream stream) =>
        ADebug.LogRoutineError("撤退、解散集结 result >  " + stream.ReadByte());

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DOEVNET, ANetCode.INSTRUCTION_MAP_RETREATTROOPS)]
    private static void WorldMapRetreatTroopsHandler()
    {
        ANotifications.OnTroopRetreated();
        Array.ForEach(RetreatDialogs, AUIManager.CloseDialog);
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_EXPEDITION)]
    private static void MapExpeditionHander(NetStream stream)
    {
        var hasStarted = stream.ReadByte() == 0;
        ANotifications.OnExpeditionStarted();
        if (TeamExpitionController.GetInstance().CurrExpeditionType == ExpeditionType.Expedition_BuildFortress)
            WorldFortress.TakeNextName();
        if (hasStarted)
        {
            TeamExpitionView.instance.Live()?.OnExpeditionComplete();
            ViewWorldDungeonLogic.RefreshView();
            ViewRuinsLogic.RefreshView();
        }
        else
        {
            BGuide.Instance.PassOver(BGuide.FOLLOW_EXPEDITION, BGuide.FIGHT_CG_GUIDE);
        }

        BGuide.Instance.NetOperateDetect(hasStarted ? 0 : 1, GuideStep.complete, NetOperateType.getWorldObj);
    }
}
