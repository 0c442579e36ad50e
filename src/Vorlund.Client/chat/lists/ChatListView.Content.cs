/*
 * Turns one chat line into the cell the player sees and handles taps on it. SetNormalCell picks
 * the cell by message type and speaker, has SetRichText fill a text bubble, and leaves the head,
 * name and marks to Decorate. SetRichText takes the words from ProcessChatContent, lets Paragraphs
 * style them and choose the tap action, then sizes bubble and cell from the measured text. The
 * message type is looked at first; otherwise the first character of msgText tells how to read the
 * rest, and ProcessChatContent, Paragraphs and BubbleSprite each test it, so a new head has to be
 * considered in all three.
 */
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Chat;

/// <summary>Where a line's text is shown.</summary>
public enum DisplaySource
{
    ChatView,
    HUD,
    Notice,
}

// The text of a line, its bubble, and the cell that holds them.
public partial class ChatListView
{
    /// <summary>
    /// The cellType that SetRichText and Paragraphs get for a system line; SetNormalCell passes 0
    /// for the player's own line and 1 for another speaker's.
    /// </summary>
    private const int SystemCellType = 3;
    private const int SystemFontSize = 30;
    private const int SeparatorMeasureWidth = 400;
    private const float SystemExtraWidth = 20;
    private const long SystemSpeaker = -1;
    private const string SystemHead = "systemNpchead";

    /// <summary>The text of a line as a bubble, the main screen or the notice bar shows it.</summary>
    public static string ProcessChatContent(ChatInfo.Chat line, DisplaySource source)
    {
        // The type decides before the text is read, so the raw fields of a voice line or a red
        // packet do not reach the screen.
        switch (line.msgType)
        {
            case MSGSTYPE_VOICE:
                return "[" + "voice".ToI18NString() + "]";
            case MSGSTYPE_REDPACKET:
                return "[" + "redpacket".ToI18NString() + "]";
            case MSGSTYPE_SYSTEM:
                return SystemLine(line.msgText);
        }
        var text = line.msgText;
        if (text.Length == 0)
            return "";
        // The first character is the head that names the kind of content, so the payload starts at
        // the second; the empty text has returned above, which keeps both slices in range.
        var payload = text[1..];
        // A shared report shows its second '_' field in the chat view, a short tag on the main
        // screen, and its whole text in the notice bar. A head that is not listed also gives the
        // whole text, head included.
        return text[..1] switch
        {
            MSG_HEAD_NORMAL => payload,
            MSG_HEAD_SHARE_BATTLE or MSG_HEAD_SHARE_ZC => source switch
            {
                DisplaySource.ChatView => text.Split('_') is [_, var title, ..] ? title : payload,
                DisplaySource.HUD => "【" + (text[..1] == MSG_HEAD_SHARE_BATTLE ? "BattleReport" : "ZCReport").ToI18NString() + "】",
                _ => text,
            },
            MSG_HEAD_UNION_INVITE => Invitation(payload),
            MSG_HEAD_NPC_CITY => source == DisplaySource.ChatView ? SystemMessage(payload) : SystemMessage(payload).Replace("\n", ""),
            MSG_HEAD_SHARE_EQUIP => EquipmentName(payload),
            _ => text,
        };
    }

