using static Vorlund.Client.Chat.AChatManager;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Chat;

/// <summary>
/// The lines of the world channel, and the base of the other channels' lists. Lines that were there when the list opened, and
/// older pages pulled in later, stack upward from an anchor; lines that arrive meanwhile hang below it. Every line has a cell.
/// </summary>
public partial class ChatListView : ManualLayout
{
    public const int chatNormalMeCell = 0, chatNormalTheyCell = 1, chatTimeCell = 2, chatSystemCell = 3;
    public const int chatVoiceMeCell = 4, chatVoiceTheyCell = 5, redPacketMeCell = 6, redPacketTheyCell = 7;

    private const float MinEndSeconds = 0.2f;
    private const string TimeFormat = "yyyy/MM/dd HH:mm:ss";

    public static ChatListView? instance;
    public static long startTime, lastTime;
    public static readonly List<string> UnionInviteStrs = [];

    /// <summary>The templates of the eight kinds of cell, by their paths joined by ",".</summary>
    public string cellTemplateNames = "";
    public Node? sizeRect;

    /// <summary>
    /// Shown in the lines' place while the channel has none, as a group just made has, and only while the list itself is: a
    /// dialog's lists may share the place, a tab to each.
    /// </summary>
    public Node? emptyNote;
    public Node futureParent = null!;
    public Node updateParent = null!;
    public bool dynamicOpen = true;
    public float upSpace = 50, bottomSpace = 45;
    public int richTextWidth = 700;
    public int spaceTime = 120;
    public float turnSpeed = 5000;
    public int chatLoadingSize = 30;
    public float bubbleSpace = 20, bubbleArrow = 20;
    public float minX = 146, minY = 126;
    public string systemChatColor = "606B75FF";

    public readonly List<ChatInfo.Chat> chatMsgs = [];
    public readonly Dictionary<ChatInfo.Chat, Node> futureChatsCell = [], pastChatsCell = [];
    public readonly List<Node> futureAllCell = [], pastAllCell = [];
    public readonly List<int> futureChatCellIndex = [], pastChatCellIndex = [];
    public readonly List<float> futureEveryCellHigh = [], pastEveryCellHigh = [];
    public float futureOffest, pastOffest;
    public int futureAllCellNum, pastAllCellNum;
    public int newUnreadChatSize;
    public bool permitUpdateMsgs = true, isDynamic = true, isOpenning = true, startEndDrag;

    /// <summary>By kind, each read when a cell of its kind is first made: most channels show only a few of the eight kinds.</summary>
    private string[] cellPaths = [];
    private Template?[] cellTemplates = [];
    private ScrollView scrollView = null!;
    private Tween? endTween;
    private float shownViewportHeight;
    private DataBind? newMessagePanel, newMessageNum;

    public Node Viewport => Node.Parent!;

    /// <summary>The dialog that shows the badge and the end-of-history text.</summary>
    protected virtual UIViewDataBind? Owner => ViewChatLogic.instance;

    protected virtual string EndOfHistoryKey => "update_info";

    /// <summary>The lines of the channel, oldest first.</summary>
    protected virtual List<ChatInfo.Chat> ChannelLines => WorldChatInfo.chatMsgs;

    protected virtual ChatChannelType Channel => ChatChannelType.WORLD;

    protected int ShownLineCount => futureChatsCell.Count + pastChatsCell.Count;

    /// <summary>Whether the player may write to the channel, and so is told when it has no line yet.</summary>
    protected virtual bool IsOpenToPlayer => true;

    private float Scroll
    {
        get => Node.AnchoredPosition.Y;
        set => Node.AnchoredPosition = new Vector2(Node.AnchoredPosition.X, value);
    }

    private float ListHeightToShow => Math.Max(pastOffest + futureOffest, Viewport.Height);

