using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Hud;

// The latest line of the world and of the alliance, each on one line that slides to its end when it is too long.
public sealed partial class ViewHUDLogic
{
    private const float LineHeight = 46;
    private const float HoldBefore = 1, HoldAfter = 2;
    private const float SlideFactor = 1.2f;
    private const int WorldKind = 0;

    public float duration = 160;

    private readonly Dictionary<Node, (Tween Tween, string Text)> chatDict = [];
    private readonly Dictionary<Node, Sequence> chatSequenceDict = [];

    /// <summary>Shows both lines again, after the chat has changed.</summary>
    public static void RefreshHUDChatInfo() => Instance?.RefreshDataBind("chat_world_text", "chat_uni_text");

    /// <summary>Fills a strip line from the newest line of a channel: 0 the world's, 1 the alliance's.</summary>
    public void SetWorldAndUnionChat(Node element, ChatInfo info, int kind)
    {
        var (name, message) = Parts(info, kind);
        var style = new TextGenConfig { color = RichTextUtils.HexToColor("d3ccbdff"), size = 28 };
        var rtl = ALocalizeManager.Instance.IsRtl;
        var cellWidth = CellWidth(element);
        var (text, preferred) = name.Length == 0
            ? (UPersianUtils.IsRtlAndFix(message), 0f)
            : (AGameTools.NumTotalString(" : ", message, name), // The speaker first, or last in a right-to-left language.
                RichTextManager.Instance.TestTextWidth(style, name + " : " + message));
        var isScrolling = preferred > (int)cellWidth;
        var width = isScrolling ? preferred : cellWidth;
        if (element.Find("RichText") is not { } host)
            return;

        host.SetAnchor(new Vector2(0, 0.5f));
        host.Size = new Vector2(width, LineHeight);
        foreach (var layer in new[] { host.Find(RichTextInstance.TextContainer), host.Find(RichTextInstance.ImageContainer) })
            layer?.Width = width;
        RichTextManager.ClearText(host);
        var paragraph = RichTextManager.Instance.HumanReadable2XML(text, style);
        var start = new Vector2(rtl ? cellWidth - width / 2 : width / 2, 0);
        if (!isScrolling)
        {
            RichTextManager.Instance.SetText(host, paragraph, (int)cellWidth, ShowMode.SingleLine);
            StopScrolling(host, kind);

            // The host has taken the width of its one line: it stands against the strip's near edge, as a sliding line starts.
            host.AnchoredPosition = new Vector2(rtl ? cellWidth - host.Width / 2 : host.Width / 2, 0);
            return;
        }

        RichTextManager.Instance.SetText(host, paragraph, (int)preferred, ShowMode.SingleLine);
        // The slide itself rests between its passes, in the holds at either end; the looping sequence runs until it is stopped.
        if (chatDict.TryGetValue(host, out var running) && running.Text == text
            && chatSequenceDict.TryGetValue(host, out var loop) && loop.IsActive)
            return;
        StopScrolling(host, kind);
        host.AnchoredPosition = start;
        var travel = Math.Abs(preferred - cellWidth);
        var end = new Vector2(rtl ? start.X + travel : start.X - travel, start.Y);
        var tween = Tweens.To(() => host.AnchoredPosition, position => host.AnchoredPosition = position, end, travel * SlideFactor / duration, host)
            .WithEase(Ease.Linear);
        var sequence = Tweens.Sequence(host).AppendInterval(HoldBefore).Append(tween).AppendInterval(HoldAfter);
        sequence.WithLoops(Tween.Forever);
        EngineLog.Warning($"Chat type <{kind}> startPosX : {start.X}  endPosX + :{end.X}");
        (chatDict[host], chatSequenceDict[host]) = ((tween, text), sequence);
    }

    /// <summary>
    /// The width of the strip's page that holds the line: its grid's cell, which the line has before the grid first lays it
    /// out, as it does at the main screen's start.
    /// </summary>
    private static float CellWidth(Node element) =>
        element.Parent?.GetComponent<GridLayout>() is { CellSize.X: > 0 } grid ? grid.CellSize.X : element.Width;

    /// <summary>The speaker's part, empty for a system line, and the message's part.</summary>
    private static (string Name, string Message) Parts(ChatInfo info, int kind)
    {
        if (info.chatMsgs.Count == 0)
            return ("", (kind == WorldKind ? "worldchat" : "alliancechat").ToI18NString());
        var line = info.chatMsgs[^1];
        var message = VorlundTools.RemoveStringWrap(UPersianUtils.IsRtlAndFix(ChatListView.ProcessChatContent(line, DisplaySource.HUD)));
        if (VorlundTools.IsSPEmoji(message))
            message = "expression_picture".ToI18NString();
        if (line.msgType == MSGSTYPE_SYSTEM)
            return ("", message);
        if (line.msgText.StartsWith(MSG_HEAD_NPC_CITY, StringComparison.Ordinal))
            return (UPersianUtils.IsRtlAndFix(line.speakerName.ToI18NString()), message);
        var speaker = UPersianUtils.IsRtlAndFix(line.speakerId == -1 ? line.speakerName.ToI18NString() : line.speakerName);
        var vip = line is { vipState: 1, vipLv: not 0 } ? "VIP" + RtlTextUtil.CreateColorLabel("<color=#BA3D00FF>", line.vipLv.ToString(CultureInfo.InvariantCulture)) : "";
        var alliance = line.AllianceName.Length > 0 ? "[" + line.AllianceName + "]" : "";
        var name = ALocalizeManager.Instance.IsRtl ? speaker + vip + alliance : alliance + vip + speaker;
        return (name, message);
    }

    private void StopScrolling(Node host, int kind)
    {
        if (chatDict.Remove(host, out var running))
        {
            running.Tween.Kill();
            EngineLog.Warning("Stop Move chatDict :  " + kind);
        }
        if (chatSequenceDict.Remove(host, out var sequence))
        {
            sequence.Kill();
            EngineLog.Warning("Stop Move chatSequenceDict :  " + kind);
        }
    }
}
