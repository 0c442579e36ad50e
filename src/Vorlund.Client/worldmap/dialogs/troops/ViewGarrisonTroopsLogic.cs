namespace Vorlund.Client.World;

/// <summary>The troops that guard a place on the map.</summary>
public sealed class ViewGarrisonTroopsLogic : MapSheetView
{
    /// <summary>The first look at the guard of the alliance's open land explains it.</summary>
    public void ShowGuideTips()
    {
        var (tipId, tile) = (TriggerGuideType.GetWorldGuideTipsId(WorldGuideTipsType.allianceLandDefense), Subject.linkedTile.tilePos);
        if (Subject is not WorldEmptyLand || !BGuide.Instance.IsLessonDue(tipId)
            || UnionManorManager.Instance.GetBelong(tile.X, tile.Y) != UnionManorBelong.Team)
            return;

        WorldGuideTipsView.ShowDialog(WorldGuideTipsType.allianceLandDefense);
        BGuide.Instance.SendTriggerGuideCompleteOnceTime(tipId);
    }

    protected override void StartEnd()
    {
        this["tech_list"].Inside<ListView>().Show<ViewGarrisonTroopsAdapter>();
        GetDataBind("garrison_none")?.SetActive(ANetModulesDataAtlas.currentWorldObject?.GetGarrisonInfoListZhuFang() is not { Count: > 0 });
        CallLater(ShowGuideTips, 0);
    }
}
