using Vorlund.LocalServer;

namespace Vorlund.Journeys;

/// <summary>
/// The mech centre holds the figures gained back while an advance's or a forge's success popup shows; an advance or a forge
/// whose popup does not come holds nothing, and the figures of what follows show.
/// </summary>
public sealed class MechHoldJourneys
{
    private static Robot Warden => RobotController.GetInstance().RobotDic["mech_warden"];

    [Theory]
    [InlineData("advance", "Successfully_mechAdvanced")]
    [InlineData("forge", "Successfully_equForging")]
    [InlineData("forge", null)]
    public void AnAdvanceOrForgeWithoutItsPopupLetsTheFiguresGainedShow(string action, string? popupMissing)
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_mech");
        pilot.Wait("mechMainView");
        var centre = RobotMainCenterView.instance!;
        if (popupMissing is not null)
            ADataAtlasManager.GetOriginalDataWithType<View>().Remove(popupMissing);

        if (action == "advance")
        {
            pilot.Tap("tab1");
            pilot.OnServer(player => player.Grant([new Goods(Warden.chipId, Warden.NextStarAttribute!.shardnum)]));
            pilot.Tap("m_advanceBtn");
            Assert.Equal(2, Warden.robotStar);
        }
        else
        {
            pilot.Tap("arms/slot");
            pilot.AnswerYes();
            pilot.Wait(MechEquForgingView.DialogName);
            // Without its popup, the forge is turned down: the realm has a piece on that part that the client was not told of.
            if (popupMissing is null)
                pilot.OnServer(player => player.Pieces().Add(new MechPiece
                {
                    Id = player.Realm.NextId(),
                    Row = "mechEqu_0_0_0",
                    Wearer = player.Mechs()[0].Id,
                    Part = 0,
                }));
            pilot.Tap("btn_produce");
            if (popupMissing is null)
            {
                Assert.Contains("mech_part_worn".ToI18NString(), pilot.Text("generalTips"));
                pilot.Tap("mechEquForgingView/close");
                pilot.OnServer(player => player.PushEquipmentChange());
            }
        }

        Assert.False(pilot.IsShown(popupMissing ?? "Successfully_equForging"));
        pilot.WaitUntil(() => centre.attrPanel.Node.ActiveInHierarchy, "the figures gained to show");
        Assert.False(centre.needWait);
    }
}