    /// <summary>Fills a text cell's bubble, sizes the cell to it, and gives the bubble's host.</summary>
    public Node? SetRichText(ViewChatNormalMapper cell, ChatInfo.Chat line, int cellType)
    {
        // Without a host nothing is filled or sized, and the cell keeps the size it was made with.
        if (cell.Node.FindDescendant("RichText") is not { } host)
            return null;
        var (fg, bg) = (host.Find(RichTextInstance.ImageContainer)!, host.Find(RichTextInstance.TextContainer)!);
        fg.DestroyChildren();
        // The child named "line" is the rule above a translation, which PlaceSeparator looks up
        // again, so it has to outlive the clearing. ToList takes a snapshot, because destroying
        // children changes the collection being walked.
        foreach (var child in bg.Children.Where(child => child.Name != "line").ToList())
            child.Destroy();
        host.Size = new Vector2(richTextWidth, minY);

        var text = UPersianUtils.IsRtlAndFix(ProcessChatContent(line, DisplaySource.ChatView));
        // This also places and hides the separator, and shows it again for a translation.
        var (paragraphs, onClick) = Paragraphs(cell, line, cellType, text);
        var isSystemMessage = cellType != SystemCellType && line.msgType != MSGSTYPE_SYSTEMCHAT && line.msgText.StartsWith(MSG_HEAD_NPC_CITY);
        var height = RichTextManager.Instance.SetText(host, paragraphs, richTextWidth, ShowMode.FullContent, onClick);
        // A short text shrinks the bubble and a long one wraps at richTextWidth. Were that 400, a
        // text 120 wide would give 120 and one 900 wide 400, or 140 and 420 for a system message
        // with its extra 20.
        var width = Math.Min(TextWidth(paragraphs), richTextWidth) + (isSystemMessage ? SystemExtraWidth : 0);

        var arrow = cellType == SystemCellType ? 0 : bubbleArrow;
        // The arrow adds to the width only above the minimum; a narrower bubble gets exactly minX.
        var bubbleWidth = width + 2 * bubbleSpace < minX ? minX : width + 2 * bubbleSpace + arrow;
        var bubbleHeight = height + 2 * bubbleSpace;
        // A system cell may be lower than minY, as it has no such floor.
        if (cellType != SystemCellType)
            bubbleHeight = Math.Max(bubbleHeight, minY);
        host.Size = new Vector2(bubbleWidth, bubbleHeight);

        // Centres a short text in the smallest bubble, beside the arrow: with minX 100,
        // bubbleArrow 10, bubbleSpace 15 and a width of 20, padX is (100 - 10 - 20 - 30) / 2 = 20.
        // A text that fills the bubble would make this negative, hence the floor of 0.
        var padX = Math.Max(0, (minX - bubbleArrow - width - 2 * bubbleSpace) / 2);
        var padY = Math.Max(0, (minY - height - 2 * bubbleSpace) / 2);
        var shift = new Vector2(padX + bubbleSpace, -(bubbleSpace + (cellType == SystemCellType ? 0 : padY)));
        // Moves the text past the arrow for another speaker's line in a left-to-right language,
        // and for the player's own in a right-to-left one. The second test is needed because cell
        // type 3 would pass the first whenever the language is right-to-left.
        if ((cellType == 1) != ALocalizeManager.Instance.IsRtl && cellType != SystemCellType)
            shift.X += bubbleArrow;
        // Pictures and words lie in separate layers, so both take the same shift to stay aligned.
        foreach (var layer in new[] { fg, bg })
            layer.AnchoredPosition = shift;

        cell.Node.Width = Node.Width;
        // The height includes the gaps around the bubble; a system cell has only the one below.
        cell.Node.Height = cellType == SystemCellType ? bubbleHeight + bottomSpace : bubbleHeight + upSpace + bottomSpace;
        cell.chatBg?.Size = host.Size;
        return host;
    }

