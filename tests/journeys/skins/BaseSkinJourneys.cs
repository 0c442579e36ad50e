/*
 * Plays the skin dialog through a piloted game and checks each step twice: in what the dialogs
 * show and in what the client's `BaseSkinManager` then holds. Each journey starts a pilot of its
 * own, so no skin or fragment carries over to the next. The order of taps matters: a cell is
 * selected first, then its skin is made, and only then worn, levelled up or renewed. Cell 1 stands
 * for `skin_keep`, which has no end, and cell 2 for `skin_spire`, which runs out.
 */
using Vorlund.LocalServer;
using static Vorlund.Journeys.Holdings;

namespace Vorlund.Journeys;

/// <summary>The skins of the Command Centre: made, worn, levelled up, refitted, and renewed when their time runs out.</summary>
public sealed class BaseSkinJourneys
{
    private const string Fragment = "skin_fragment_ordinary";
    private static BaseSkinManager Skins => BaseSkinManager.Instance;

    [Fact]
    public void ASkinIsMadeWornLevelledUpAndRefitted()
    {
        using var pilot = GamePilot.Start("veteran");
        OpenSkins(pilot);
        // Before any cell is tapped the dialog shows the look that the centre wears at the start,
        // which offers no levelling.
        Assert.True(pilot.Has("defaultPanel") && pilot.Has("inusePanel"));
        Assert.False(pilot.Has("lvupBtn"));

        pilot.Tap("container/selectBtn[1]");
        Assert.True(pilot.Has("synthesisPanel"));
        // The count is taken before the tap, so the check rests on the price of 5 and not on how
        // many fragments the veteran starts with.
        var fragments = Items(Fragment);
        pilot.Tap("synthesisBtn");
        Assert.Equal(fragments - 5, Items(Fragment));
        Assert.True(pilot.Has("propertyPanel") && pilot.Has("useTipsPannel"));
        Assert.Equal("Kept for good", pilot.Text("timeText"));
        pilot.Tap("useBtn");
        Assert.Equal("skin_keep", Skins.CurrentId);
        Assert.True(pilot.Has("inusePanel"));

        pilot.Tap("lvupBtn");
        pilot.Wait(BaseSkinLvUpView.DialogName);
        Assert.Equal(Theme.Color("good"), pilot.Find("BaseSkinLvUpView/numText").Require<Label>().Color); // the palette's, not pure green
        pilot.Tap("BaseSkinLvUpView/lvupBtn");
        // Level 2 brings a second property, which the refit below needs for its slot 1; a further
        // slot stays locked.
        Assert.Equal(2, Skins.Owned("skin_keep")!.level);
        Assert.Equal(2, Skins.Owned("skin_keep")!.propList.Count);
        Assert.Contains("Opens at level", pilot.Text("propertyPanel/lockText"));

        pilot.Tap("refineBtn");
        pilot.Wait(BaseSkinConciseView.DialogName);
        // The refit stays barred until a slot is chosen.
        Assert.False(pilot.Find("conciseBtn").Require<Button>().Interactable);
        pilot.Tap("currentContainer/selectBtn[1]");
        Assert.Equal(1, Skins.SlotId);
        pilot.Tap("conciseBtn");
        // The result waits in `tempProp` until it is accepted. It is held here because
        // `replaceBtn` clears it, and the slot is compared with it afterwards.
        var pending = Skins.Owned("skin_keep")!.tempProp!;
        Assert.Equal(1, pending.slotId);
        Assert.True(pilot.Has("replaceBtn") && pilot.Has("tempPanel"));

        // The chosen slot's mark is drawn under its property and the new one, which it hid when drawn over them; the new one
        // names its property, which may be another than the slot's.
        var chosen = pilot.Find("currentContainer").Children[1].Require<BaseSkinPropertyCell>();
        Assert.True(chosen.selectMask!.ActiveInHierarchy && chosen.selectMask.SiblingIndex < chosen.openPanel.SiblingIndex);
        Assert.True(chosen.tempNameText!.Node.ActiveInHierarchy);
        Assert.Equal(BaseSkinPropertyCell.Describe(pending)?.Name, chosen.tempNameText.Text);
        pilot.Tap("replaceBtn");
        var kept = Skins.Owned("skin_keep")!;
        Assert.Null(kept.tempProp);
        Assert.Equal((pending.attrId, pending.valueIndex), (kept.propList[1].attrId, kept.propList[1].valueIndex));

        // A result that is not kept makes the dialog ask before it closes.
        if (Skins.Owned("skin_keep")!.propList[1].valueIndex < 4)
            pilot.Tap("conciseBtn");
        pilot.Tap("close_btn");
        pilot.AnswerYes();
        Assert.False(pilot.IsShown(BaseSkinConciseView.DialogName));

        pilot.Tap("helpBtn");
        pilot.Wait(BaseSkinPropPreviewView.DialogName);
        Assert.Contains("Troop attack", pilot.Tree(BaseSkinPropPreviewView.DialogName));
    }