    /// <summary>Adds an older line above the oldest shown, with a separator where the gap is long.</summary>
    public Node AddPastItem(ChatInfo.Chat line, bool isShowTime)
    {
        if (startTime - line.time >= spaceTime)
            AddPastCell(TimeCell(startTime));
        var (cell, _) = SetNormalCell(line);
        if (lastTime == 0 || lastTime < line.time)
            lastTime = line.time;
        startTime = line.time;
        pastChatsCell[line] = cell;
        pastChatCellIndex.Add(pastAllCell.Count);
        AddPastCell(cell);
        if (isShowTime)
            AddPastCell(TimeCell(line.time));
        RecalculateSize(isPast: true, isOnBottom: false);
        return cell;
    }

    /// <summary>Adds a line that has just arrived below the newest.</summary>
    public Node AddFutureItem(ChatInfo.Chat line)
    {
        if (lastTime == 0 || line.time - lastTime >= spaceTime)
            AddFutureCell(TimeCell(line.time));
        var (cell, isMine) = SetNormalCell(line);
        if (startTime == 0 || startTime > line.time)
            startTime = line.time;
        lastTime = line.time;
        futureChatsCell[line] = cell;
        futureChatCellIndex.Add(futureAllCell.Count);
        AddFutureCell(cell);
        var wasAtEnd = IsListViewOnBottom();
        RecalculateSize(isPast: false, isOnBottom: wasAtEnd || isMine);
        if (!wasAtEnd && !isMine && line.channel == channel)
        {
            newUnreadChatSize++;
            setNewUnreadChatNum(newUnreadChatSize);
        }
        return cell;
    }

    /// <summary>Stacks the cells again on both sides of the anchor, and sizes the list to them.</summary>
    public void RecalculateSize(bool isPast, bool isOnBottom)
    {
        var oldHeight = Node.Height;
        pastOffest = Stack(pastAllCell, pastEveryCellHigh, upward: true);
        futureOffest = Stack(futureAllCell, futureEveryCellHigh, upward: false);
        Node.Height = ListHeightToShow;
        if (isPast)
            Scroll += Node.Height - oldHeight;
        futureParent.AnchoredPosition = new Vector2(0, -pastOffest);
        PlaceStrip();
        ShowEmptyNote();
        if (isOnBottom)
            goEnd();
    }

    /// <summary>Scrolls to the newest line, at once while the list is opening, and clears the badge.</summary>
    public void goEnd()
    {
        var target = Math.Max(0, Node.Height - Viewport.Height);
        endTween?.Kill();
        scrollView.StopMovement();
        if (isOpenning)
        {
            Scroll = target;
        }
        else
        {
            // The scroll view springs back meanwhile where a window that grew left the list past its end, and the speed of
            // that spring would carry the list on, away from the end, once the tween has put it there.
            var seconds = Math.Max(MinEndSeconds, Math.Abs(target - Scroll) / turnSpeed);
            endTween = Tweens.To(() => Scroll, value => Scroll = value, target, seconds, Node).WithEase(Ease.OutSine)
                .OnComplete(scrollView.StopMovement);
        }
        newUnreadChatSize = 0;
        setNewUnreadChatNum(0);
    }

    public bool IsListViewOnBottom() => Node.Height - Viewport.Height - Scroll <= 0.1f;

    public void InitFillItem(int count)
    {
        for (var index = count - 1; index >= 0; index--)
            AddPastItem(chatMsgs[index], isShowTime: index == 0);
        startTime = 0;
        goEnd();
        isOpenning = false;
    }

    /// <summary>Takes the newest lines of a channel to show at opening.</summary>
    public void SetChatMsgs(ChatInfo info)
    {
        if (info.chatMsgs.Count == 0)
            return;
        chatMsgs.Clear();
        chatMsgs.AddRange(info.chatMsgs.TakeLast(chatLoadingSize));
        InitFillItem(chatMsgs.Count);
    }