    /// <summary>Makes the cell of a line, fills its speaker's marks, and says whether the line is the player's own.</summary>
    public (Node Cell, bool IsMine) SetNormalCell(ChatInfo.Chat line)
    {
        // A system line counts as nobody's own, even if it carries the player's id.
        var isMine = line.speakerId == ANetModulesDataAtlas.userInfo.tavId && line.msgType != MSGSTYPE_SYSTEM;
        var kind = line.msgType switch
        {
            MSGSTYPE_NORMAL or MSGSTYPE_HORN or MSGSTYPE_SYSTEMCHAT => isMine ? chatNormalMeCell : chatNormalTheyCell,
            MSGSTYPE_VOICE => isMine ? chatVoiceMeCell : chatVoiceTheyCell,
            MSGSTYPE_SYSTEM => chatSystemCell,
            MSGSTYPE_REDPACKET => isMine ? redPacketMeCell : redPacketTheyCell,
            _ => -1,
        };
        var cell = Instantiate(kind);
        // A cell without the mapper has nothing to fill and is handed back as it was made.
        if (cell.GetComponent<ViewChatNormalMapper>() is not { } mapper)
            return (cell, isMine);

        mapper.chatInfo = line;
        mapper.label = line.msgText;
        // A red packet whose mapper is not a ViewRedPacketMapper falls through all three branches,
        // so its msgText is not laid out as words.
        if (line.msgType == MSGSTYPE_VOICE)
            FillVoice(mapper, line, isMine);
        else if (mapper is ViewRedPacketMapper packet)
            packet.ShowPacket();
        else if (line.msgType != MSGSTYPE_REDPACKET)
            SetRichText(mapper, line, kind == chatSystemCell ? SystemCellType : isMine ? 0 : 1);
        Decorate(mapper, line, isMine, isText: line.msgType is not (MSGSTYPE_VOICE or MSGSTYPE_REDPACKET));
        return (cell, isMine);
    }

    private static void FillVoice(ViewChatNormalMapper cell, ChatInfo.Chat line, bool isMine)
    {
        // The second '_' field is the length: "a_7" shows 7", and a text without '_' shows
        // nothing.
        cell.time?.Text = line.msgText.Split('_') is [_, var seconds, ..] ? seconds + "\"" : "";
        cell.unread?.SetActive(!isMine && !line.isRead);
    }

    private static void Decorate(ViewChatNormalMapper cell, ChatInfo.Chat line, bool isMine, bool isText)
    {
        // A line counts as the system's by its speaker id, or by the NPC city head when somebody
        // else sent it; the player's own line with that head does not.
        var isSystem = line.speakerId == SystemSpeaker || (!isMine && line.msgText.StartsWith(MSG_HEAD_NPC_CITY));
        var user = ANetModulesDataAtlas.userInfo;
        // The player's own head comes from the current user data instead of the line, so it shows
        // the present icon even on an old line.
        if (isMine)
        {
            cell.player_name?.Node.SetActive(false);
            cell.alliance?.Node.SetActive(false);
            AGameTools.GetHeadIcon(cell.icon, user.iconId, user.iconType, user.iconName);
        }
        else
        {
            // The system speaker's name is a localisation key, while a player's name is shown as
            // written.
            cell.player_name?.Text = line.speakerId == SystemSpeaker ? line.speakerName.ToI18NString() : line.speakerName;
            cell.alliance?.Text = "[" + line.AllianceName + "]";
            // Without this an empty alliance name would still show as "[]".
            cell.alliance?.Node.SetActive(line.AllianceName.Length > 0);
            AGameTools.GetHeadIcon(cell.icon, line.headPic, line.headPicType, line.headPicName);
        }
        if (isSystem)
        {
            cell.iconBtn?.SetActive(false);
            cell.vipLv?.Node.SetActive(false);
            // Replaces the head that GetHeadIcon set above, so it has to come after it.
            if (cell.icon is { } head)
                AGameTools.SetImageSprite(head, SystemHead);
        }
        else if (cell.vipLv is { } vip)
        {
            vip.Text = "VIP" + line.vipLv;
            vip.Node.SetActive(line.vipLv != 0);
            // A lapsed VIP shows the level greyed, and the head stays as it is.
            vip.Color = Theme.Color(line.vipState == 0 ? "faint" : "gold");
        }
        // A value other than these three leaves both marks as the cell has them.
        switch (line.mod)
        {
            case ChatMod.MOD or ChatMod.TMOD:
                cell.icon_mod?.Node.SetActive(line.mod == ChatMod.MOD);
                cell.icon_tmod?.Node.SetActive(line.mod == ChatMod.TMOD);
                break;
            case ChatMod.NONE:
                cell.icon_mod?.Node.SetActive(false);
                cell.icon_tmod?.Node.SetActive(false);
                break;
        }
        cell.SetBubbleTappable(isText && !isMine && !isSystem);
        cell.SetBubbleLook(BubbleSprite(line, isMine));
    }

