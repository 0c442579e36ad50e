/*
 * Shows one tech on its tree and the countdown while its centre researches it. The tech's id comes
 * from the TechTreeVertex on the parent node, and ReadTech must run before the binding, which uses
 * the tech found. The cell's button stores the tech as the current selection, from which the
 * research dialogs read it. RunningIn and CountdownOf look only at the centre handed to them, and
 * the level-up dialog and its list use them too.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Commander;

/// <summary>A tech on its tree: its icon, name and level, and the countdown while it is being researched.</summary>
public sealed class ViewResearchTechCellLogic : UIViewDataBind
{
    private static readonly Color Open = new(6 / 255f, 1, 0, 1);
    private static readonly Color Closed = new(127 / 255f, 127 / 255f, 127 / 255f, 1);

    /// <summary>
    /// Each cell writes itself here when it is created or refreshed, so this holds the latest of
    /// them.
    /// </summary>
    public static ViewResearchTechCellLogic? instance;

    public string techID = "";
    public Tech? tech;
    private CountdownDisplay? countdown;

    /// <summary>The research running in a centre, if any.</summary>
    public static Research? RunningIn(BuildingInfo? centre) =>
        centre?["research"] is Research { state: FunctionState.Busy } research ? research : null;

    /// <summary>
    /// The timer belongs to the centre and not to a tech, so a caller must also compare the running
    /// tech's id before showing it as the time of one tech.
    /// </summary>
    public static Timer? CountdownOf(BuildingInfo? centre) => centre is null ? null : CountdownDisplay.Find(centre, "RESEARCH");

    public void RefreashDialog()
    {
        // The old countdown stops before the tech is read anew, because the cell may now stand for
        // a tech that is not being researched.
        countdown?.Stop();
        ReadTech();
        instance = this;
        RefreshDataBind();
    }

    protected override void OnCreate()
    {
        instance = this;
        ReadTech();
        base.OnCreate();
    }

    protected override void BindModule(DataBind element, Button button)
    {
        // The action reads the field when it runs, so after a refresh it selects the tech that the
        // cell shows then.
        if (element.key == "cell_btn")
            actionInModuleBegin += () => ViewTechOrSkillTreeLogic.currentSelectedTech = tech;
    }

    protected override void Bind(DataBind element)
    {
        if (tech is null)
            return;
        var isOpen = ViewTechOrSkillTreeLogic.TryUpgradeForTech(tech.id);
        // The tree's own centre: a screen opened over the tree may have let go of the chosen building.
        var centre = DialogBuilding;
        // An idle or missing centre gives null here, which does not match the tech's id, so the
        // cell counts as not studied.
        var isStudying = RunningIn(centre)?.techID == tech.id;
        switch (element.key)
        {
            case "cell_bg":
                element.SetIcon(tech.iconId);
                element.Image.Grey = !isOpen;
                break;
            case "cell_name":
                element.SetLocalized(tech.name);
                break;
            case "cell_level":
                element.SetText(AGameTools.NumTotalString("/", tech.maxPoints, techDic.GetValueOrDefault(tech.id)));
                element.Text.Color = isOpen ? Open : Closed;
                break;
            case "cell_studying":
                element.SetActive(isStudying);
                break;
            case "study_time":
                // An element can be bound again by RefreashDialog, so the former countdown must
                // let go of the label before a new one takes it.
                countdown?.Stop();
                countdown = new CountdownDisplay(element.Text);
                if (isStudying)
                    countdown.Follow(CountdownOf(centre));
                break;
        }
    }

    protected override void OnDestroy()
    {
        countdown?.Stop();
        base.OnDestroy();
    }

    private void ReadTech()
    {
        // A parent without a vertex gives an empty id and a cell without a tech, silently; an id
        // that has no row is logged.
        techID = Node.Parent?.GetComponent<TechTreeVertex>()?.techID ?? "";
        tech = ADataAtlasManager.GetDataWithTypeById<Tech>(techID);
        if (tech is null && techID != "")
            ADebug.LogError($"Tech is Null :[{techID}]");
    }
}
