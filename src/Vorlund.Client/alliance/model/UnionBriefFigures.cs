namespace Vorlund.Client.Alliances;

/// <summary>The figures that every card of another alliance shows alike: its country's flag, level, might and members.</summary>
public static class UnionBriefFigures
{
    /// <summary>Shows the figure of the element's key, and leaves any other element to the screen.</summary>
    public static bool Bind(DataBind element, UnionBriefInfo union)
    {
        switch (element.key)
        {
            case "CountryFlag":
                element.Image.Sprite = ViewCountryFlagLogic.GetFlag(union.countryFlag);
                return true;
            case "alliance_levelname":
                element.SetLocalized("lv3", union.level);
                return true;
            case "num_fight":
                element.SetText($"{union.attack}");
                return true;
            case "num_member":
                element.SetText(AGameTools.NumTotalString("/", union.maxSize, union.size));
                return true;
            default:
                return false;
        }
    }
}
