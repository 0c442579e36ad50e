namespace Vorlund.Client.Alliances;

/// <summary>Confirms the research of a science whose stars are full. Only a rank that may research sees the button.</summary>
public sealed class ViewUpgradeUnionScienceLogic : UIViewDataBind
{
    private const string ResearchRight = "16";
    private const string DonationDialog = "allianceScience_donate";

    public static ViewUpgradeUnionScienceLogic? instance;

    /// <summary>Set by the science list before the dialog opens; over the donation dialog, that dialog's science is taken.</summary>
    public static ViewUnionDonationCell? scienceCell;

    public static UnionScienceInfo scienceParam = new();

    public static ViewUpgradeUnionScienceLogic? Instance => instance.Live();

    /// <summary>Starts the research of the science that the open donation dialog, or else this one, shows.</summary>
    public static void ExecuteresearchAllianceTech()
    {
        var science = AUIManager.IsDialogOpen(DonationDialog)
            ? ViewUnionScienceDonationLogic.scienceCell?.science
            : scienceParam;
        if (science is null || science.id.Length == 0)
            return;
        AUIManager.SetDialogActive("SpinnerSun", true);
        UnionInfo.SendScienceLevelUpMessage(science.id);
    }

    public void OnScienceLevelUpStart()
    {
        AUIManager.SetDialogActive("SpinnerSun", false);
        AUIManager.CloseDialog("allianceScience_upgrade");
    }

    protected override void OnCreate()
    {
        instance = this;
        // The donation dialog's own button researches its science (ExecuteresearchAllianceTech), so that is the one to confirm.
        if (AUIManager.IsDialogOpen(DonationDialog))
            scienceCell = ViewUnionScienceDonationLogic.scienceCell;
        scienceParam = scienceCell?.science ?? new UnionScienceInfo();
        base.OnCreate();
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "science_name":
                element.SetLocalized(scienceParam.name);
                break;
            case "science_icon":
                element.SetIcon(scienceParam.icon);
                break;
            case "num_currentLevel":
                element.SetText(scienceParam.level);
                break;
            case "num_nextLevel":
                element.SetText(scienceParam.level + 1);
                break;
            case "time_upgrade":
                element.SetLocalized(element.stringID,
                    (scienceParam.researchTime / 3600f).ToString("0.##", CultureInfo.InvariantCulture));
                break;
        }
    }

    /// <summary>The research time is a text of the template, which the first fill shows unformatted: bind it once more.</summary>
    protected override void StartEnd() => RefreshDataBind("time_upgrade");

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_upgrade")
            element.SetActive(UnionInfo.UserUnion.GetUserSelf()?.HasAuthority(ResearchRight) == true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UnionInfo.OnScienceLevelUpUpdate += OnScienceLevelUpStart;
    }

    protected override void OnDisable()
    {
        UnionInfo.OnScienceLevelUpUpdate -= OnScienceLevelUpStart;
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        scienceCell.Live()?.Refresh(scienceParam.id);
        base.OnDestroy();
    }
}
