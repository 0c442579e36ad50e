using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.RegularExpressions;

namespace Vorlund.Client.Chat;

/// <summary>What a link in a text leads to.</summary>
public enum HylinkEventType
{
    position,
    URL,
    other,
}

/// <summary>The pattern of one kind of link, and its colour.</summary>
public sealed record HyLinkStyle(string regexString, string colorString);

/// <summary>One link of a drawn text: the characters it covers there, and what it says.</summary>
public sealed class HrefInfo
{
    /// <summary>The first and the last character of the link in the text as it is drawn, colour tags left out.</summary>
    public int startIndex, endIndex;
    public string name = "";
    public HylinkEventType eventType;

    /// <summary>Where the link was drawn, in the label's space: a box for each line that it covers.</summary>
    public readonly List<Rect> boxes = [];
}

/// <summary>
/// A label that colours the links in its text and answers taps on them: a map coordinate in parentheses offers a flight
/// there, and a web address in square brackets offers to open it in the browser, after showing where it leads.
/// </summary>
public sealed partial class TextHyperlink : RtlText, IPointerClickHandler
{
    private static readonly StringBuilder s_TextBuilder = new();

    public readonly List<HrefInfo> m_HrefInfos = [];
    // Both kinds of link read in the kit's accent, as every link that opens something does: a deep green or blue is
    // hardly seen on a dark panel.
    public readonly Dictionary<HylinkEventType, HyLinkStyle> regexMapper = new()
    {
        [HylinkEventType.position] = new(@"\(\d{1,4}(,|，)\d{1,4}\)", RichTextUtils.KitHex("accent")),
        [HylinkEventType.URL] = new(@"\[\S+\]", RichTextUtils.KitHex("accent")),
    };

    private readonly Listeners<HrefInfo> m_OnHrefClick = new();
    private string source = "";

    public Listeners<HrefInfo> onHrefClick => m_OnHrefClick;

    private Regex s_HrefRegex => field ??= new Regex(
        string.Join('|', regexMapper.Values.Select(style => "(" + style.regexString + ")")), RegexOptions.None, TimeSpan.FromSeconds(1));

    /// <summary>The text with its links, which is drawn with them coloured.</summary>
    [AllowNull]
    public override string Text
    {
        get => source;
        set
        {
            source = value ?? "";
            base.Text = GetOutputText(source);
        }
    }

    /// <summary>Whether a match is a coordinate on the map, a web address, or neither.</summary>
    public HylinkEventType IsMatchConditions(string value)
    {
        if (Regex.IsMatch(value, "^" + regexMapper[HylinkEventType.position].regexString + "$"))
            return ParseCoordinate(value) is { } tile && !MapTool.IsTileOutOfBound(tile) ? HylinkEventType.position : HylinkEventType.other;
        return Regex.IsMatch(value, "^" + regexMapper[HylinkEventType.URL].regexString + "$") ? HylinkEventType.URL : HylinkEventType.other;
    }

    /// <summary>The text to draw: each link coloured, and the full-width comma of a coordinate written as ",".</summary>
    public string GetOutputText(string text)
    {
        m_HrefInfos.Clear();
        s_TextBuilder.Clear();
        var (position, printed) = (0, 0);
        foreach (Match match in s_HrefRegex.Matches(text))
        {
            var kind = IsMatchConditions(match.Value);
            if (kind == HylinkEventType.other)
                continue;
            var before = text[position..match.Index];
            s_TextBuilder.Append(before).Append("<color=#").Append(regexMapper[kind].colorString).Append('>');
            printed += before.Length;
            m_HrefInfos.Add(new HrefInfo
            {
                name = match.Value,
                eventType = kind,
                startIndex = printed,
                endIndex = printed + match.Length - 1,
            });
            s_TextBuilder.Append(match.Value.Replace('，', ',')).Append("</color>");
            printed += match.Length;
            position = match.Index + match.Length;
        }
        s_TextBuilder.Append(text[position..]);
        return s_TextBuilder.ToString();
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.LocalPoint(Node) is not { } point)
            return;
        foreach (var link in m_HrefInfos)
        {
            FindBoxes(link);
            if (link.boxes.Exists(box => point.X >= box.Left && point.X < box.Right && point.Y >= box.Bottom && point.Y < box.Top))
            {
                m_OnHrefClick.Invoke(link);
                ADebug.Log("点了一下");
                return;
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RaycastTarget = true;
        m_OnHrefClick.Add(Follow);
        if (source.Length == 0 && BaseText.Length > 0)
            Text = BaseText;
    }

    /// <summary>
    /// Offers what a link leads to. Only addresses of the web are opened, and only once the player has seen where they lead.
    /// </summary>
    private static void Follow(HrefInfo link)
    {
        switch (link.eventType)
        {
            case HylinkEventType.URL when WebAddress(link.name[1..^1]) is { } address:
                ACommonDialogUtils.Instance.ShowYesOrNoDialog(
                    "open_link_confirm".ToI18NString() + "\n" + RichTextUtils.Colored(address, "accent"), "ok", "cancel",
                    () => Platform.OpenUrl(address), templateName: "generalTips_yesORno");
                break;
            case HylinkEventType.position:
                ChatListView.OfferJump(link.name.Length >= 3 ? link.name[1..^1].Replace('，', ',') : link.name);
                break;
        }
    }

    /// <summary>An absolute http or https address, or null for anything else.</summary>
    public static string? WebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? uri.AbsoluteUri
            : null;

    private static Vector2? ParseCoordinate(string value)
    {
        var parts = value[1..^1].Replace('，', ',').Split(',');
        return parts.Length >= 2 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out var x)
            && int.TryParse(parts[1], CultureInfo.InvariantCulture, out var y)
            ? new Vector2(x, y)
            : null;
    }

    /// <summary>A box for each line the link was drawn on: a character left of the box's start begins a new line.</summary>
    private void FindBoxes(HrefInfo link)
    {
        link.boxes.Clear();
        Rect? box = null;
        for (var index = link.startIndex; index <= link.endIndex; index++)
        {
            var cell = CharacterRect(index);
            if (box is { } open && cell.Left < open.Left)
            {
                link.boxes.Add(open);
                box = cell;
            }
            else
            {
                box = box is { } growing ? growing.Union(cell) : cell;
            }
        }
        if (box is { } last)
            link.boxes.Add(last);
    }
}
