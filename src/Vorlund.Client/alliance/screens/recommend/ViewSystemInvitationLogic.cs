namespace Vorlund.Client.Alliances;

/// <summary>The game's invitation, to a player without an alliance, to one that anybody may join.</summary>
public sealed class ViewSystemInvitationLogic : UIViewDataBind
{
    public static ViewSystemInvitationLogic? instance;

    /// <summary>Chosen by the main screen before it opens the card.</summary>
    public static UnionBriefInfo? recommendedUnion;

    public static ViewSystemInvitationLogic? Instance => instance.Live();

    /// <summary>Chooses the first recommended alliance that anybody may join; false when there is none.</summary>
    public static bool ChooseUnion() => (recommendedUnion = UnionInfo.SelectRecommendUnion()) is not null;

    protected override void StartBegin() => instance = this;

    protected override void Bind(DataBind element)
    {
        var union = recommendedUnion ?? new UnionBriefInfo();
        if (UnionBriefFigures.Bind(element, union))
            return;
        switch (element.key)
        {
            case "hero_icon":
                AGameTools.GetHeadIcon(element.Image, union.iconId, union.iconType, union.iconName);
                break;
            case "leadname":
                element.SetText(union.commadName);
                break;
            case "alliancemanifesto":
                element.SetText(union.unionNotice);
                break;
            case "alliance_flag":
                element.SetIcon(union.icon);
                break;
            case "alliancename":
                element.SetText(ALocalizeManager.Instance.IsRtl ? $"{union.name} [{union.shortName}]" : $"[{union.shortName}] {union.name}");
                break;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "joinBtn")
            actionInModuleBegin += () => ANetModulesDataAtlas.selectedUnion = recommendedUnion ?? new UnionBriefInfo();
    }
}
