namespace Vorlund.Client.Player;

/// <summary>The honour wall of the profile: every honour, those the shown commander has earned first.</summary>
public sealed class ViewHeroInfoHonorAdapter : ListViewAdapter
{
    public List<Honorwall> honersList = [];

    public static ICollection<string> Earned => UnionInfo.selectedUnionPlayerInfo.medalList;

    public override void Initialize() => honersList = Order(ADataAtlasManager.GetRows<Honorwall>(), Earned);

    public override int GetCount() => honersList.Count;

    public override void FillItemData(Node item, int cellindex) =>
        item.Require<ViewHeroInfoBadgeCellMapper>().Show(honersList[cellindex], Earned.Contains(honersList[cellindex].id));

    /// <summary>Each earned honour goes to the front as it is met, so they stand in reverse table order before the rest.</summary>
    public static List<Honorwall> Order(IEnumerable<Honorwall> rows, ICollection<string> earned)
    {
        var ordered = new List<Honorwall>();
        foreach (var row in rows)
        {
            if (earned.Contains(row.id))
                ordered.Insert(0, row);
            else
                ordered.Add(row);
        }

        return ordered;
    }
}

/// <summary>One badge: the picture of the honour's first stage, grey and without its shine until it is earned.</summary>
public sealed class ViewHeroInfoBadgeCellMapper : ListViewCell
{
    public Image? icon;
    public Node? particles;

    public void Show(Honorwall honor, bool isEarned)
    {
        icon ??= GetDataBind("badge_cell")?.Image;
        particles ??= GetDataBind("badge_tx")?.Node;
        var link = honor.honorLink?.FirstOrDefault() ?? "";
        if (ADataAtlasManager.GetDataWithTypeById<Task2>(link) is { } task)
            AGameTools.SetImageSprite(icon, task.iconId);
        else
            ADebug.LogError("The honour's first task is missing: " + link);
        if (icon.Exists())
            icon!.Grey = !isEarned;
        particles?.SetActive(isEarned);
    }
}