    [Fact]
    public void TheBaseOverviewShowsTheCentreInTheSkinThatItWears()
    {
        using var pilot = GamePilot.Start("veteran");
        Assert.Equal("building_CityCenter", OverviewPicture(pilot));
        // `OverviewPicture` leaves the overview open, so it is closed before the next building is
        // opened.
        pilot.Back();

        OpenSkins(pilot);
        pilot.Tap("container/selectBtn[1]");
        pilot.Tap("synthesisBtn");
        pilot.Tap("useBtn");
        Assert.Equal("skin_keep", Skins.CurrentId);
        pilot.Back();
        Assert.Equal("building_skin_keep", OverviewPicture(pilot));
    }

    [Fact]
    public void ASkinForAWeekRunsOutAndIsRenewedWithFragments()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player => player.Grant(Fragment, 20));
        OpenSkins(pilot);
        pilot.Tap("container/selectBtn[2]");
        pilot.Tap("synthesisBtn");
        pilot.Tap("useBtn");
        Assert.Equal("skin_spire", Skins.CurrentId);
        // A skin with an end shows the time left, such as 6d 23:59:59, so the text starts with a
        // digit, unlike "Kept for good".
        Assert.Matches(@"^\d+d? ?\d\d:\d\d:\d\d$|^\d", pilot.Text("timeText"));
        pilot.Tap("timeBtn");
        pilot.Wait(BaseSkinActiveView.DialogName);
        Assert.False(pilot.Find("BaseSkin_Props/useBtn").Require<Button>().Interactable);
        pilot.Back();
        pilot.Back();

        // 8 days are 691,200 seconds, one day more than the skin lasts.
        pilot.Advance(8 * 86400);
        Assert.Equal("", Skins.CurrentId);
        OpenSkins(pilot);
        pilot.Tap("container/selectBtn[2]");
        Assert.True(pilot.Has("activeBtn"));
        Assert.False(pilot.Has("useTipsPannel"));
        pilot.Tap("activeBtn");
        pilot.Wait(BaseSkinActiveView.DialogName);
        Assert.Equal("3 fragments add 7 days. Each purchase waits 1 day for the next.", pilot.Text("BaseSkin_Props/descText"));
        var fragments = Items(Fragment);
        pilot.Tap("BaseSkin_Props/useBtn");
        Assert.Equal(fragments - 3, Items(Fragment));
        // The 7 days count from the purchase, not from the old end. That end lies a day back, so 7
        // days added to it would reach no further than 6 days from now and fail here.
        Assert.True(Skins.Owned("skin_spire")!.endTime > Global.serverTimeJava + 6 * 86400);
        Assert.True(pilot.Has("useTipsPannel"));

        // The goods rest a day before they can be bought again.
        pilot.Tap("timeBtn");
        pilot.Wait(BaseSkinActiveView.DialogName);
        Assert.Matches(@"\d\d:\d\d:\d\d", pilot.Text("BaseSkin_Props/useBtnText"));
    }

    [Fact]
    public void EachSkinsPictureStandsWithinItsFrameOnceItHasPoppedIn()
    {
        using var pilot = GamePilot.Start("veteran");
        OpenSkins(pilot);
        // Selecting a cell is enough to show its picture, so no skin has to be made first.
        for (var cell = 0; cell < 3; cell++)
        {
            pilot.Tap($"container/selectBtn[{cell}]");
            // The picture is measured only after a second of game time, when its pop-in has ended
            // and it has its full size.
            pilot.Advance(1);
            var icon = pilot.Find(BaseSkinView.DialogName).GetComponentInChildren<BaseSkinView>()!.icon;
            var frame = GraphicRaycast.ScreenRect(pilot.Find("BaseSkinView/cityBG"), null);
            // Measures the part that the icon draws, not the whole box of its node.
            var picture = GraphicRaycast.ScreenRect(icon.Node, icon.DrawnRect, null);
            var tolerance = 1f;
            Assert.True(
                picture.Left >= frame.Left - tolerance && picture.Right <= frame.Right + tolerance
                && picture.Bottom >= frame.Bottom - tolerance && picture.Top <= frame.Top + tolerance,
                $"{pilot.Text("nameText")}: the picture {picture} runs out of its frame {frame}");
        }
    }

    /// <summary>
    /// Starts from the city with no dialog open. Without a sprite it returns null, which fails the
    /// caller's comparison with a name.
    /// </summary>
    private static string? OverviewPicture(GamePilot pilot)
    {
        pilot.TapBuilding("CityCenter");
        pilot.Tap("modules_03");
        pilot.Wait("fortress");
        return pilot.Find("base_picture").Require<Image>().Sprite?.Name;
    }

    private static void OpenSkins(GamePilot pilot) => pilot.OpenBuilding("CityCenter", "Skins", BaseSkinView.DialogName);
}
