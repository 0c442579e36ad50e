namespace Vorlund.Client.World;

/// <summary>A dialog that explains the selected world object in the two titled texts of a Worldexplain row.</summary>
public abstract class WorldExplanationView : UIViewDataBind
{
    /// <summary>
    /// The object that was selected when the dialog opened, whatever a flight chooses since, or the newer record of it that the
    /// map lists under its id on the same tile, as after its troops leave.
    /// </summary>
    protected WorldBaseObject Subject
    {
        get
        {
            var chosen = field ??= ANetModulesDataAtlas.currentWorldObject
                ?? throw new InvalidOperationException("No world object is selected.");
            return Listed(chosen) is { } listed && listed.linkedTile?.tilePos == chosen.linkedTile?.tilePos ? listed : chosen;
        }
    }

    private static WorldBaseObject? Listed(WorldBaseObject entry) =>
        AWorldMapLogic.Instance.Live()?.worldObejctDic.GetValueOrDefault(entry.dataBaseId);

    protected override void OnCreate()
    {
        _ = Subject;
        base.OnCreate();
    }

    public virtual void FillData(string worldExplainID)
    {
        if (ADataAtlasManager.GetDataWithTypeById<Worldexplain>(worldExplainID) is not { } page)
            return;

        this["title_1"].SetLocalized(page.title1);
        this["text_1"].SetLocalized(page.text1);
        this["title_2"].SetLocalized(page.title2);
        this["text_2"].SetLocalized(page.text2);
        GetDataBind("build_1")?.SetIcon(page.image);
        GetDataBind("build_2")?.SetIcon(page.image);
    }
}