    /// <summary>
    /// The colour of a text bubble: notices and coloured system lines are gold, shared reports blue, and the game's own
    /// messages red. Null leaves the bubble of the speaker.
    /// </summary>
    private static string? BubbleSprite(ChatInfo.Chat line, bool isMine)
    {
        // Later tests overrule earlier ones: a horn line that shares a report is blue, and an NPC
        // city line from somebody else is red whatever its type.
        string? colour = null;
        if (line.msgType is MSGSTYPE_HORN or MSGSTYPE_SYSTEMCHAT)
            colour = "gold/0.3";
        if (line.msgText.Length > 0 && line.msgText[..1] is MSG_HEAD_SHARE_BATTLE or MSG_HEAD_SHARE_ZC or MSG_HEAD_SHARE_JJ)
            colour = "accent/0.35";
        if (!isMine && line.msgText.StartsWith(MSG_HEAD_NPC_CITY))
            colour = "bad/0.3";
        return colour;
    }

    /// <summary>
    /// Styles the text and gives the action for a tap on it, null where a tap does nothing. The
    /// tests go from cell type to message type to head, and the first that fits returns.
    /// </summary>
    private (List<Paragraph> Paragraphs, Action<string>? OnClick) Paragraphs(
        ViewChatNormalMapper cell, ChatInfo.Chat line, int cellType, string text)
    {
        var manager = RichTextManager.Instance;
        // Ids and items are read from msgText because the text passed in is already made for
        // display and may have lost them.
        var payload = line.msgText.Length > 0 ? line.msgText[1..] : "";
        var head = line.msgText.Length > 0 ? line.msgText[..1] : "";
        if (cellType == SystemCellType)
            return ([manager.HumanReadable2XML(text, new TextGenConfig { color = RichTextUtils.HexToColor(systemChatColor), size = SystemFontSize })], null);
        if (line.msgType == MSGSTYPE_SYSTEMCHAT)
            return ([manager.HumanReadable2XML(text, new TextGenConfig { color = RichTextUtils.HexToColor(line.colorStr + "FF") })], null);
        if (head == MSG_HEAD_UNION_INVITE)
        {
            var join = new TextGenConfig { color = TextColor, underline = true, underlineWidth = 3 };
            // The id is the second '|' field: "Wolves|42|1" gives 42. A missing or unreadable one
            // gives 0.
            var allianceId = payload.Split('|') is [_, var id, ..] && long.TryParse(id, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
            return ([manager.HumanReadable2XML(text, new TextGenConfig { color = RichTextUtils.HexToColor("FFF177FF") }),
                manager.HumanReadable2XML(UPersianUtils.IsRtlAndFix("join_alliance_msg".ToI18NString()), join)],
                _ => UnionInfo.SendJoinUnionMessage(allianceId));
        }
        if (head == MSG_HEAD_SHARE_EQUIP)
        {
            // Read once, when the cell is filled, and held by the tap action; an unreadable item
            // gives null, and the tap then does nothing.
            var item = ReadItem(payload);
            // In the kit's accent, as every link that opens something is: a deep violet hardly read on a bubble.
            var link = new TextGenConfig { color = Theme.Color("accent"), underline = true, underlineWidth = 3 };
            return ([manager.HumanReadable2XML(text, link)], _ =>
            {
                if (item is not null)
                    AGameTools.ShowEquipment(item);
            }
            );
        }
        if (head == MSG_HEAD_NPC_CITY)
            return ([manager.HumanReadable2XML(text, new TextGenConfig { color = RichTextUtils.HexToColor("FFE671") })], null);

        var config = line.msgType == MSGSTYPE_HORN ? new TextGenConfig { color = RichTextUtils.HexToColor("FFF177FF") } : new TextGenConfig { color = TextColor };
        var paragraphs = new List<Paragraph> { VorlundTools.GetPosParagraph(text, config) };
        // The config above sets no underline, so an underlined sentence is one that
        // GetPosParagraph marked, and it is recoloured to stand out as a link.
        foreach (var link in paragraphs[0].SentencesList.Where(sentence => sentence.genCFG.underline))
            link.genCFG.color = Theme.Color("good");
        // Has to run before the translation is added, because it hides the rule that the next step
        // may show.
        PlaceSeparator(cell, text, config);
        // The first character of a translation is dropped, so one of a single character would
        // leave an empty paragraph.
        if (line is { msgType: MSGSTYPE_NORMAL, isNeedDisplayTrans: true, translate.Length: > 1 })
        {
            paragraphs.Add(manager.HumanReadable2XML(UPersianUtils.IsRtlAndFix(line.translate[1..]), new TextGenConfig { color = DimColor }));
            cell.Node.FindDescendant("line")?.SetActive(true);
        }
        return (paragraphs, OfferJump);
    }

    /// <summary>
    /// Asked of the theme at each use instead of being stored, as is DimColor.
    /// </summary>
    private static Color TextColor => Theme.Color("text");

    private static Color DimColor => Theme.Color("dim");

    /// <summary>The rule between a line and its translation, hidden until there is one.</summary>
    private static void PlaceSeparator(ViewChatNormalMapper cell, string text, TextGenConfig config)
    {
        if (cell.Node.FindDescendant("line") is not { } line)
            return;
        var height = RichTextManager.Instance.GetPreferredHeight(line, RichTextManager.Instance.HumanReadable2XML(text, config), SeparatorMeasureWidth);
        // Moves the rule down by the measured height of the text, so that it lies under the words.
        line.AnchoredPosition = new Vector2(line.AnchoredPosition.X, -height);
        line.SetActive(false);
    }

    /// <summary>
    /// The width of the widest paragraph were none wrapped: one with 100 of text and an emoji of 48
    /// beside one of 90 gives 148. An empty list is answered first, since Max throws on it.
    /// </summary>
    private static float TextWidth(List<Paragraph> paragraphs) =>
        paragraphs.Count == 0 ? 0 : paragraphs.Max(paragraph => paragraph.SentencesList.Sum(sentence => sentence.bt == BlockType.TEXT
            ? RichTextManager.Instance.TestTextWidth(sentence.genCFG, sentence.content)
            : EmojiWidth(sentence.content)));

    /// <summary>As wide as its picture, which for a sticker is larger than for an emoji among words.</summary>
    private static float EmojiWidth(string token) =>
        RichTextManager.Instance.SpriteDict.GetValueOrDefault(token) is { } row
        && AResource.LoadSpriteFromPrefab(row.foldername, row.uID) is { } sprite
            ? sprite.Size.X
            : DefaultEmojiWidth;

    /// <summary>
    /// Used when a token has no row in SpriteDict or its sprite does not load.
    /// </summary>
    private const float DefaultEmojiWidth = 48;

    /// <summary>Asks before flying to a coordinate that a line names.</summary>
    public static void OfferJump(string link)
    {
        // The link comes without parentheses, which are added here: "12,34" is shown as (12,34).
        var content = "jump_to_pos".ToI18NString() + RichTextUtils.Colored($"({link})", "good");
        ACommonDialogUtils.Instance.ShowYesOrNoDialog(content, "ok", "cancel", () => JumpTo(link), templateName: "generalTips_yesORno");
    }

    private static void JumpTo(string link)
    {
        // Accepts either comma, with parentheses and spaces around the numbers: "(12, 34)" splits
        // into "(12" and " 34)", which trim to 12 and 34. Anything else ends without a jump.
        var parts = link.Split(',');
        if (parts.Length < 2)
            parts = link.Split('，');
        if (parts.Length < 2 || !int.TryParse(parts[0].Trim('(', ' '), CultureInfo.InvariantCulture, out var x)
            || !int.TryParse(parts[1].Trim(')', ' '), CultureInfo.InvariantCulture, out var y))
            return;
        // Set before the call below, which is given no coordinate itself.
        AChatManager.gotoCoordinate = new Vector2(x, y);
        ACustomExpression.Jump2CoordianteFromChat();
    }

    private static string SystemLine(string json)
    {
        var body = ChatJson.Read<SystemChat>(json);
        if (body is null)
            return json;
        // The third argument of a rank change is a number, replaced by the rank's name in the
        // player's own alliance; a rank missing from rankNameDic stays a number.
        var args = body.systemChatPara.Split('|');
        if (body.systemChatContent == "alliance_raise_rank" && args.Length > 2
            && int.TryParse(args[2], CultureInfo.InvariantCulture, out var rank) && UnionInfo.UserUnion.rankNameDic.ContainsKey(rank))
            args[2] = UnionInfo.UserUnion.GetRankName(rank);
        return ACommonDialogUtils.Fill(body.systemChatContent.ToI18NString(), args);
    }

    private static string SystemMessage(string json)
    {
        var body = ChatJson.Read<SystemChat>(json);
        if (body is null)
            return json;
        // Each argument says before its first '$' how to read it: "0$Kraken" gives Kraken as it
        // stands, "1$some_key" the translation of some_key, and any other form is kept whole.
        // Splitting into two at most leaves a later '$' in the value.
        var args = body.systemChatPara.Split('|').Select(arg => arg.Split('$', 2) switch
        {
            ["0", var value] => value,
            ["1", var id] => id.ToI18NString(),
            _ => arg,
        }).ToArray();
        return ACommonDialogUtils.Fill(body.systemChatContent.ToI18NString(), args);
    }

    private static string Invitation(string payload)
    {
        var fields = payload.Split('|');
        // The third '|' field picks the wording, so "Wolves|42|1" takes the text at index 1; a
        // missing, unreadable or out-of-range index takes the first.
        var index = fields.Length > 2 && int.TryParse(fields[2], CultureInfo.InvariantCulture, out var n) ? n : 0;
        if (UnionInviteStrs.Count == 0)
            FillInviteTexts();
        // With no texts even after filling, the alliance name stands alone.
        var format = UnionInviteStrs.Count == 0 ? "{0}" : UnionInviteStrs[index >= 0 && index < UnionInviteStrs.Count ? index : 0];
        return ACommonDialogUtils.Fill(format, ["【" + fields[0] + "】"]);
    }

    private static GameItem? ReadItem(string json) => ChatJson.Read<GameItem>(json);

    private static string EquipmentName(string json)
    {
        // If the item cannot be read, or its id has no equipment data, the raw payload is shown.
        if (ReadItem(json) is not { } item || ADataAtlasManager.GetDataWithTypeById<Equip>(item.id) is not { } equip)
            return json;
        var name = equip.equipName.ToI18NString().Replace("{0}", equip.useLimitation.ToString(CultureInfo.InvariantCulture));
        // A limit of 10 still gets the brackets, and 11 does not.
        return equip.useLimitation <= 10 ? "【" + name + "】" : name;
    }

    /// <summary>The body of a system line.</summary>
    private sealed class SystemChat
    {
        public string systemChatContent { get; set; } = "";
        /// <summary>
        /// Empty by default, so a body without it still splits, into one empty argument.
        /// </summary>
        public string systemChatPara { get; set; } = "";
    }
}