    /// <summary>
    /// Shows a channel's history that comes while the list is open with no line in it, as when the player joins an alliance
    /// from its chat: the list took its lines when it first showed, and would stay empty until somebody wrote.
    /// </summary>
    public void ShowArrivedHistory(ChatInfo info)
    {
        if (ShownLineCount != 0)
            return;
        isOpenning = true;
        SetChatMsgs(info);
        isOpenning = false;
        ShowEmptyNote();
    }

    public void setNewUnreadChatNum(int count)
    {
        newMessagePanel?.SetActive(count >= 1);
        if (count >= 1)
            newMessageNum?.SetText(count);
    }

    public void goBegin() { }

    /// <summary>Bound to the scroll view: a pull past the top asks for older lines once it is let go.</summary>
    public void OnScrollValueChange(Vector2 _)
    {
        if (dynamicOpen && isDynamic)
            WatchPull();
        CountSeenLines();
    }

    /// <summary>Draws a line's bubble again, once its translation has come.</summary>
    public void UpdateChatTranslateInfo(ChatInfo.Chat line)
    {
        var isFuture = futureChatsCell.TryGetValue(line, out var cell);
        if (!isFuture && !pastChatsCell.TryGetValue(line, out cell) || cell is null)
            return;
        if (cell.GetComponent<ViewChatNormalMapper>() is { } mapper)
        {
            SetRichText(mapper, line, line.speakerId == ANetModulesDataAtlas.userInfo.tavId ? 0 : 1);
            (isFuture ? futureEveryCellHigh : pastEveryCellHigh)[IndexOf(cell, isFuture)] = cell.Height;
        }
        RecalculateSize(isPast: !isFuture, isOnBottom: false);
    }

    public virtual void Initialize()
    {
        EventDispatcher.TriggerEvent(VX3EventName.ShowChatList, this);
        if (UnionInviteStrs.Count == 0)
            FillInviteTexts();
        SetChatMsgs(WorldChatInfo);
    }

    public static void FillInviteTexts()
    {
        UnionInviteStrs.Clear();
        for (var index = 0; index < 10; index++)
        {
            var id = "alliance_invitation_msg_" + index;
            if (id.ToI18NString() is var text && text != id)
                UnionInviteStrs.Add(text);
        }
    }

