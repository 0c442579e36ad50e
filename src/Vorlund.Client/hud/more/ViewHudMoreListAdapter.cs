namespace Vorlund.Client.Hud;

/// <summary>The entries of the "more" menu. Every cell holds all of them by name, and shows the one of its row.</summary>
public sealed class ViewHudMoreListAdapter : ListViewAdapter
{
    public List<string> btns { get; private set; } = [];

    public override void Initialize()
    {
        btns = GameSwitch.GetButtonList(listview.cellprefab!.Root.Children.Select(entry => entry.Name));
        if (ViewHudMoreLogic.needRecommenUnion)
            btns.Add("allianceRecommendbtn");
    }

    public override int GetCount() => btns.Count;

    public override void FillItemData(Node item, int cellindex)
    {
        foreach (var entry in item.Children)
            entry.SetActive(entry.Name == btns[cellindex]);
    }
}
