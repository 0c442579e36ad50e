namespace Vorlund.Client.World;

/// <summary>A dialog that explains the selected world object in the two titled texts of a Worldexplain row.</summary>
public abstract class WorldExplanationView : UIViewDataBind
{
    /// <summary>The object that was selected when the dialog opened, whatever a flight chooses since.</summary>
    protected WorldBaseObject Subject =>
        field ??= ANetModulesDataAtlas.currentWorldObject ?? throw new InvalidOperationException("No world object is selected.");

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