    protected virtual void Register() => instance = this;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (cellTemplateNames.Length > 0)
            cellPaths = cellTemplateNames.Split(',');
        cellTemplates = new Template?[cellPaths.Length];
    }

    protected override void OnStart()
    {
        Register();
        scrollView = Viewport.Require<ScrollView>();
        scrollView.OnValueChanged.Add(OnScrollValueChange);
        Node.SetAnchor(new Vector2(0.5f, 1));
        Node.Pivot = new Vector2(0.5f, 1);
        futureParent.SetAnchor(new Vector2(0.5f, 1));
        (futureOffest, futureAllCellNum, startTime, lastTime) = (0, 0, 0, 0);
        if (sizeRect.Exists())
            Viewport.Size = sizeRect.Size;
        Node.Height = Viewport.Height;
        shownViewportHeight = Viewport.Height;
        newMessagePanel = Owner.Live()?.GetDataBind("panel_newMessage");
        newMessageNum = Owner.Live()?.GetDataBind("num_newMessage");
        setNewUnreadChatNum(newUnreadChatSize);
        updateParent.SetActive(dynamicOpen);
        PlaceStrip(); // Above the first line, out of sight until pulled, and so with no line too.
        Initialize();
        ShowEmptyNote();
        isOpenning = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!isOpenning)
            ShowEmptyNote();
    }

    protected override void OnDisable()
    {
        emptyNote.Live()?.SetActive(false);
        base.OnDisable();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        KeepNewestInView();
        ActivateCellsNearViewport();
    }

    /// <summary>
    /// A list that showed its newest line goes on showing it when its viewport changes height, as when the input's mode switch
    /// opens below it: the scroll counts from the top, so the newest lines would sink out of sight. The list stays at least as
    /// high as its viewport all the same, its top where it was: the viewport has no height yet when the list first fills, and a
    /// few lines, which its spring then carries back to the top, would else leave the list shorter than its view.
    /// </summary>
    private void KeepNewestInView()
    {
        var height = Viewport.Height;
        if (height == shownViewportHeight)
            return;
        var wasAtEnd = Node.Height - shownViewportHeight - Scroll <= 0.1f;
        shownViewportHeight = height;
        Node.Height = ListHeightToShow;
        if (endTween is { IsActive: true })
            goEnd(); // on its way to the end that the old height had
        else if (wasAtEnd)
            Scroll = Math.Max(0, Node.Height - height);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
        base.OnDestroy();
    }

    private void AddPastCell(Node cell)
    {
        pastAllCell.Add(cell);
        pastEveryCellHigh.Add(cell.Height);
        pastAllCellNum++;
        cell.Name = pastAllCellNum + "_p";
    }

    private void AddFutureCell(Node cell)
    {
        futureAllCell.Add(cell);
        futureEveryCellHigh.Add(cell.Height);
        futureAllCellNum++;
        cell.Name = futureAllCellNum.ToString(CultureInfo.InvariantCulture);
    }

    private int IndexOf(Node cell, bool isFuture) => (isFuture ? futureAllCell : pastAllCell).IndexOf(cell);

    /// <summary>Places cells one after another from the anchor, and gives their total height.</summary>
    private static float Stack(List<Node> cells, List<float> heights, bool upward)
    {
        var offset = 0f;
        for (var index = 0; index < cells.Count; index++)
        {
            var height = heights[index] = cells[index].Height;
            var centre = offset + height / 2;
            cells[index].AnchoredPosition = new Vector2(0, upward ? centre : -centre);
            offset += height;
        }
        return offset;
    }

    private void PlaceStrip() =>
        updateParent.AnchoredPosition = new Vector2(0, pastOffest + updateParent.Height / 2);

    private void ShowEmptyNote()
    {
        var empty = ShownLineCount == 0 && IsOpenToPlayer && Node.ActiveInHierarchy;
        if (emptyNote.Exists() && emptyNote.Active != empty)
            emptyNote.SetActive(empty);
    }

    /// <summary>The badge counts down as the new lines come into view.</summary>
    private void CountSeenLines()
    {
        if (IsListViewOnBottom())
        {
            newUnreadChatSize = 0;
        }
        else if (newUnreadChatSize >= 1 && futureChatCellIndex.Count >= newUnreadChatSize)
        {
            var first = futureChatCellIndex[futureChatCellIndex.Count - newUnreadChatSize];
            var unseen = futureEveryCellHigh.Skip(first).Sum();
            var hiddenBelow = Node.Height - Viewport.Height - Scroll;
            if (unseen > hiddenBelow)
                newUnreadChatSize--;
        }
        setNewUnreadChatNum(newUnreadChatSize);
    }

    private Node TimeCell(long time)
    {
        var cell = Instantiate(chatTimeCell);
        cell.GetComponent<ViewChatTimeCellMapper>()?.time?.Text =
            AGameTools.ServerTime2HUDTime(time).ToString(TimeFormat, CultureInfo.InvariantCulture);
        return cell;
    }

    private Node Instantiate(int kind)
    {
        var template = CellTemplate(kind);
        var cell = template?.Instantiate(futureParent) ?? new Node("placeholder", futureParent) { Size = Vector2.Zero };
        cell.SetAnchor(new Vector2(0.5f, 0.5f));
        cell.Pivot = new Vector2(0.5f, 0.5f);
        cell.SetScale(1);
        cell.Width = Node.Width;
        return cell;
    }

    private Template? CellTemplate(int kind)
    {
        if (kind >= cellPaths.Length || cellPaths[kind].Length == 0)
            return null;
        return cellTemplates[kind] ??= AResource.Load<Template>(cellPaths[kind]);
    }
}
