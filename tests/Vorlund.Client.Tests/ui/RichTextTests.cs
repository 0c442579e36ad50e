namespace Vorlund.Client.Tests;

public class RichTextTests : GameTest
{
    private readonly RichTextManager manager;
    private readonly Node host;

    public RichTextTests()
    {
        manager = RichTextManager.Instance;
        manager.Init();
        host = manager.AddRichTextInstance(new Node("cell"), 300, ShowMode.FullContent);
    }

    private IEnumerable<string> Texts => host.GetComponentsInChildren<Label>().Select(label => label.Text);

    [Theory]
    [InlineData("ab /wy/ cd", "ab |[/wy/]| cd")]
    [InlineData("/nothing/ \\n", "/nothing/ \n")]
    [InlineData("😀", " |[/wy/]| ")]
    [InlineData("🇫", " |[/wy/]|  |[/wy/]| ")]
    public void TokensWithARowBecomePictures(string text, string expected) => Assert.Equal(
        expected,
        string.Join('|', Parse(text).SentencesList.Select(part => part.bt == BlockType.IMAGE ? $"[{part.content}]" : part.content)));

    [Fact]
    public void LinesHoldTheWholeTextWithinTheWidth()
    {
        Paragraph[] paragraphs = [Parse("The gate holds/smile/ for one more day"), Parse("Go")];
        var expected = manager.GetPreferredHeight(host, paragraphs, 300);
        Assert.Equal(expected, manager.SetText(host, paragraphs, 300));
        Assert.Equal(4 * 48, expected);
        Assert.Equal("The gate holds| for one more|day|Go", string.Join("|", Texts)); // The space at the break is dropped.
        Assert.NotNull(host.GetComponentInChildren<Image>()!.Sprite);
        Assert.All(host.GetComponentsInChildren<Graphic>(),
            block => Assert.InRange(block.Node.WorldRect.Right - host.WorldRect.Left, 1, 300));

        RichTextManager.ClearText(host);
        Advance(0.1);
        Assert.Empty(Texts);
    }

