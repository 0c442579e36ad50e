using System.IO.Compression;

namespace Vorlund.Client.Tests;

public sealed class SmallWidgetTests : UITest
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void AGuideMaskLetsTouchesThroughItsHole(bool passesEvents, int expectedClicks)
    {
        var screen = Spawn("""<Column dock="fill" pad="margin"><WebView/><Footer><Button text="web_open_browser"/></Footer></Column>""");
        var loads = 0;
        screen.GetComponentInChildren<OstraWebView>()!.Start("https://help.example/faq?lang=en", () => loads++);
        Advance(1);
        var button = screen.GetComponentInChildren<Button>()!;
        var (clicks, misses, target) = (0, 0, button.Node.WorldRect);
        button.OnClick.Add(() => clicks++);
        var mask = GuideMask.SetRectCenter(target.Center, target.Size, () => misses++, GuideMask.VignetteOnMiss, passesEvents);

        Click(button);
        Assert.False(mask.Vignette.Node.Active);
        Click(target.Center with { X = target.Left + 20 });
        Assert.Equal((expectedClicks, 1, 1, true), (clicks, misses, loads, mask.Vignette.Node.Active));
        if (Environment.GetEnvironmentVariable("VORLUND_SHOTS") is { } folder)
            Screenshot.Save(Path.Join(folder, "GuideMask.png"), 0.4f);
        mask.Node.DestroyNow();
        Assert.Null(GuideMask.instance);
    }

    [Fact]
    public void ThePagedGridRefillsOnlyThePageThatComesIntoReach()
    {
        var grid = Spawn("""
            <ScrollView with="Graphic QVGridPackage" content="strip" vertical="false" onValueChanged="OnScrollValueChange"
                        QVGridPackage.scrollView="strip" pageItem="a b c" spaceSize="10 20">
              <cellItem><Label/></cellItem>
              <Node name="strip"><Repeat page="a b c"><GridLayout name="{page}" with="QVGridPageItem"/></Repeat></Node>
            </ScrollView>
            """).Require<QVGridPackage>();
        var strip = grid.scrollView!;
        Advance(0.1);
        var numbers = grid.Node.AddComponent<Numbers>();
        var turns = new List<int>();
        grid.OnPageChange = (_, page) => turns.Add(page);
        grid.Adapter = numbers;
        Assert.Equal((3, 400, 92.5f, 85f), (grid.pageCount, strip.LocalPosition.X, grid.cellSize.X, grid.cellSize.Y));
        Advance(2.1);

        // A short drag snaps back; one past half a page turns to the next and fills only the page after that.
        DragAcross(grid, -150);
        Assert.Equal((0, 400f, 32), (grid.pageIndex, strip.LocalPosition.X, numbers.fills));
        DragAcross(grid, -250);
        Assert.Equal((1, 0f, 35), (grid.pageIndex, strip.LocalPosition.X, numbers.fills));

        // The buttons turn as far as there are pages.
        grid.NextPage();
        Advance(2.1);
        grid.NextPage();
        Advance(2.1);
        Assert.Equal(34, grid.GetItemIndex(grid.centerPage!.Node.Children[^1]));
        Assert.Equal(grid.Node.WorldRect.Left, grid.centerPage.Node.WorldRect.Left, 0.5f);
        Assert.Equal([0, 1, 2], turns);
    }

    [Fact]
    public void LinkedSlidersRiseOnlyAsFarAsThePoolAllows()
    {
        var group = Spawn("""
            <Column with="GearSliderGroup GearSliderAdapter" gearSliderArray="a b" enableFillArray="barA barB" ProportionArray="1 2"
                    taxRate="0.5" adapter="." GearSliderAdapter.initCountArray="100 50">
              <Slider name="a" with="GearSlider"/><Slider name="b" with="GearSlider"/><Node name="barA"/><Node name="barB"/>
            </Column>
            """).Require<GearSliderGroup>();
        Advance(0.1);
        group.gearSliderArray[0].Value = 40;
        Assert.Equal([100, 80], group.enableCountArray);
        Assert.Equal((false, 0.8f), (group.IsGearDone(), group.enableFillArray[1].LocalScale.X));
        group.gearSliderArray[1].Value = 90;
        Assert.Equal((80f, true, 15L), (group.gearSliderArray[1].Value, group.IsGearDone(), group.GetTaxWithIndex(1)));
        group.Reset();
        Assert.Equal([100, 50], group.countArray);
    }

    [Fact]
    public void TabsSwitchPagesAndAHoldRepeats()
    {
        var tabs = Spawn("""
            <TabPage pageList="tab0 tab1">
              <Tabs width="600" height="100">
                <Repeat i="0 1">
                  <Tab name="tab{i}" literal="{i}" with="TabToggleObject" pageObject="page{i}" onValueChanged="OnToolgeValueChange"/>
                </Repeat>
              </Tabs>
              <Node name="page0"/>
              <Hotspot name="page1" with="LongPressListener" size="200" pos="0 400"/>
            </TabPage>
            """).Require<TabPage>();
        var shown = new List<int>();
        tabs.OnPageIndexChange = (_, index) => shown.Add(index);
        Advance(0.1);
        foreach (var index in new[] { 1, 1, 0, 1 })
            Click(tabs.pageList[index]);
        Assert.Equal([0, 1, 0, 1], shown);

        var (repeats, total) = (0, 0);
        tabs.GetComponentInChildren<LongPressListener>()!.RegistAction(0.1f, count => repeats += count, count => total = count);
        Input.Feed.MoveMouse(Screen.Center + new Vector2(0, 400));
        Input.Feed.PressMouse();
        Advance(0.35);
        Input.Feed.ReleaseMouse();
        Advance(0.3);
        Assert.Equal((3, 3), (repeats, total));
    }

    [Fact]
    public void AVoiceClipSurvivesItsPayloadAndBadInputIsRefused()
    {
        var device = new Hum();
        Microphone.Current.Device = device;
        Assert.True(ASoundRecord.TryStartRecording());
        Advance(2.5);
        ASoundRecord.EndRecording(out var length, out var clip);
        var copy = ASoundRecord.CreateClip(int.MaxValue, 1, clip!.Frequency);
        ASoundRecord.SetData(copy, ASoundRecord.GetData(clip));
        Assert.Equal(2, length);
        Assert.True(clip.Samples.SequenceEqual(copy.Samples));
        Assert.Equal("0000803F000000C0", Convert.ToHexString(ASoundRecord.FloatsToBytes([1, -2])));

        var bomb = SVZip.ConvertBytesZlib(new byte[2_000_000], CompressionMode.Compress);
        Assert.Throws<InvalidDataException>(() => ASoundRecord.SetData(copy, bomb));

        // A peer's line names the clip's size: it is held to 20 s at our rate in two channels, and a stereo clip keeps both.
        var huge = ASoundRecord.CreateClip(int.MaxValue, 9, 1_000_000_000);
        Assert.Equal((2, 22100, 20 * 22100), (huge.Channels, huge.Frequency, huge.SampleCount));
        Assert.Equal(20 * 8000, ASoundRecord.CreateClip(int.MaxValue, 1, 8000).SampleCount);
        var stereo = new AudioClip("stereo", [0.5f, -0.5f, 0.25f, -0.25f], 2, 22100);
        var stereoCopy = ASoundRecord.CreateClip(2, 2, 22100);
        ASoundRecord.SetData(stereoCopy, ASoundRecord.GetData(stereo));
        Assert.Equal(stereo.Samples, stereoCopy.Samples);
        Assert.Throws<InvalidDataException>(() => ASoundRecord.SetData(ASoundRecord.CreateClip(1, 2, 22100), ASoundRecord.GetData(stereo)));
        Microphone.Current.Device = null;
        Assert.False(ASoundRecord.TryStartRecording());
        ASoundRecord.EndRecording(out _, out clip);
        Assert.Null(clip);
    }

    [Fact]
    public void ArabicAndRichTextReadAsWritten()
    {
        const string arabic = "تقدمت قواتنا نحو المدينة الشمالية، واستعد الحراس للدفاع عن البوابة حتى الفجر.";
        MapTool.worldMapCalcWidth = MapTool.worldMapCalcHeight = 1200;
        var card = Spawn("""
            <Column style="window" width="760" fitHeight="true" pad="48" gap="32">
              <Node name="rich" height="100"/>
              <Label name="arabic" align="right"/>
              <Node name="richArabic" height="60"/>
            </Column>
            """);
        var manager = RichTextManager.Instance;
        manager.Init();
        var style = new TextGenConfig { color = RichTextUtils.HexToColor("#eaf2f8") };
        var links = new List<string>();
        var english = "<color=#ffcc00>The gate</color> holds /wy/ meet me at 120,455 <color=#62d67f>before dawn</color> 😀";
        var rich = manager.AddRichTextInstance(card.Find("rich")!, 660, ShowMode.FullContent);
        manager.SetText(rich, VorlundTools.GetPosParagraph(english, style), 660, onClick: links.Add);

        // Blocks stand in reading order, and each block's text is shaped into display order.
        ALocalizeManager.Instance.SetLanguage(ASystemLanguage.Arabic);
        var label = card.Find("arabic")!.Require<RtlText>();
        label.Text = arabic;
        var spans = manager.HumanReadable2XML(
            RtlTextUtil.CreateColorLabel("<color=#ffcc00>", "البوابة") + " صامدة /wy/ حتى الفجر", style);
        var shaped = new Paragraph();
        shaped.SentencesList.AddRange(spans.SentencesList.Select(part =>
            part.bt == BlockType.TEXT ? part with { content = UPersianUtils.IsRtlAndFix(part.content) } : part));
        var richArabic = manager.AddRichTextInstance(card.Find("richArabic")!, 660, ShowMode.FullContent);
        manager.SetText(richArabic, shaped, 660);
        (rich.LocalPosition, richArabic.LocalPosition) = (new Vector3(-330, 50, 0), new Vector3(-330, 30, 0));
        Advance(0.2);
        if (Environment.GetEnvironmentVariable("VORLUND_SHOTS") is { } folder)
            Screenshot.Save(Path.Join(folder, "ArabicAndRichText.png"), 0.5f);

        // The text was broken into lines before it was turned round, and its first word ends the first line.
        Assert.InRange(label.VisibleLines, 2, 4);
        Assert.Equal(label.VisibleLines, label.Text.Split('\n').Length);
        Assert.StartsWith(ArabicShaper.Shape("تقدمت"), label.Text.Split('\n')[0].Split(' ')[^1]);
        var first = richArabic.GetComponentsInChildren<Label>().Single(block => block.Text.Contains("<color=#ffcc00>"));
        Assert.True(first.Node.WorldRect.Left >= richArabic.GetComponentInChildren<Image>()!.Node.WorldRect.Right);
        Assert.Contains(rich.GetComponentsInChildren<Image>(), image => image.Sprite is not null);
        rich.GetComponentsInChildren<Button>().ForEach(link => link.OnClick.Invoke());
        Assert.Equal("120,455", Assert.Single(links.Distinct()));
    }

    /// <summary>
    /// A footer's buttons keep between its margins: three in a popup's window, whose footer has margins of 44, and four across
    /// a full dialog's page.
    /// </summary>
    [Theory]
    [InlineData(940, "44 0 44 44", 3)]
    [InlineData(984, "0", 4)]
    public void AFootersButtonsStayBetweenItsMargins(int width, string pad, int buttons)
    {
        var window = Spawn($"""
            <Column width="{width}" fitHeight="true">
              <Footer pad="{pad}"><Repeat i="1..{buttons}"><Button literal="Intensify"/></Repeat></Footer>
            </Column>
            """);
        Advance(0.1);
        var unit = window.WorldRect.Width / width;
        var margin = (pad == "0" ? 0 : 44) * unit;
        var (left, right) = (window.WorldRect.Left + margin, window.WorldRect.Right - margin);
        var placed = window.GetComponentsInChildren<Button>().Select(button => button.Node.WorldRect).ToList();
        Assert.Equal(buttons, placed.Count);
        Assert.All(placed, rect => Assert.InRange(rect.Left, left - unit, right - rect.Width + unit));
    }

    /// <summary>A button's cost or time lies on a chip as wide as it, in the middle under the label, on every kind of button.</summary>
    [Theory]
    [InlineData("""<Button kind="primary" literal="Upgrade" sub="00:00:21"/>""")]
    [InlineData("""<Button literal="Research" subIcon="item73" sub="1,250"/>""")]
    [InlineData("""<GoldButton literal="Finish now" sub="284"/>""")]
    public void AButtonsChipHugsItsCost(string button)
    {
        var root = Spawn($"""<Column width="600">{button}</Column>""").Children[0];
        Advance(0.1);
        var (face, chip) = (root.WorldRect, root.FindDescendant("second")!.WorldRect);
        Assert.InRange(chip.Width, root.FindDescendant("sub")!.WorldRect.Width, face.Width / 2);
        Assert.Equal(face.Center.X, chip.Center.X, 1f);
    }

    /// <summary>
    /// Greyed, a button of every kind looks alike, clickable or not, and its kind comes back with it: an amber button greyed
    /// once read light grey with dark letters beside a dark, see-through blue one.
    /// </summary>
    [Fact]
    public void GreyedButtonsOfEveryKindLookAlike()
    {
        var screen = Spawn("""
            <Column width="1000">
              <Row name="kinds" gap="20">
                <Button kind="primary" literal="Heal"/><Button literal="Go"/><GoldButton literal="Heal now" sub="284"/>
              </Row>
              <IconButton name="plain" kind="plain" icon="trash"/>
            </Column>
            """);
        Advance(0.1);
        var buttons = screen.FindDescendant("kinds")!.GetComponentsInChildren<Button>().ToList();
        AUILogic.EnableCostButton(buttons[0], isEnabled: false);
        AUILogic.EnableCostButton(buttons[1], isEnabled: false);
        AGameTools.MakeButtonGrayOrNormal(buttons[2], gray: true, canClick: true);
        Advance(0.1);
        var greyed = buttons.Select(Look).ToList();
        Assert.All(greyed, look => Assert.Equal(greyed[0], look));

        foreach (var button in buttons)
            AGameTools.MakeButtonGrayOrNormal(button, gray: false);
        Advance(0.1);
        Assert.Equal(["button_primary", "button_secondary", "button_secondary"], buttons.Select(button => button.Node.Require<Image>().Sprite!.Name));
        Assert.Equal((Theme.Color("ink"), Theme.Color("white")), (Ink(buttons[0]), Ink(buttons[1])));
        Assert.NotEqual(Look(buttons[0]), Look(buttons[1]));

        // A plain icon button has no face to grey: its icon keeps the dimming of a disabled control.
        var plain = screen.FindDescendant("plain")!.Require<Button>();
        AGameTools.MakeButtonGrayOrNormal(plain, gray: true);
        Assert.Equal((plain.DisabledTint, true), (plain.TargetGraphic!.Tint, plain.DisabledTint.A < 1));

        static Color Ink(Button button) => button.Node.FindDescendant("label")!.Require<Label>().Color;

        // What the drawing of a button's face and label depends on.
        static (string? Picture, bool Grey, Color Tint, Color Ink) Look(Button button)
        {
            var face = button.Node.Require<Image>();
            return (face.Sprite?.Name, face.Grey, face.Tint, Ink(button));
        }
    }

    /// <summary>
    /// The main screen's gold counter keeps its plus clear of the badge on its corner, and the strip's counters stay within the
    /// screen, with five resources shown or three.
    /// </summary>
    [Theory]
    [InlineData("food metal oil alloy mithral", "7")]
    [InlineData("food metal", "99")]
    public void TheGoldCountersBadgeLeavesItsPlusInSight(string shown, string badge)
    {
        var strip = Spawn("""<Row width="1080" height="84" pad="12 0"><ResourceStrip goldModule="hud_openGoldShop"/></Row>""");
        foreach (var resource in new[] { "food", "metal", "oil", "alloy", "mithral" })
            strip.FindDescendant($"btn_add{resource}")!.SetActive(shown.Contains(resource));
        strip.FindDescendant("tipsChargeShop")!.SetActive(true);
        strip.FindDescendant("tipsChargeShop_num")!.Require<Label>().Text = badge;
        Advance(0.1);
        var gold = strip.FindDescendant("btn_gold")!;
        var plus = gold.GetComponentsInChildren<Image>().Single(image => image.Sprite?.Name == "plus").Node.WorldRect;
        var corner = strip.FindDescendant("tipsChargeShop")!.WorldRect;
        Assert.False(plus.Overlaps(corner), $"The plus at {plus} lies under the badge at {corner}.");
        Assert.InRange(plus.Right, gold.WorldRect.Left, gold.WorldRect.Right);
        Assert.InRange(gold.WorldRect.Right, strip.WorldRect.Left, strip.WorldRect.Right);
    }

    /// <summary>
    /// Badges and dots on cards flush with a list's sides and top keep within what it shows, and still scroll with their cards;
    /// one that nothing clips stands out over its card's corner.
    /// </summary>
    [Fact]
    public void ABadgeOnACardFlushWithAListsSideShowsWhole()
    {
        var screen = Spawn("""
            <Column width="600" height="900">
              <Scroll name="upright" height="400" grow="0">
                <Grid columns="2" cell="0 200" gap="20">
                  <Repeat i="1..6"><Card name="card{i}"><Label literal="Card"/><Badge name="badge{i}" value="7"/></Card></Repeat>
                </Grid>
              </Scroll>
              <Scroll name="sideways" horizontal="true" height="160" grow="0">
                <Repeat i="1..6"><Card name="tile{i}" size="200 160"><Dot name="dot{i}"/></Card></Repeat>
              </Scroll>
              <Card name="free" width="300"><Label literal="Card"/><Badge name="freeBadge" value="7"/></Card>
            </Column>
            """);
        Advance(0.1);
        Rect At(string name) => screen.FindDescendant(name)!.WorldRect;
        var (upright, sideways) = (At("upright"), At("sideways"));
        foreach (var (badge, clip) in new[] { ("badge1", upright), ("badge2", upright), ("dot1", sideways), ("dot6", sideways) })
        {
            var rect = At(badge);
            Assert.True(rect.Intersect(clip).Size.Length() >= rect.Size.Length() - 0.5f, $"{badge} at {rect} is cut by {clip}.");
        }
        Assert.True(At("freeBadge").Right > At("free").Right + 5, $"A badge that nothing clips stands out over its corner: {At("freeBadge")} on {At("free")}.");
        Assert.True(At("badge3").Right > At("card3").Right + 5, $"A badge with room beside its card stands out over its corner: {At("badge3")} on {At("card3")}.");

        // A badge kept in stays put, so that a frame at rest draws nothing anew.
        var kept = screen.FindDescendant("badge2")!.AnchoredPosition;
        Advance(0.1);
        Assert.Equal(kept, screen.FindDescendant("badge2")!.AnchoredPosition);

        var above = At("badge1").Top - At("card1").Top;
        screen.FindDescendant("upright")!.Require<ScrollView>().VerticalPosition = 0;
        Advance(0.1);
        Assert.Equal(above, At("badge1").Top - At("card1").Top, 0.5f);
        Assert.False(At("badge1").Overlaps(upright));

        // A badge moved onto a card in a list keeps within it from then on, and one moved off it stands out again.
        screen.FindDescendant("upright")!.Require<ScrollView>().VerticalPosition = 1;
        screen.FindDescendant("freeBadge")!.SetParent(screen.FindDescendant("card4")!, keepWorldPosition: false);
        screen.FindDescendant("badge3")!.SetParent(screen.FindDescendant("free")!, keepWorldPosition: false);
        Advance(0.1);
        var moved = At("freeBadge");
        Assert.True(moved.Right <= upright.Right + 0.5f, $"freeBadge at {moved} is cut by {upright}.");
        Assert.True(At("badge3").Right > At("free").Right + 5, $"A badge taken out of a list stands out over its corner: {At("badge3")} on {At("free")}.");
    }

    /// <summary>
    /// Entries that slide sideways out of the clip of an upright list, as the main screen's do while a dialog is open, take their
    /// badges with them, and bring them back as they return.
    /// </summary>
    [Fact]
    public void ABadgeLeavesWithItsCardWhenTheCardSlidesOutOfItsClip()
    {
        var screen = Spawn("""
            <Column width="600" height="900">
              <Scroll name="upright" height="400" grow="0">
                <Card name="card"><Label literal="Card"/><Badge name="badge" value="7"/></Card>
              </Scroll>
            </Column>
            """);
        Advance(0.1);
        Rect At(string name) => screen.FindDescendant(name)!.WorldRect;
        var clip = At("upright");
        Assert.True(At("badge").Right <= clip.Right + 0.5f, $"The badge at {At("badge")} is cut by {clip}.");

        var entries = screen.FindDescendant("upright")!.Require<ScrollView>().Content;
        entries.AnchoredPosition += new Vector2(clip.Width + 100, 0);
        Advance(0.1);
        Assert.False(At("card").Overlaps(clip), $"The card at {At("card")} is still in {clip}, its list at {entries.WorldRect}.");
        Assert.False(At("badge").Overlaps(clip), $"The badge at {At("badge")} stayed in {clip} without its card at {At("card")}.");

        entries.AnchoredPosition -= new Vector2(clip.Width + 100, 0);
        Advance(0.1);
        Assert.True(At("badge").Overlaps(At("card")) && At("badge").Right <= clip.Right + 0.5f, $"The badge came back to {At("badge")}.");
    }

    /// <summary>An empty list's words come before the step it offers, those it is given as well as its own.</summary>
    [Fact]
    public void AnEmptyListSaysAllItHasToSayAboveItsButton()
    {
        var empty = Spawn("""
            <Column width="984" height="900">
              <Empty text="mail_reports_empty_next" action="empty_back"><Label name="more" literal="A word more" style="note"/></Empty>
            </Column>
            """);
        Advance(0.1);
        var button = empty.GetComponentInChildren<Button>()!.Node.WorldRect;
        Assert.True(empty.FindDescendant("more")!.WorldRect.Bottom >= button.Top, "The note stands under the button.");
    }

    [Fact]
    public void AScrollBarsThumbStartsAtTheTopOrLeftAndSpansTheShareInView()
    {
        var bars = Spawn("""
            <Row size="600 400">
              <ScrollBar name="down"/>
              <ScrollBar name="across" horizontal="true" width="400"/>
            </Row>
            """);
        Advance(0.1);
        foreach (var (name, isVertical) in new[] { ("down", true), ("across", false) })
        {
            var bar = bars.FindDescendant(name)!.Require<Scrollbar>();
            var track = bar.Node.WorldRect;
            bar.Size = 0.25f;
            foreach (var (value, share) in new[] { (0f, 0f), (1f, 0.75f), (0.5f, 0.375f) })
            {
                bar.Value = value;
                Advance(0.05);
                var thumb = bar.Handle!.WorldRect;
                var (offset, length, along, across) = isVertical
                    ? (track.Top - thumb.Top, thumb.Height, track.Height, (thumb.Width, track.Width))
                    : (thumb.Left - track.Left, thumb.Width, track.Width, (thumb.Height, track.Height));
                Assert.Equal((share * along, along / 4, across.Item2), (offset, length, across.Item1));
            }
        }
    }

    /// <summary>Drags the grid sideways with the real pointer, lets go and waits for the strip to come to rest.</summary>
    private void DragAcross(QVGridPackage grid, float dx)
    {
        var start = AUIManager.instance.uiCamera.WorldToScreen(grid.Node.WorldRect.Center.WithZ()).XY();
        Input.Feed.MoveMouse(start);
        Input.Feed.PressMouse();
        for (var step = 1; step <= 10; step++)
        {
            Input.Feed.MoveMouse(start + new Vector2(dx * step / 10, 0));
            Advance(0.05);
        }
        Input.Feed.ReleaseMouse();
        Advance(2.2);
    }

    private static Node Spawn(string xml) => Define("widget", xml).Instantiate(AUIManager.instance.uiRoot);

    private sealed class Numbers : QVGridPackageAdapter
    {
        public int fills;

        public override int getCount() => 35;

        public override void FillItemData(Node item, int cellindex) => fills++;
    }

    private sealed class Hum : IMicrophoneDevice
    {
        public bool Open(int frequency) => true;

        public int Read(Span<float> samples)
        {
            var count = Math.Min(samples.Length, (int)(Clock.DeltaTime * ASoundRecord.samplingRate));
            samples[..count].Fill(0.25f);
            return count;
        }

        public void Close() { }
    }
}
