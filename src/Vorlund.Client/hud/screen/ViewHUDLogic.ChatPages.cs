/*
 * Binding by key stores and fills each channel's line and sets up the scroll list, whose value
 * changes then select the toggle and the channel that ViewChatLogic holds as current.
 */
namespace Vorlund.Client.Hud;

// The chat strip has a page for the world and one for the alliance, which the player swipes between.
public sealed partial class ViewHUDLogic
{
    private const float ChatSwipeShare = 0.2f;

    public Node unionRollText { get; private set; } = null!;

    public Node worldRollText { get; private set; } = null!;

    private void BindChat(DataBind element)
    {
        switch (element.key)
        {
            case "chat_uni_text":
                unionRollText = element.Node;
                SetWorldAndUnionChat(element.Node, AChatManager.UnionChatInfo, kind: 1);
                break;
            case "chat_world_text":
                worldRollText = element.Node;
                SetWorldAndUnionChat(element.Node, AChatManager.WorldChatInfo, kind: 0);
                break;
            case "chat_list":
                SetUpChatPages(element.Node.Require<TickScrollRect>());
                break;
        }
    }

    private void SetUpChatPages(TickScrollRect pages)
    {
        var grid = pages.Content;
        pages.offsetRatio = ChatSwipeShare;
        // A quarter of the grid's width, its sign flipped for Persian: a grid 800 wide starts at
        // 200, or at -200.
        grid.LocalPosition = new Vector3(grid.Width / 4 * (AGameTools.IsPersiaLang() ? -1 : 1), 0, 0);
        pages.OnValueChanged.Set(_ => ShowChatPage(isFirst: grid.Position.X > pages.Node.Position.X));
    }

    private void ShowChatPage(bool isFirst)
    {
        this[isFirst ? "toggle1" : "toggle2"].Toggle.IsOn = true;
        // Persian mirrors the pages, so the first is the world's elsewhere but the alliance's
        // there: isFirst true gives isWorld false.
        ViewChatLogic.isWorld = isFirst != AGameTools.IsPersiaLang();
        ViewChatLogic.SetWorldAndUnionChatUnread();
    }
}
