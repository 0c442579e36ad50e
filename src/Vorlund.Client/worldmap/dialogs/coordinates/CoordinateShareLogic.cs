namespace Vorlund.Client.World;

/// <summary>Puts the selected tile's coordinates into a chat message or an alliance mail.</summary>
public sealed class CoordinateShareLogic : UIViewDataBind
{
    private const int LowestMailingRank = 3;

    public static string GetPosDesc()
    {
        var tile = ANetModulesDataAtlas.currentWorldObject?.linkedTile?.tilePos ?? Vector2.Zero;
        return $"({(int)tile.X},{(int)tile.Y})";
    }

    public static void OpenChatUI(bool isWorld)
    {
        if (!isWorld && !ACustomExpression.IsInUnion())
        {
            OfferAlliances();
            return;
        }

        AGameTools.ClearGameDialog();
        ViewChatLogic.isWorld = isWorld;
        ViewChatLogic.msgText += GetPosDesc();
        AUILogic.ShowViewInState("chat_mainView");
    }

    public static void OpenMailUI()
    {
        if (!ACustomExpression.IsInUnion())
        {
            OfferAlliances();
        }
        else if (UnionInfo.UserUnion.GetUserSelf() is not { rank: <= LowestMailingRank })
        {
            AGameTools.ShowTip("alli_no_permissions");
        }
        else
        {
            AGameTools.ClearGameDialog();
            ViewUnionNoticeLogic.Write(GetPosDesc());
        }
    }

    protected override void StartBegin()
    {
        this["position"].SetText(GetPosDesc());
        this["Btn_1"].OnClick(() => OpenChatUI(isWorld: true));
        this["Btn_2"].OnClick(() => OpenChatUI(isWorld: false));
        this["Btn_3"].OnClick(OpenMailUI);
    }

    private static void OfferAlliances()
    {
        AUILogic.ShowViewInState("allianceJoinView");
        AGameTools.ShowTip("msg_no_join_union");
    }
}
