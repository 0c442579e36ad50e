namespace Vorlund.Client.Commander;

/// <summary>Holds one skill tree inside the skill dialog, and keeps its top in view.</summary>
public sealed class ViewHeroSkillList : Component
{
    private const string Folder = "default/Game/Prefabs/UIView/";

    public string skillTreeName = "";
    public Vector2 skillTreeSize;

    protected override void OnStart()
    {
        var tree = AResource.Instantiate(Folder + skillTreeName, Node);
        tree.Name = skillTreeName;
        if (tree.GetComponent<ViewTechOrSkillTreeLogic>() is { } logic)
            ViewHeroSkillLogic.skillTreeMapper[skillTreeName] = logic;
        var height = Math.Max(skillTreeSize.Y, Node.Parent?.Size.Y ?? 0);
        Node.Size = new Vector2(Node.Size.X, height);
    }
}
