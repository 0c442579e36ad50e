/*
 * Plays the effects of an upgrade by comparing a pushed building record with the stored one.
 * BuildingCompnentStateChange has to run before the store takes the new record, or there would be
 * no difference left to see. It carries the widget over, and AnnounceChange then picks the start,
 * which may launch a guide lesson, or the completion, which plays sounds, flies the gained might,
 * flashes the widget and tells the main screen.
 */
using static Vorlund.Client.City.BuildingServerState;

namespace Vorlund.Client.City;

// What is seen and heard when an upgrade starts and ends.
public sealed partial class ButtonBuilding
{
    private const float CentreFlashSeconds = 8;
    private const float FlashSeconds = 1.5f;

    /// <summary>Compares a pushed record with the one that is still in the store, and hands it the widget.</summary>
    public static void BuildingCompnentStateChange(BuildingInfo building)
    {
        if (BuildingMgr.Instance.GetBuildingByDBID(building.dataBaseId) is not { } before)
            return;
        (building.transform, building.UIBuild) = (before.transform, before.UIBuild);
        // A failure in the effects is logged and goes no further, so the caller can carry on with
        // the push.
        try
        {
            AnnounceChange(before, building);
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
        }
    }

    /// <summary>The record still carries the level that is being left.</summary>
    public static void OnBuildingStartUpgrading(BuildingInfo building)
    {
        var guide = BGuide.Instance;
        // Matches the level being left: a centre at level 1 starts the lesson for reaching level
        // 2. Other pairs start none.
        switch (building.buildingID, building.level)
        {
            case ("CityCenter", 1):
                guide.StartLessonOnce(TriggerGuideType.baseLevelUpTo2, () => guide.TriggerGuideCityCenterLevelup("build_acc_1M"));
                break;
            case ("CityCenter", 2):
                guide.StartLessonOnce(TriggerGuideType.baseLevelUpTo3, () => guide.TriggerGuideCityCenterLevelup("build_acc_5M"));
                break;
            case ("LogisticsCenter", 3):
                guide.StartLessonOnce(TriggerGuideType.logisticsLevelUpTo4, guide.TriggerGuideLogisticsLevelUp);
                break;
        }
    }

    public static void OnBuildingUpgradeComplete(BuildingInfo building)
    {
        PlayCompleteAudio();
        PlayFightPowerEffect(building);
        // The sounds and the main screen's update do not depend on a living widget; only these
        // elements do.
        if (building.UIBuild.Live() is { } widget)
        {
            widget.SetDataBindActive("upgrade", false);
            widget.SetDataBindActive("free", true);
            widget.FlashComplete(building.buildingID == "CityCenter" ? CentreFlashSeconds : FlashSeconds);
        }
        ViewHUDLogic.Instance?.OnBuildingLevelUpComplete(building);
    }

    public static void PlayCompleteAudio()
    {
        // An unset setting counts as 1, so only a stored 0 silences both sounds.
        if (Settings.GetInt(ASoundManager.SettingKey, 1) == 0)
            return;
        if (ADataAtlasManager.GetDataWithTypeById<Sound>("building_finish") is { } sound)
            ASoundManager.AddAudioSourceWithSoundIdMix(sound.id);
        else
            ADebug.Log("找不到constructionComplete对应的音频文件");
        ASoundManager.AddAudioSourceWithBundleId("Voice_BuildingFinish", LoginController.Instance.audioVersionId);
    }

    /// <summary>Flies the might that the main screen has not shown yet from the building to its counter.</summary>
    public static void PlayFightPowerEffect(BuildingInfo building)
    {
        if (building.UIBuild.Live() is not { } widget || ViewHUDLogic.Instance?.diagit is not { } roller)
            return;
        var gain = roller.simulateNum;
        // A gain of 250 sets the flag and flies; 0 sets it but flies nothing; -30 clears it and
        // flies nothing.
        roller.useThisEffect = gain >= 0;
        if (gain <= 0)
            return;
        // The total is passed as a function, so it is read when the roller asks for it.
        roller.FlyPowerGain(gain, () => ANetModulesDataAtlas.userInfo.fightingForce, widget.Node.Position, AGameConst.AcquireType.Other);
    }

    public void FlashComplete(float seconds) => Effects.Flash(uiDataBindDict.GetValueOrDefault("upgradeComplete")?.Node, seconds);

    private static void AnnounceChange(BuildingInfo before, BuildingInfo building)
    {
        switch (building.serverState)
        {
            // Must precede the next case: going from Upgrading at level 4 to Idle at level 5 fits
            // both, but only this one closes the confirmation dialog.
            case Idle or Working when building.level > before.level:
                OnBuildingUpgradeComplete(building);
                if (ANetModulesDataAtlas.currentBuilding?.dataBaseId == building.dataBaseId)
                    AUIManager.CloseDialog("secondConfirmation_normal");
                break;
            // Reached when the level has not risen, as from FreeToFinish to Idle at level 4. The
            // guard does not apply to Removed, which always completes.
            case Idle or Working when before.serverState != Idle:
            case Removed:
                OnBuildingUpgradeComplete(building);
                break;
            case Upgrading or FreeToFinish:
                OnBuildingStartUpgrading(building);
                break;
        }
    }
}