    [Fact]
    public void NoWrappedLineBeginsWithTheSpaceAtWhichItWasBroken()
    {
        const string text = "Rebels are gathering in the north. Good hunting, everyone!";
        for (var width = 120; width <= 600; width += 3)
        {
            manager.SetText(host, Parse(text), width);
            Assert.DoesNotContain(Texts, piece => piece.StartsWith(' '));
            Assert.Equal(text.Replace(" ", ""), string.Concat(Texts).Replace(" ", ""));
            RichTextManager.ClearText(host);
            Advance(0.1);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BrokenMarkupIsLaidOutToItsEnd(bool isRtl)
    {
        ALocalizeManager.Instance.SetLanguage(isRtl ? ASystemLanguage.Arabic : ASystemLanguage.English);
        string[] scraps =
            ["<color=#ffcc00>", "</color>", "<color=#", "<color=red>", "<b>", "<", ">", "/wy/",
                "/", "\n", "\r\n", " ", "WW", "سلام", "(", ")", "\ud83d"];
        var random = new Random(1);
        var label = new Node("label") { Size = new Vector2(120, 400) }.AddComponent(new RtlText { setTextUseCoroutine = false });
        for (var round = 0; round < 300; round++)
        {
            var text = string.Concat(random.GetItems(scraps, random.Next(1, 16)));
            label.Text = text;
            var height = manager.SetText(host, Parse(UPersianUtils.IsRtlAndFix(text)), random.Next(1, 200), (ShowMode)(round % 2));
            Assert.InRange(height, 0, 10_000);
        }
    }

    [Fact]
    public void AColourCarriesOverToTheNextLine()
    {
        manager.SetText(host, Parse("<color=#ffcc00>WWWWWWWWWW</color>!"), 300);
        Assert.Equal(["<color=#ffcc00>WWWWWWWW</color>", "<color=#ffcc00>WW</color>!"], Texts);
    }

    [Fact]
    public void ASingleLineEndsInAnEllipsis()
    {
        Assert.Equal(48, manager.SetText(host, Parse("The gate holds for one more day"), 300, ShowMode.SingleLine));
        Assert.Matches(@"^The gate.*\.\.\.$", Assert.Single(Texts));
        Assert.InRange(host.Width, 250, 300);
    }

    /// <summary>
    /// A line shown alone is filled to its width and cut with an ellipsis, a long word after a short one too, and each piece
    /// of it is as wide as what it shows: broken at the space, the short word alone took an ellipsis wider than its box.
    /// </summary>
    [Theory]
    [InlineData("Recruit: Wwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwww")]
    [InlineData("<color=#ffcc00>Recruit:</color> Wwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwww")]
    [InlineData("<color=#ffcc00>Recruit: Wwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwww</color>")]
    public void ALineShownAloneIsCutAtItsEndWithinItsBox(string text)
    {
        manager.SetText(host, Parse(text), 300, ShowMode.SingleLine);
        var labels = host.GetComponentsInChildren<Label>().ToList();
        Assert.All(labels, label => Assert.False(label.IsCutOff, $"\"{label.Text}\" in {label.Node.Width}"));
        Assert.StartsWith("Recruit: W", System.Text.RegularExpressions.Regex.Replace(string.Concat(labels.Select(label => label.Text)), "<[^>]*>", ""));
        Assert.Matches(@"w\.\.\.(</color>)?$", labels[^1].Text);
        Assert.InRange(labels.Sum(label => label.Node.Width), 250, 300);
        Assert.InRange(host.Width, 250, 300);
    }

    [Theory]
    [InlineData(ShowMode.SingleLine)]
    [InlineData(ShowMode.FullContent)]
    public void WhatIsWiderThanALineGetsOneToItself(ShowMode mode) =>
        Assert.Equal(mode == ShowMode.SingleLine ? 48 : 3 * 48, manager.SetText(host, Parse("W/wy/W"), 0, mode));

    [Fact]
    public void RightToLeftLinesAreTakenFromTheEndAndBreakAtSpaces()
    {
        ALocalizeManager.Instance.SetLanguage(ASystemLanguage.Arabic);
        manager.SetText(host, Parse("fourth third second first"), 300);
        Assert.Equal([" second first", "fourth third"], Texts);
        Assert.All(
            host.GetComponentsInChildren<Label>(), block => Assert.Equal(300, block.Node.WorldRect.Right - host.WorldRect.Left));
    }

    /// <summary>A link wider than a line is cut where it must, and each of its pieces stands for the whole.</summary>
    [Fact]
    public void EachPieceOfAWrappedLinkReportsTheWholeLink()
    {
        MapTool.worldMapCalcWidth = MapTool.worldMapCalcHeight = 1200;
        var clicked = new List<string>();
        manager.SetText(host, VorlundTools.GetPosParagraph("Meet me at 120,455", new TextGenConfig()), 60, onClick: clicked.Add);
        host.GetComponentsInChildren<Button>().ForEach(link => link.OnClick.Invoke());
        Assert.True(clicked.Count > 1, $"{clicked.Count} pieces");
        Assert.All(clicked, link => Assert.Equal("120,455", link));
    }

    /// <summary>
    /// A coordinate's link that found too little room at the end of a line was cut inside its figures, as "(12,3" with "4)"
    /// on the next line; at any width at which it fits a line, it stands whole on one.
    /// </summary>
    [Fact]
    public void ALinkThatFitsALineIsNeverCutInsideItsFigures()
    {
        MapTool.worldMapCalcWidth = MapTool.worldMapCalcHeight = 1200;
        const string text = "Dawn Lancers, hold the gate at (120,455) by noon";
        for (var width = 200; width <= 600; width += 3)
        {
            manager.SetText(host, VorlundTools.GetPosParagraph(text, new TextGenConfig()), width);
            var lines = host.Find(RichTextInstance.TextContainer)!.Children
                .Select(line => string.Concat(line.GetComponentsInChildren<Label>().Select(label => label.Text))).ToList();
            Assert.Equal(text.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
            Assert.True(lines.Exists(line => line.Contains("120,455", StringComparison.Ordinal)),
                $"At {width}: {string.Join(" | ", lines)}");
            RichTextManager.ClearText(host);
            Advance(0.1);
        }
    }

    /// <summary>At any width the "(" before a coordinate goes with it to the next line, never left at a line's end.</summary>
    [Fact]
    public void AnOpeningBracketKeepsToTheLinkAfterIt()
    {
        MapTool.worldMapCalcWidth = MapTool.worldMapCalcHeight = 1200;
        const string text = "Meet me at (120,455) by noon";
        var carried = 0;
        for (var width = 200; width <= 600; width += 3)
        {
            manager.SetText(host, VorlundTools.GetPosParagraph(text, new TextGenConfig()), width);
            var lines = host.Find(RichTextInstance.TextContainer)!.Children
                .Select(line => string.Concat(line.GetComponentsInChildren<Label>().Select(label => label.Text))).ToList();
            Assert.Equal(text.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
            Assert.DoesNotContain(lines.SkipLast(1), line => line.EndsWith('('));
            carried += lines.Count(line => line.StartsWith("(1", StringComparison.Ordinal));
            RichTextManager.ClearText(host);
            Advance(0.1);
        }
        Assert.True(carried > 0); // Some width breaks the line just before the link.
    }

    /// <summary>
    /// A line barely wider than the "(" takes the bracket, and breaks the link after it where the link's first figure finds
    /// no room beside it: the bracket was carried from line to line for ever.
    /// </summary>
    [Fact]
    public void ABracketAloneOnItsLineStaysThere()
    {
        MapTool.worldMapCalcWidth = MapTool.worldMapCalcHeight = 1200;
        const string text = "Meet me at (120,455) by noon";
        for (var width = 8; width <= 60; width++)
        {
            manager.SetText(host, VorlundTools.GetPosParagraph(text, new TextGenConfig()), width);
            var lines = host.Find(RichTextInstance.TextContainer)!.Children
                .Select(line => string.Concat(line.GetComponentsInChildren<Label>().Select(label => label.Text))).ToList();
            Assert.Equal(text.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
            RichTextManager.ClearText(host);
            Advance(0.1);
        }
    }

    [Fact]
    public void ColoursConvertBothWays()
    {
        Assert.Equal("FF000080", RichTextUtils.ColorToHex(RichTextUtils.HexToColor("#FF000080")));
        Assert.Equal(Color.Green, RichTextUtils.HexToColor("0x00FF00"));
    }

    private Paragraph Parse(string text) => manager.HumanReadable2XML(text, new TextGenConfig());
}
