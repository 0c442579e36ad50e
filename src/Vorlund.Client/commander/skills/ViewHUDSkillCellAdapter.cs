namespace Vorlund.Client.Commander;

/// <summary>The active skills: the learned ones first, each group in its order.</summary>
public sealed class ViewHUDSkillCellAdapter : ItemsAdapter<InnerSkillInfo>
{
    private const int Unlearned = 1000;

    public static ViewHUDSkillCellAdapter? instance;

    /// <summary>The cell shown as selected.</summary>
    public ViewHUDSkillCellMapper? preSelect;

    /// <summary>The share of its cost that the city could pay, as last shown for each skill.</summary>
    public readonly Dictionary<string, float> powerHistory = [];

    public bool firstGotoIndex = true;

    public List<InnerSkillInfo> skillList => Items;

    public override void Initialize()
    {
        instance = this;
        firstGotoIndex = true;
        base.Initialize();
    }

    public override void FillItemData(Node item, int cellindex)
    {
        var cell = item.Require<ViewHUDSkillCellMapper>();
        cell.Show(Items[cellindex], this);
        if (cellindex == 0 && firstGotoIndex)
        {
            firstGotoIndex = false;
            cell.Select();
        }
    }

    protected override IEnumerable<InnerSkillInfo> LoadItems() => ViewHUDSkillLogic.ActiveSkills
        .Select(tech => ANetModulesDataAtlas.roleSkillInfo.TryGetRoleSkillWithSkillID(tech.id, out var skill)
            ? new InnerSkillInfo(skill, tech, isLearned: true)
            : new InnerSkillInfo(null, tech, isLearned: false))
        .OrderBy(info => info.tech.number + (info.isLearned ? 0 : Unlearned));
}
