namespace Vorlund.Client.Tests;

/// <summary>The words that a lesson shows with its mask stand at their offset from the hole, and whole on the screen.</summary>
public sealed class MaskTalkTests : UITest
{
    private const float Margin = 48;

    /// <summary>
    /// Straight above or below the hole's middle by the offset; moved in from an edge that the panel would cross, to the
    /// page's margin; and off the hole, with the arrow on it, when the offset would have the panel over them: to the side that
    /// its middle is on, or the other when that has no room. The panel is as wide as the page, so a hole off the middle of the
    /// screen still has it in the middle.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 420, "at the offset", 420)]
    [InlineData(0, 100, -420, "at the offset", -320)]
    [InlineData(-400, -600, 420, "at the offset", -180)]
    [InlineData(0, -560, -300, "on the bottom margin", 0)]
    [InlineData(0, 0, 0, "under the hole", 0)]
    [InlineData(0, -700, 100, "over the arrow", 0)]
    public void TheWordsStandAtTheirOffsetFromTheHoleAndWithinTheScreen(float x, float y, int offset, string where, float expectedY)
    {
        var mask = GuideMask.SetRectCenter(new Vector2(x, y), new Vector2(200, 120), null, GuideMask.VignetteOnMiss, false);
        var arrow = GuideArrow.SetArrow(mask.eventArea, 200, AGameConst.ArrowDirection.Up, "arrow", isShowHalo: true);
        var bubble = BGuide.SetMaskDialog(mask.eventArea, "guide_secretary", "guide_tutorial_42", "maskDialog", offset)!;
        Advance(0.1);

        var panel = bubble.Require<GuideMaskDialog>().dialogPanel.WorldRect;
        var room = AUIManager.instance.uiRoot.WorldRect.Inflate(-Margin);
        var (hole, pointer) = (mask.eventArea.WorldRect, arrow.Find("arrow")!.WorldRect);
        Assert.True(room.Contains(panel.Min) && room.Contains(panel.Max - Vector2.One), $"The panel at {panel} leaves {room}.");
        Assert.False(panel.Overlaps(hole) || panel.Overlaps(pointer), $"The panel at {panel} covers the hole {hole} or the arrow {pointer}.");
        Assert.Equal(0, bubble.Position.X, 0.5f);
        switch (where)
        {
            case "at the offset":
                Assert.Equal(expectedY, bubble.Position.Y, 0.5f);
                break;
            case "on the bottom margin":
                Assert.Equal(room.Bottom, panel.Bottom, 0.5f);
                break;
            case "under the hole":
                Assert.InRange(hole.Bottom - panel.Top, 1, 120);
                break;
            default:
                Assert.InRange(panel.Bottom - pointer.Top, 1, 40);
                break;
        }

        // The words let every touch through to what lies under them.
        Assert.False(bubble.Require<CanvasGroup>().BlocksRaycasts);
        Assert.Null(BGuide.SetMaskDialog(mask.eventArea, null, "null", "maskDialog", offset));
        mask.Node.DestroyNow();
    }
}
