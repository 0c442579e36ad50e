namespace Vorlund.Client.Player;

/// <summary>
/// The strip under the main screen's top that shows the realm's broadcasts, between the buttons down its sides, and below the
/// event bars and marches that the main screen shows there. A line too long for it crosses the strip a few times, then the strip
/// hides; a new line replaces the one showing at once. It lies directly behind the main screen, so that every other dialog lies
/// over it: a popup or a sheet dims it, and a dialog that fills the screen hides it.
/// </summary>
public sealed class ViewNoticeLogic : UIViewDataBind
{
    public const string DialogName = "noticeScrollBar";
    private const string TemplatePath = AUIManager.ViewFolder + DialogName;
    private const long SystemSpeaker = -1;
    private const int Loops = 6;
    private const float StillWidth = 600, LongestShow = 20, Overshoot = 1.2f, LineHeight = 46, MaxWidth = 5000;

    /// <summary>The room kept between the strip and what the main screen shows above it.</summary>
    private const float BandGap = 16;

    public static ViewNoticeLogic? instance;

    public Label userName = null!;
    public Node richText = null!;
    public Node gridRt = null!;
    public Node richTextRt = null!;

    /// <summary>In units a second.</summary>
    public float duration = 160;
    public bool isNotice;

    private Tween? scroll;
    private bool hasParts;
    private Node strip = null!;
    private float restingY;

    /// <summary>Opens the strip behind the main screen, hidden and deaf to touches, once.</summary>
    public static void OpenBar()
    {
        if (instance.Live() is not null || AUIManager.IsDialogOpen(DialogName))
            return;
        AUIManager.OpenDialog(TemplatePath, onCreated: dialog =>
        {
            AUIManager.SetDialogActive(dialog, false);
            if (AUIManager.HUD.Live() is { } hud && dialog.container.Parent == hud.container.Parent)
                dialog.container.SiblingIndex = hud.container.SiblingIndex;
        });
    }

    /// <summary>Shows a broadcast; its container is shown first by the chat push.</summary>
    public static Node? SetText(ChatInfo.Chat line)
    {
        if (instance.Live() is not { } bar)
            return null;
        AUIManager.SetDialogActive(DialogName, true);
        bar.Show(line);
        return bar.richText;
    }

    /// <summary>How far a line of this width travels in one crossing, and for how long the strip shows it.</summary>
    public static (float Travel, float HideAfter) Timing(float width, float stripWidth, float speed)
    {
        if (width <= StillWidth)
            return (0, LongestShow);
        var travel = width + Overshoot * stripWidth;
        return (travel, Math.Min(LongestShow, Loops * travel / speed));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    private void FindParts()
    {
        userName = this["player_name"].Text;
        richText = this["text_notice"].Node;
        richTextRt = richText;
        gridRt = richText.Parent!;
        strip = gridRt.Parent!;
        restingY = strip.AnchoredPosition.Y;
        hasParts = true;
    }

    protected override void OnLateUpdate()
    {
        if (isNotice)
            KeepBelowTheTopBand();
    }

    /// <summary>
    /// Lowers the strip below the event bars and marches that the main screen shows where it would lie, and lets it rise to its
    /// own place again when they go.
    /// </summary>
    private void KeepBelowTheTopBand()
    {
        var rect = strip.WorldRect;
        var restingTop = rect.Top - (strip.AnchoredPosition.Y - restingY);
        var above = ViewHUDLogic.Instance?.BottomOfTopBand(rect.Left, rect.Right) - BandGap;
        var y = restingY + (above < restingTop ? above.Value - restingTop : 0);
        if (Math.Abs(strip.AnchoredPosition.Y - y) > 0.5f)
            strip.AnchoredPosition = strip.AnchoredPosition with { Y = y };
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CancelCall();
        StopScroll();
    }

    private void Show(ChatInfo.Chat line)
    {
        if (!hasParts)
            FindParts();
        CancelCall();
        RichTextManager.ClearText(richText);
        StopScroll();
        isNotice = true;
        KeepBelowTheTopBand();

        var rtl = ALocalizeManager.Instance.IsRtl;
        var speaker = line.speakerId == SystemSpeaker ? line.speakerName.ToI18NString() : line.speakerName;
        userName.Text = AGameTools.NumTotalString(" ", ":", speaker); // Speaker first, or last in a right-to-left language.
        var text = UPersianUtils.IsRtlAndFix(ChatListView.ProcessChatContent(line, DisplaySource.Notice));
        if (VorlundTools.IsSPEmoji(text))
            text = "expression_picture".ToI18NString();

        var style = new TextGenConfig { color = Color.White, size = 30 };
        var width = Math.Min(MaxWidth, RichTextManager.Instance.TestTextWidth(style, text));
        richText.SetAnchor(new Vector2(0, 0.5f));
        richText.Size = new Vector2(width, LineHeight);
        foreach (var layer in new[] { richText.Find(RichTextInstance.TextContainer), richText.Find(RichTextInstance.ImageContainer) })
            layer?.Width = width;
        RichTextManager.Instance.SetText(richText, RichTextManager.Instance.HumanReadable2XML(text, style), (int)Math.Ceiling(width),
            ShowMode.SingleLine);
        TextTurnAround(width, rtl);
    }

    private void TextTurnAround(float width, bool rtl)
    {
        var strip = gridRt.Width;
        var (travel, hideAfter) = Timing(width, strip, duration);
        var start = travel == 0 ? new Vector2(width / 2, 0) : new Vector2((rtl ? -strip : strip) + width / 2, 0);
        richText.AnchoredPosition = start;
        if (travel > 0)
        {
            var end = start with { X = rtl ? start.X + travel : start.X - travel };
            scroll = Tweens.To(() => richText.AnchoredPosition, position => richText.AnchoredPosition = position, end, travel / duration,
                richText).WithEase(Ease.Linear).WithLoops(Loops);
        }

        CallLater(AfterTurnAround, hideAfter);
    }

    private void AfterTurnAround()
    {
        isNotice = false;
        StopScroll();
        AUIManager.SetDialogActive(DialogName, false);
    }

    private void StopScroll()
    {
        scroll?.Kill(complete: true);
        scroll = null;
    }
}
