namespace Vorlund.Client.Chat;

// What the tutorial and the main screen make of a battle report while it is being read.
public sealed partial class AChatManager
{
    public static bool isFristShowKillEnemyTips;

    private const int LessonMonsterLevel = 3;

    /// <param name="won">The player has beaten a monster.</param>
    public static void enemyFightResult(bool won, FightReport report, Monster? monster)
    {
        if (won)
        {
            BGuide.Instance.NetOperateDetect(0, GuideStep.step01, NetOperateType.expeditionEnd);
            AnnounceKill(report, monster);
        }
        else if (report.people2.info is { uid: 0 } defender)
        {
            // The tutorial's first march can lose as well, and the tutorial waits for its battle with the input off.
            BGuide.Instance.EndFollowedMarchWithoutVictory();
            if (defender.level == LessonMonsterLevel && monster is { monstertype: 0 })
            {
                Settings.Set($"{PlayerId}{BGuide.LEVEL_3_MONSTER_FAIL}", 1);
                ViewMailLogic.monster3FailReport = report;
            }
        }
    }

    /// <summary>The march found nobody to fight, so the tutorial must not wait for a battle.</summary>
    public static void NoBattleMsg()
    {
        ADebug.LogRoutineError("#####################NoBattleMsg");
        BGuide.Instance.AddHappendGuideId(BGuide.FIGHT_CG_GUIDE);
        BGuide.Instance.RemoveGuideWithId(BGuide.FIGHT_CG_GUIDE);
        BGuide.Instance.NetOperateDetect(1, GuideStep.complete, NetOperateType.expeditionEnd);
    }

    private static bool IsMainScreenOnTop() =>
        AUIManager.IsDialogOpen(DialogNames.HUD) && !AUIManager.IsDialogOpen("Cutscenes") && AGameTools.IsTopUI_HUD();

    /// <summary>
    /// The battle was fought on the trials' mech, as the map shows it on the battle's tile. A won attack only wears the mech down
    /// until the trials' hit points are gone, so the banner tells of a rebel band scattered only for other foes.
    /// </summary>
    private static bool IsOnTrialsMech(FightReport report)
    {
        var tile = MapTool.Position2Coordinate(report.position);
        return AWorldMapLogic.Instance?.GetWorldObjectByCoord((int)tile.X, (int)tile.Y) is WorldBoss_MechTrials;
    }

    private static void AnnounceKill(FightReport report, Monster? monster)
    {
        const string victoryView = DialogNames.VictoryBanner;
        if (IsMainScreenOnTop() && ASceneManager.isInWorld && !AUIManager.IsDialogOpen(victoryView)
            && !BGuide.Instance.IsGuideRunning() && BGuide.Instance.IsForceGuideOver())
        {
            var banner = AGameTools.OpenDiaolg(victoryView);
            if (monster is not null && IsOnTrialsMech(report)
                && banner?.container.FindDescendant("info")?.GetComponent<Label>() is { } info)
            {
                var told = report.DefenderStillStands ? "killEnemy_info_stands" : "killEnemy_info_falls";
                info.Text = AGameTools.GetStringContentFormat(told, monster.name);
            }
        }
        if (!IsMainScreenOnTop() || monster is null || ViewHUDLogic.Instance is not { uiNode.m_fightJBbtn.Active: false } hud)
            return;
        report.isReward = false;
        ViewMailLogic.currentClickFightReportInChat = report;
        hud.ShowVictoryNews(AGameTools.GetStringContentFormat("HUD_killEnemyTips2", monster.name));
    }
}
