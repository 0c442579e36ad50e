namespace Vorlund.Client.Tests;

/// <summary>The kit's buttons and badges: where a footer puts its buttons, a button's cost chip and greyed face, and badges at a card's corner.</summary>
public sealed class ButtonAndBadgeTests : UITest
{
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
}
