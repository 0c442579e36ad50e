/*
 * Shows one tab in two looks and swaps them by comparing the cell's own index with the selected
 * one. SetCell stores the position and the callback, fills both looks and draws the mark last;
 * from then on SelectMarkVisible and UpdateRedHint each redraw their own part. A tap only reports
 * the index through the callback and leaves the mark to the receiver.
 */
namespace Vorlund.Client.Mechs;

/// <summary>A tab button of the mech centre, with the red count of its tab.</summary>
public sealed class MainCenterListCell : Component
{
    public Image? m_iconImg, m_iconSelectedImg;
    public Label m_nameTxt = null!, m_nameSelectedTxt = null!, m_redPointNumTxt = null!;
    public Node m_SelectTran = null!, m_pointTrans = null!;
    public Button m_selectBtn = null!;

    public RobotCenterBtnMsg? btnMsg;
    public int index;
    public int selectIndex = -1;
    public Action<int>? selectCallBack;

    public void SetCell(RobotCenterBtnMsg tab, int position, int current, Action<int> select)
    {
        (btnMsg, index, selectIndex, selectCallBack) = (tab, position, current, select);
        AGameTools.SetImageSprite(m_iconImg, tab.image);
        AGameTools.SetImageSprite(m_iconSelectedImg, tab.imageSelected);
        m_nameTxt.Text = m_nameSelectedTxt.Text = tab.tittleName.ToI18NString();
        m_selectBtn.OnClick.Set(SelectTheCell);
        SelectMarkVisible(current);
    }

    public void SelectMarkVisible(int current)
    {
        selectIndex = current;
        m_SelectTran.SetActive(current == index);
        m_nameSelectedTxt.Node.SetActive(current == index);
        m_nameTxt.Node.SetActive(current != index);
    }

    public void UpdateRedHint(int count)
    {
        // A count of zero or less hides the point, though its number is still written underneath.
        m_pointTrans.SetActive(count > 0);
        m_redPointNumTxt.Text = $"{count}";
    }

    public void SelectTheCell() => selectCallBack?.Invoke(index);
}
