/*
 * Draws a row of the alliance list and hands its alliance on when a button is pressed. FillData
 * stores the alliance and writes its figures, and the button actions read that stored field as
 * they run, so a refilled row passes on the alliance it shows now. The choice goes into
 * ANetModulesDataAtlas, and for the card also into ViewUnionInfoLogic.
 */
namespace Vorlund.Client.Alliances;

/// <summary>A row of the alliance list. Its buttons choose its alliance before their rows run.</summary>
public sealed class ViewSearchJoinUnionMapper : ListViewCell
{
    public UnionBriefInfo unionBriefInfo = new();

    public override void FillData(object data, int cellIndex)
    {
        unionBriefInfo = (UnionBriefInfo)data;
        this.cellIndex = cellIndex;
        var union = unionBriefInfo;
        this["alliance_flag"].SetIcon(union.icon);
        this["CountryFlag"].Image.Sprite = ViewCountryFlagLogic.GetFlag(union.countryFlag);
        this["alliance_name"].SetText(union.name);
        GetDataBind("alliance_names")?.SetText($"[{union.shortName}]");
        this["GHQ_name"].SetText(union.commadName);
        this["fight_num"].SetText($"{union.attack}");
        this["member"].SetText(AGameTools.NumTotalString("/", union.maxSize, union.size));
        this["distance_num"].SetText(Distance(union));
        // An empty recruit condition means that anyone may join, so exactly one of the two buttons
        // shows: Button_join here, Button_apply otherwise.
        var isOpen = union.recruitCondition.Length == 0;
        this["Button_join"].SetActive(isOpen);
        ShowApplication(this["Button_apply"], !isOpen, union.isApply);
    }

    /// <summary>An application sent waits for the officers' answer: its button says so, and takes no second one.</summary>
    private static void ShowApplication(DataBind apply, bool shown, bool applied)
    {
        apply.SetActive(shown);
        apply.SetLocalized(applied ? "alliance_applied" : "alliance_apply");
        // Written on both outcomes, so a row refilled after the officers' answer can be pressed
        // again.
        apply.Button.Interactable = !applied;
    }

    protected override void BindModule(DataBind element, Button button)
    {
        switch (element.key)
        {
            case "btn_alliance":
                actionInModuleBegin += () =>
                {
                    ANetModulesDataAtlas.comeFromUnion = true;
                    ANetModulesDataAtlas.selectedUnion = unionBriefInfo;
                    // The card looks its alliance up by this id as it starts, so the id has to be
                    // set before the card opens.
                    ViewUnionInfoLogic.searchUnionID = unionBriefInfo.unionId;
                };
                break;
            case "Button_apply" or "Button_join":
                actionInModuleBegin += () => ANetModulesDataAtlas.selectedUnion = unionBriefInfo;
                break;
        }
    }

    /// <summary>From the player's current city to the alliance's place, in tiles.</summary>
    private static string Distance(UnionBriefInfo union)
    {
        // Without a current city the distance is measured from position 0. Coordinates (0, 0) and
        // (3, 4) give "5.0KM", with a point as decimal sign in every culture.
        var city = ANetModulesDataAtlas.CurrentCity;
        var here = MapTool.Position2Coordinate(city?.position ?? 0);
        var there = MapTool.Position2Coordinate(union.unionPosition);
        return $"{Vector2.Distance(here, there).ToString("F1", CultureInfo.InvariantCulture)}KM";
    }
}
