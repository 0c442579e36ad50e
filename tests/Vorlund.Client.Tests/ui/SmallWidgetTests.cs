/*
 * Checks single widgets built from markup under the UI root: guide mask, paged grid, linked
 * sliders, tabs, long press, rich and Arabic text, empty list and scroll bar. Spawn makes the
 * widget, a short Advance lets it start and lay itself out, and input comes mostly through
 * Input.Feed, so hit testing takes part. Positions are read from WorldRect, which counts from the
 * screen's centre with y growing upwards. With VORLUND_SHOTS set, two of the tests also save a
 * picture into that folder.
 */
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
        // 20 units in from the left edge is still on the button but already outside the mask's
        // hole, so it counts as a miss and shows the vignette. The button hears this click only
        // when passesEvents is true, which makes the expected clicks 2 instead of 1.
        Click(target.Center with { X = target.Left + 20 });
        Assert.Equal((expectedClicks, 1, 1, true), (clicks, misses, loads, mask.Vignette.Node.Active));
        if (Environment.GetEnvironmentVariable("VORLUND_SHOTS") is { } folder)
            Screenshot.Save(Path.Join(folder, "GuideMask.png"), 0.4f);
        // Destroying the mask at once must also clear the static instance.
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
        // Set before the adapter, because assigning the adapter already reports page 0, the first
        // entry expected in turns.
        grid.OnPageChange = (_, page) => turns.Add(page);
        grid.Adapter = numbers;
        // A page is 400 wide and holds 4 by 4 cells: 4 × 92.5 + 3 × 10 = 400 across and 4 × 85 + 3
        // × 20 = 400 down. So 35 items need three pages of 16, 16 and 3, and the strip stands at
        // 400 for the first page, 0 for the second.
        Assert.Equal((3, 400, 92.5f, 85f), (grid.pageCount, strip.LocalPosition.X, grid.cellSize.X, grid.cellSize.Y));
        Advance(2.1);

        // A short drag snaps back; one past half a page turns to the next and fills only the page after that.
        DragAcross(grid, -150);
        // Pages 0 and 1 were filled at the start, 2 × 16 = 32, and snapping back fills nothing.
        // Half a page is 200, so 150 is too short to turn and 250 is enough; that turn adds the 3
        // items of the last page.
        Assert.Equal((0, 400f, 32), (grid.pageIndex, strip.LocalPosition.X, numbers.fills));
        DragAcross(grid, -250);
        Assert.Equal((1, 0f, 35), (grid.pageIndex, strip.LocalPosition.X, numbers.fills));

        // The buttons turn as far as there are pages.
        grid.NextPage();
        Advance(2.1);
        // Already on the last page, so this call changes nothing and adds no fourth entry to
        // turns.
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
                    taxRate="0.5" adapter="." GearSliderAdapter.initCountArray="100 50" sliderDoneBtn="trade">
              <Slider name="a" with="GearSlider"/><Slider name="b" with="GearSlider"/><Node name="barA"/><Node name="barB"/>
              <Button name="trade" text="alliance_save"/>
            </Column>
            """).Require<GearSliderGroup>();
        Advance(0.1);
        group.gearSliderArray[0].Value = 40;
        // The pool is weighted by ProportionArray: 100 × 1 + 50 × 2 = 200. With the first slider
        // at 40, 160 is left for the second, which may reach 160 / 2 = 80. The first may still
        // reach 200 − 50 × 2 = 100.
        Assert.Equal([100, 80], group.enableCountArray);
        // The bar shows the reachable 80 as a share of the 100 that the whole pool would give the
        // second slider.
        Assert.Equal((false, 0.8f), (group.IsGearDone(), group.enableFillArray[1].LocalScale.X));
        group.gearSliderArray[1].Value = 90;
        // 90 is cut to the reachable 80, which uses up the pool and makes the group done. The tax
        // is on the gain only: (80 − 50) × 0.5 = 15.
        Assert.Equal((80f, true, 15L), (group.gearSliderArray[1].Value, group.IsGearDone(), group.GetTaxWithIndex(1)));

        // A key's step counts as a press and a release: the trade button follows the pool.
        EventSystem.Current!.Select(group.gearSliderArray[1].Node);
        // Left takes from the second slider and leaves part of the pool unspent; Right gives it
        // back. The order matters, since the slider begins at its limit.
        foreach (var (key, done) in new[] { (Key.Left, false), (Key.Right, true) })
        {
            Input.Feed.HitKey(key);
            Advance(0.05);
            Assert.Equal((done, done), (group.IsGearDone(), group.sliderDoneBtn!.Interactable));
        }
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
        // The leading 0 is the page reported at the start, before any click. The second click on
        // tab 1 changes nothing and is not reported, so four clicks add three entries.
        Assert.Equal([0, 1, 0, 1], shown);

        var (repeats, total) = (0, 0);
        tabs.GetComponentInChildren<LongPressListener>()!.RegistAction(0.1f, count => repeats += count, count => total = count);
        // The listener sits on page1, so the clicks above have to end on tab 1 for the press to
        // reach it.
        Input.Feed.MoveMouse(Screen.Center + new Vector2(0, 400));
        Input.Feed.PressMouse();
        Advance(0.35);
        Input.Feed.ReleaseMouse();
        Advance(0.3);
        // 0.35 s at one repeat per 0.1 s gives three, and the wait after the release adds none.
        // Each repeat passes its own count and not a running one, which would have summed to 1 + 2
        // + 3 = 6.
        Assert.Equal((3, 3), (repeats, total));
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
        // Only text blocks are shaped, each as a changed copy; the others, such as the picture for
        // /wy/, go over as they are and keep their place.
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
        // In display order a line begins at its right end, so the first word read is the last one
        // in the string.
        Assert.StartsWith(ArabicShaper.Shape("تقدمت"), label.Text.Split('\n')[0].Split(' ')[^1]);
        var first = richArabic.GetComponentsInChildren<Label>().Single(block => block.Text.Contains("<color=#ffcc00>"));
        // The coloured word comes first in the sentence and must therefore stand to the right of
        // the picture that follows it.
        Assert.True(first.Node.WorldRect.Left >= richArabic.GetComponentInChildren<Image>()!.Node.WorldRect.Right);
        Assert.Contains(rich.GetComponentsInChildren<Image>(), image => image.Sprite is not null);
        rich.GetComponentsInChildren<Button>().ForEach(link => link.OnClick.Invoke());
        // More than one button may carry the same link, so repeats are removed before expecting a
        // single place.
        Assert.Equal("120,455", Assert.Single(links.Distinct()));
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
        // With y growing upwards, a bottom edge at or above the button's top means that the note
        // stands over it.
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
            // A thumb of 0.25 leaves 0.75 of the track to travel, so the offset is value × 0.75.
            // On the bar 400 wide the thumb is 100 long and starts at 0, 300 and 150.
            foreach (var (value, share) in new[] { (0f, 0f), (1f, 0.75f), (0.5f, 0.375f) })
            {
                bar.Value = value;
                Advance(0.05);
                var thumb = bar.Handle!.WorldRect;
                var (offset, length, along, across) = isVertical
                    ? (track.Top - thumb.Top, thumb.Height, track.Height, (thumb.Width, track.Width))
                    : (thumb.Left - track.Left, thumb.Width, track.Width, (thumb.Height, track.Height));
                // The offset runs from the top or the left edge, and across its direction the
                // thumb fills the track.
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
            // Ten small moves over half a second, so that the grid sees a drag and not one jump.
            Input.Feed.MoveMouse(start + new Vector2(dx * step / 10, 0));
            Advance(0.05);
        }
        Input.Feed.ReleaseMouse();
        Advance(2.2);
    }


    private sealed class Numbers : QVGridPackageAdapter
    {
        /// <summary>
        /// Counts the calls and not the distinct cells, so a page filled twice would show in the
        /// total.
        /// </summary>
        public int fills;

        public override int getCount() => 35;

        public override void FillItemData(Node item, int cellindex) => fills++;
    }
}
