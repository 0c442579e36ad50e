namespace Vorlund.Client.Commander;

/// <summary>The scroll content of the research dialog, which takes the tree of the dialog's tab.</summary>
public sealed class ViewResearchTechList : Component
{
    private const string TreePath = "default/Game/Prefabs/UIView/researchTechTree";

    /// <summary>The tab shown, from 1; -1 while no tree is.</summary>
    public static int tabIndex = -1;

    public Dialog? dialog;

    protected override void OnStart()
    {
        var owner = dialog ?? GetComponentInParent<Dialog>();
        if (owner is null || !int.TryParse(owner.tabName, CultureInfo.InvariantCulture, out var tab) || tab < 1)
            return;
        tabIndex = tab;
        var tree = AResource.Instantiate(TreePath + tab, Node);
        tree.Name = $"researchTechTree{tab}";
        var height = Math.Max(tree.Size.Y, Node.Parent?.Size.Y ?? 0);
        Node.Size = new Vector2(Node.Size.X, height);
        ViewResearchTechLogic.RefreashDialog();
    }
}
