namespace Vorlund.Client.Activities;

/// <summary>The detail record of the season's gift shop. Reading it refills the model's <see cref="SeasonPackage"/>.</summary>
public sealed class SeasonPackageActivityInfo : ActivityDetailInfo
{
    public string detailDesc = "";

    public string shortName => name;

    public override void ReadFromNet(NetStream stream)
    {
        detailDesc = stream.ReadString16();
        ANetModulesDataAtlas.activityInfo.seasonPackage.ReadAll(stream);
        if (ViewActivitySeasonPackageLogic.instance.Live() is { isOnEnable: true } panel)
            panel.refreshActData();
    }
}
