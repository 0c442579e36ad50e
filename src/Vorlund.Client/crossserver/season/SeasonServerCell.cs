/*
 * Shows one server of either list and reports a click by the server's index. SetData can run again
 * on the same cell, while the click listener is added once at creation and reads the server and
 * callback stored last.
 */
namespace Vorlund.Client.CrossServer;

/// <summary>A server of the merge: its name, its state's light, and whether it is chosen or asked for.</summary>
public sealed class SeasonServerCell : Component
{
    public Label m_nameTxt = null!;
    public Button? m_onSelBtn;
    public Node? m_selectTrans;
    public Image? m_stateImg;
    public Label? m_applyStateTxt;
    public Action<int>? mbeSelectCall;
    public SeasonServer? mserver;

    public void SetData(SeasonServer? server, int selected, Action<int>? onSelect)
    {
        Node.SetActive(server is not null);
        if (server is null)
            return;
        (mserver, mbeSelectCall) = (server, onSelect);
        m_nameTxt.Text = server.serverName;
        m_selectTrans?.SetActive(server.index == selected);
        if (m_applyStateTxt is not null)
        {
            // Only a target whose id equals the requested one shows this mark; a merged server
            // does not.
            m_applyStateTxt.Node.Parent?.SetActive(server.isApplyServer);
            m_applyStateTxt.Text = SeasonCombineController.Instance.hasApply.ToI18NString();
        }

        // A state of 3 or more has no icon, so the light is hidden.
        m_stateImg?.Node.SetActive(server.stateIcon is not null);
        SoldierHelper.SetIcon(m_stateImg, server.stateIcon);
        m_onSelBtn?.Interactable = onSelect is not null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_onSelBtn is not null)
            AGameTools.AddListener(m_onSelBtn, () => { if (mserver is not null) mbeSelectCall?.Invoke(mserver.index); });
    }
}
