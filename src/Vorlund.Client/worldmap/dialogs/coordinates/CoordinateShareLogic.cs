/*
 * Writes the selected tile as "(x,y)" and hands it to the chat or to an alliance notice.
 * StartBegin reads the position once, and the three buttons pass that same text on. Alliance chat
 * and mail first check membership and send players without an alliance to the join view instead.
 */
namespace Vorlund.Client.World;

/// <summary>Puts the selected tile's coordinates into a chat message or an alliance mail.</summary>
public sealed class CoordinateShareLogic : UIViewDataBind
{
    /// <summary>
    /// A lower number ranks higher: 3 passes and 4 is refused, as is a player whose own member
    /// entry is not found.
    /// </summary>
    private const int LowestMailingRank = 3;

    public static string GetPosDesc()
    {
        // Without a selected object or a linked tile the text is "(0,0)".
        var tile = ANetModulesDataAtlas.currentWorldObject?.linkedTile?.tilePos ?? Vector2.Zero;
        return $"({(int)tile.X},{(int)tile.Y})";
    }

    /// <param name="position">The coordinates that the dialog showed, whatever a flight chose since it opened.</param>
    public static void OpenChatUI(bool isWorld, string position)
    {
        if (!isWorld && !ACustomExpression.IsInUnion())
        {
            OfferAlliances();
            return;
        }

        AGameTools.ClearGameDialog();
        ViewChatLogic.isWorld = isWorld;
        // Appends, so a message already begun is kept; channel and text are set before the chat
        // view opens.
        ViewChatLogic.msgText += position;
        AUILogic.ShowViewInState("chat_mainView");
    }

    public static void OpenMailUI(string position)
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
            ViewUnionNoticeLogic.Write(position);
        }
    }

    protected override void StartBegin()
    {
        var position = GetPosDesc();
        this["position"].SetText(position);
        this["Btn_1"].OnClick(() => OpenChatUI(isWorld: true, position));
        this["Btn_2"].OnClick(() => OpenChatUI(isWorld: false, position));
        this["Btn_3"].OnClick(() => OpenMailUI(position));
    }

    private static void OfferAlliances()
    {
        AUILogic.ShowViewInState("allianceJoinView");
        AGameTools.ShowTip("msg_no_join_union");
    }
}
