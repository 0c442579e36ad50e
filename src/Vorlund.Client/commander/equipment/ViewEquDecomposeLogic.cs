/*
 * Shows the outcome of a breakdown: a list filled by ViewEquDecomposeAdapter and a line with the
 * total. StartBegin must run before text_info is bound, because Bind only reads the stored total.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Commander;

/// <summary>What taking a piece apart gave: each material and how many in all.</summary>
public sealed class ViewEquDecomposeLogic : UIViewDataBind
{
    public const string DialogName = "EquDecomposeView";

    public static ViewEquDecomposeLogic? instance;
    public int decomposeMaterialsCount;

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    /// <summary>
    /// Adds up the counts, not the entries: two materials with counts 3 and 5 give 8.
    /// </summary>
    protected override void StartBegin() => decomposeMaterialsCount = (int)equipmentDecomposeMaterialList.Sum(item => item.count);

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "material_list":
                element.SetActive(true);
                element.Inside<ListView>().ShowAnew<ViewEquDecomposeAdapter>();
                break;
            case "text_info":
                element.SetLocalized("EquDecView_haveMaterialInfo", decomposeMaterialsCount);
                break;
        }
    }
}
