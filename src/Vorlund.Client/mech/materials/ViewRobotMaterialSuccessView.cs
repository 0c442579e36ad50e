namespace Vorlund.Client.Mechs;

/// <summary>What a combining or breaking down of materials or gems gave.</summary>
public sealed class ViewRobotMaterialSuccessView : UIViewDataBind
{
    public const string DialogName = "Successfully_EquSynthesis";
    public const int Combined = 0;
    public const int BrokenDown = 1;

    public static ViewRobotMaterialSuccessView? instance;

    /// <summary>The material that the last operation was made on.</summary>
    public static GameItem? oldData;

    /// <summary>The gem to show when <see cref="type2"/> is 0.</summary>
    public static string itemId = "";

    /// <summary>0 shows a gem, anything else a material.</summary>
    public static int type2;

    public static int type;
    public static long getCount;

    /// <summary>The material shown in material mode, which the reply's key names.</summary>
    public static MechaMaterialData? materialData;

    public MechaGemData? gemData;

    /// <summary>Shows a material that an operation gave.</summary>
    public static void ShowMaterial(string materialId, long count)
    {
        materialData = ADataAtlasManager.GetDataWithTypeById<MechaMaterialData>(materialId);
        (type2, getCount) = (materialData is null ? 0 : 1, count);
        if (materialData is null)
            ADebug.LogError("An operation on mech materials gave {0}, which is no material.", materialId);
    }

    /// <summary>Shows a gem that an operation gave.</summary>
    public static void ShowGem(string gemId, long count) => (itemId, type2, getCount) = (gemId, 0, count);

    /// <summary>Whether the material worked on can still be worked the same way.</summary>
    public static bool canContinue() =>
        oldData is not null && PackMgr.Instance.GetItem(oldData.databaseId) is PackRobotMaterialItem held
            && (type == Combined ? held.robotEquipMaterial_canUpgrade : held.robotEquipMaterial_canDowngrade) > 0;

    public static long LeftCount() => oldData is null ? 0 : PackMgr.Instance.GetItem(oldData.databaseId)?.count ?? 0;

    protected override void StartBegin()
    {
        instance = this;
        gemData = ADataAtlasManager.GetDataWithTypeById<MechaGemData>(itemId);
    }

    protected override void OnDisable()
    {
        getCount = 0;
        base.OnDisable();
    }

    protected override void Bind(DataBind element)
    {
        var (name, icon, quality) = type2 != 0
            ? (materialData?.name, materialData?.icon, MechEquipTexts.Quality(materialData?.quality ?? 0)?.mechbottom)
            : (gemData?.name, gemData?.icon, MechEquipTexts.Quality(gemData?.quality ?? 0)?.bottom);
        switch (element.key)
        {
            case "title_text":
                element.SetText(type switch
                {
                    Combined => "Composite_success".ToI18NString(),
                    BrokenDown => "decompose_success".ToI18NString(),
                    _ => "",
                });
                break;
            case "item_name":
                element.SetActive(true);
                element.SetText(name?.ToI18NString() ?? "");
                break;
            case "item_icon":
                element.SetIcon(icon ?? "");
                break;
            case "item_iconBg":
                element.SetIcon(quality ?? "");
                break;
            case "item_num":
                element.SetText($"{getCount}");
                break;
        }
    }
}
