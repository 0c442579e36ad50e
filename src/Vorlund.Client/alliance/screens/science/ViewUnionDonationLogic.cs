/*
 * Shows the alliance's science list and the player's own score. Binding attaches the adapter and
 * fills the list, and OnComplete then scrolls to the position the adapter names. While the dialog
 * is enabled, science and member events lead to OnScienceDataUpdate, which redraws the score and
 * lets the adapter refresh its cells.
 */
namespace Vorlund.Client.Alliances;

/// <summary>
/// The alliance's sciences under the titles of their five stages, each locked, taking donations, being researched or at its
/// top level, with the player's own contribution above them.
/// </summary>
public sealed class ViewUnionDonationLogic : UIViewDataBind
{
    public static ViewUnionDonationLogic? instance;

    public Label donationNum = null!;
    public SimpleListView listViewInstance = null!;

    public static ViewUnionDonationLogic? Instance => instance.Live();

    public void OnComplete()
    {
        listViewInstance.SetCollapsible(ViewUnionDonationAdapter.TitleType);
        // The cast relies on Bind having set this adapter before it calls Fill.
        var adapter = (ViewUnionDonationAdapter)listViewInstance.adapter;
        listViewInstance.SetLocalPositionByIndex(adapter.GetLocaltionIndex());
    }

    public void OnScienceDataUpdate()
    {
        RefreshDataBind("num_own");
        // An event can come before the list has its adapter; the score is refreshed even then.
        if (listViewInstance.Exists() && !listViewInstance.CheckAdapterIsNull())
            ((ViewUnionDonationAdapter)listViewInstance.adapter).RefreshUI();
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "num_own":
                donationNum = element.Text;
                element.SetText(UnionInfo.UserUnion.GetUserSelf()?.score ?? 0);
                break;
            case "science_list":
                listViewInstance = element.Inside<SimpleListView>();
                listViewInstance.SetAdapter(listViewInstance.Node.GetOrAddComponent<ViewUnionDonationAdapter>());
                listViewInstance.Fill(OnComplete);
                break;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UnionInfo.OnScienceInfoDataUpdate += OnScienceDataUpdate;
        UnionInfo.OnUnionMemberDataUpdate += OnScienceDataUpdate;
    }

    protected override void OnDisable()
    {
        // Mirrors OnEnable: a handler left on these static events would go on being called for a
        // closed dialog.
        UnionInfo.OnScienceInfoDataUpdate -= OnScienceDataUpdate;
        UnionInfo.OnUnionMemberDataUpdate -= OnScienceDataUpdate;
        base.OnDisable();
    }
}
