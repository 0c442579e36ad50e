namespace Vorlund.Client.Guides;

// The lessons that the driver itself starts, from the main screen, once their moment has come.
public sealed partial class BGuide
{
    public void CheckTriggerGuideMainTaskEnemy()
    {
        if (IsLessonDue(TriggerGuideType.mainTask_NewMain_1_1_38) && ASceneManager.isInCity && TopDialogValid(DialogNames.HUD)
            && ANetModulesDataAtlas.missionList.mainMission is { missonId: MissionList.NewMain_1_1_38, IsClaimable: true })
            StartFromMainScreen(TriggerGuideType.mainTask_NewMain_1_1_38, TriggerGuideMainTaskEnemy);
    }

    public void CheckTriggerGuideLevel3MonsterFail()
    {
        if (IsLessonDue(TriggerGuideType.level_3_monster_fail) && TopDialogValid(DialogNames.HUD) && HasLevel3MonsterFailReport())
            StartFromMainScreen(TriggerGuideType.level_3_monster_fail, TriggerGuideLevel3MonsterFail);
    }

    public void CheckTriggerGuideFirstJoinAlliance()
    {
        if (IsLessonDue(TriggerGuideType.first_join_alliance) && TopDialogValid(DialogNames.HUD)
            && ANetModulesDataAtlas.userInfo.isJoinUnion && UnionInfo.UserUnion.GetUserSelf() is { IsLeader: false }
            && ANetModulesDataAtlas.userInfo.TryGetItemWithItemId<GameItem>(ChronosphereItem, out _))
            StartFromMainScreen(TriggerGuideType.first_join_alliance, TriggerGuideFirstJoinAlliance);
    }

    /// <summary>Starts a lesson that is due, and records it as seen at once, whether it then runs to its end or not.</summary>
    public void StartLessonOnce(string lessonId, Action start)
    {
        if (!IsLessonDue(lessonId))
            return;
        start();
        SendTriggerGuideCompleteOnceTime(lessonId);
    }

    private void StartFromMainScreen(string lessonId, Action start)
    {
        SetPlayerInput(false);
        start();
        SendTriggerGuideCompleteOnceTime(lessonId);
    }
}
