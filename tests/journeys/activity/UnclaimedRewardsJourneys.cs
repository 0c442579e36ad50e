using Vorlund.Client.Activities;
using Vorlund.Client.Chat;

namespace Vorlund.Journeys;

/// <summary>What an activity's run had ready for the player and he left unclaimed comes by mail as the run ends.</summary>
public sealed class UnclaimedRewardsJourneys
{
    /// <summary>
    /// The veteran buys a shared pack and claims nothing of it, nor the treasures that his score opened, the summon box that his
    /// draws reached, the feat pass's levels that his points reached or the wishing pool's targets that his wishes reached: each
    /// run's end mails them, once, where they were lost with the panel that no longer takes a claim, the pack's gold too.
    /// </summary>
    [Fact]
    public void TheRunsOfPacksTreasuresSummonsAndTheFeatPassMailWhatWasLeftUnclaimed()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenTheActivityCentreOn("activity_groupBuyPacks");
        pilot.Tap("scrollrect/btn_buy1");
        pilot.Wait("secondConfirmation");
        pilot.Tap("btn_ok");
        // A hundred wishes in the pool reach three of its targets.
        pilot.OpenActivityTab("activity_newWishingPool");
        pilot.Tap("btn_fastBuild100");
        if (pilot.IsShown(ActivityNewWishingPoolLogic.GoldWonDialog))
            pilot.Back();
        pilot.Run(2);
        pilot.BackOutOf(ViewMainActivityCenterLogic.MainView);

        // The feat pass, the longest of the four, ends thirteen days on.
        pilot.Advance(13 * 24 * 3600 + 60);
        string[] kinds = ["groupBuyPacks", "specialCharge", "mechSummon", "featPass", "newWishingPool"];
        List<ChatInfo.Chat> Mails(string kind) =>
            AChatManager.ReportInfo.chatMsgs.FindAll(mail => mail.title == $"mail_{kind}GoalReward_title");
        Assert.All(kinds, kind => Assert.Single(Mails(kind)));
        Assert.Contains("add_food_50K", Mails("groupBuyPacks")[0].msgAccessory);
        Assert.Contains("build_acc_3H", Mails("specialCharge")[0].msgAccessory);
        Assert.Contains("add_mechEXP_1K", Mails("mechSummon")[0].msgAccessory);
        Assert.Contains("general_acc_5M", Mails("featPass")[0].msgAccessory);
        Assert.Contains("shield_8H", Mails("newWishingPool")[0].msgAccessory);

        // A day on, the runs that ended have sent nothing more.
        pilot.Advance(24 * 3600);
        Assert.All(kinds, kind => Assert.Single(Mails(kind)));
    }
}
