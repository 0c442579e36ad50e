using Vorlund.LocalServer;
using static Vorlund.Journeys.CityLessonJourneys;

namespace Vorlund.Journeys;

/// <summary>The one-time lessons that guide rows start after the tutorial, once their moment has come.</summary>
public sealed class LessonRowJourneys
{
    private static BGuide Guide => BGuide.Instance;

    private static bool HasInput => AUIManager.instance.eventSystem.Node.Active && GestureRecognizer.InputEnabled;

    [Fact]
    public void ACityThatHasGrownIsShownItsResearchWallTradeRefiningMarketNameAndUnitsOnce()
    {
        using var pilot = GamePilot.Start("veteran");
        var lessons = pilot.OnServer(player => player.Realm.Tables.Get<GuideRow>()
            .Where(row => string.CompareOrdinal(row.Id, "FTUE_PHASE_0200") > 0).Select(row => row.Id).ToList());
        pilot.OnServer(player => player.Profile().SeenGuides.RemoveAll(lessons.Contains));
        pilot.Restart(again =>
        {
            // The research centre: its ring, the research list, one technology.
            CloseTalk(again, "guide_lesson_research");
            TapPointedAt(again, "modules_02");
            again.Wait("collageView");
            TapPointedAt(again, "btn_res");
            again.Wait("researchTechView");
            again.Tap("close");
            AwaitSeen(again, "FTUE_PHASE_0202");

            // The damaged wall is mended, and the lesson ends on the server's word.
            CloseTalk(again, "guide_lesson_wall");
            var damage = again.OnServer(player => player.FindBuilding("Fence")!.Damage);
            TapPointedAt(again, "modules_02");
            again.Wait("cityDefenseView");
            TapPointedAt(again, "btn_addDefense");
            AwaitSeen(again, "FTUE_PHASE_0204");
            Assert.True(again.OnServer(player => player.FindBuilding("Fence")!.Damage) < damage);
            again.Tap("close");

            // The trade centre and the ore purifier: each lesson ends when its dialog closes.
            CloseTalk(again, "guide_lesson_trade");
            TapPointedAt(again, "modules_02");
            again.Wait("business_res");
            again.Tap("close");
            AwaitSeen(again, "FTUE_PHASE_0206");
            CloseTalk(again, "guide_lesson_refine");
            again.Wait("OrePurifierView");
            again.Tap("close");
            AwaitSeen(again, "FTUE_PHASE_0208");

            // The black market, from the building itself.
            CloseTalk(again, "guide_lesson_market");
            again.WaitUntil(() => Guide.arrowGo is not null, "the market to be pointed at");
            again.TapBuilding("ArmsDealer");
            again.Wait("blackMarketView");
            again.Tap("close");
            AwaitSeen(again, "FTUE_PHASE_0210");

            // The commander's name.
            CloseTalk(again, "guide_lesson_name");
            again.Wait("heroInfo_rename");
            again.Tap("close");
            AwaitSeen(again, "FTUE_PHASE_0214");

            // The unit tree of the barracks.
            CloseTalk(again, "guide_lesson_units");
            TapPointedAt(again, "modules_03");
            again.Wait("soldieerSkill_view");
            again.Tap("close");
            AwaitSeen(again, "FTUE_PHASE_0218");
            again.WaitUntil(() => Guide.guideState == GuideState.complete, "the last lesson to end");
            Assert.Equal((true, null), (HasInput, GuideMask.instance));

            // Seen once, never again.
            again.Restart(third =>
            {
                third.Run(3);
                Assert.False(third.IsShown("generalTips_talk"));
                Assert.Empty(Guide.guideMapper);
            });
        });
    }

    private static void TapPointedAt(GamePilot pilot, string name)
    {
        pilot.WaitUntil(() => Guide.arrowGo is not null, $"{name} to be pointed at");
        pilot.Tap(name);
    }

    private static void AwaitSeen(GamePilot pilot, string guide)
    {
        pilot.WaitUntil(() => Guide.happendList.Contains(guide), $"{guide} to be seen");
        Assert.Contains(guide, pilot.OnServer(player => player.Profile().SeenGuides.ToList()));
    }
}
