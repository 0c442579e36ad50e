/*
 * Fills the dialog of a tech that has no further level to show. StartBegin takes the tech chosen
 * on the tree and reads its reached level and row once; Bind then fills each element from those
 * fields. ShowTech maps an element's key to its content and takes all its data as parameters, so
 * it keeps no state and can serve a dialog that does have a next level.
 */
namespace Vorlund.Client.Commander;

/// <summary>A tech that has reached its highest level.</summary>
public sealed class ViewResearchMaxLevelLogic : UIViewDataBind
{
    public static ViewResearchMaxLevelLogic? instance;

    public Tech? tech;
    public int techLevel;
    public Techupgrade? currentTechUpgradeInfo;

    /// <summary>The keys that the research dialogs share: the tech's picture, name, level and effects.</summary>
    public static void ShowTech(DataBind element, Tech tech, int level, Techupgrade? current, Techupgrade? next)
    {
        switch (element.key)
        {
            case "tech_icon":
                element.SetIcon(tech.iconId);
                break;
            case "tech_name" or "title":
                element.SetLocalized(tech.name);
                break;
            case "tech_effect":
                element.SetLocalized(tech.description);
                break;
            case "tech_level":
                element.SetText(AGameTools.NumTotalString("/", tech.maxPoints, level));
                break;
            case "currentLevel_effect":
                element.SetText(ViewResearchTechLevelUpLogic.Effect(tech, current));
                break;
            case "nextLevel_effect":
                // At level 10 of 10 this writes "--" without reading the next row, which is why
                // Bind can pass null for it. Below the maximum a null row gives the effect 0.
                element.SetText(level >= tech.maxPoints ? "--" : ViewResearchTechLevelUpLogic.Effect(tech, next));
                break;
            case "power_effect":
                element.SetText(current?.attackForce ?? 0);
                break;
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        tech = ViewTechOrSkillTreeLogic.currentSelectedTech;
        if (tech is not null)
            (techLevel, currentTechUpgradeInfo) = ViewResearchTechLevelUpLogic.Reached(tech);
    }

    protected override void Bind(DataBind element)
    {
        // Without a chosen tech the level and row were not read either, so the elements are left
        // as they are.
        if (tech is not null)
            ViewResearchMaxLevelLogic.ShowTech(element, tech, techLevel, currentTechUpgradeInfo, null);
    }
}
