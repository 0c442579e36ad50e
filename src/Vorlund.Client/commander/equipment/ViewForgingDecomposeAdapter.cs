/*
 * Fills list rows with material names in two steps: Initialize rebuilds decomposeInfoList from the
 * analysed piece, then GetCount and FillItemData read it by position. A row's cell mapper must
 * have bound its label before the fill, or the row is logged and left as it was.
 */
namespace Vorlund.Client.Commander;

/// <summary>The names of the materials that the piece in the analysis gives.</summary>
public sealed class ViewForgingDecomposeAdapter : ListViewAdapter
{
    public readonly List<string> decomposeInfoList = [];

    public override void Initialize()
    {
        decomposeInfoList.Clear();
        foreach (var entry in ViewEquAnalysisLogic.instance.Live()?.fixedEquip?.fuseMaterial ?? [])
        {
            // The id is what stands before the first colon: "301:5" gives "301".
            var id = entry.Split(':')[0];
            // An id without a row is logged and skipped, so the list can be shorter than
            // fuseMaterial.
            if (ADataAtlasManager.GetDataWithTypeById<Item>(id) is { } row)
                decomposeInfoList.Add(AGameTools.GetStringContentFormat(row.itemName));
            else
                ADebug.LogError($"material Id:{id} is miss!");
        }
    }

    public override int GetCount() => decomposeInfoList.Count;

    public override void FillItemData(Node item, int cellindex)
    {
        if (item.GetComponent<ViewForgingDecomposeCellMapper>()?.name is not { } name)
        {
            ADebug.LogError("some component is miss");
            return;
        }

        name.Text = decomposeInfoList[cellindex];
    }

    public void ClearAllCell() => GameUtility.RemoveAllChildren(Node);
}

/// <summary>A material's name in the analysis.</summary>
public sealed class ViewForgingDecomposeCellMapper : ListViewCell
{
    public Label? name;

    protected override void Bind(DataBind element)
    {
        if (element.key == "material_decompose_name")
            name = element.Text;
    }
}
