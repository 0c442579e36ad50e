namespace Vorlund.Client.UI;

/// <summary>Lists the attributes just gained and lost, and hides itself when its animation ends.</summary>
public sealed class AttributesChangeView : Component
{
    /// <summary>Filled by the caller before <see cref="Initialized"/>.</summary>
    public static List<AttrChange> m_attrs = [];

    public AnimatorLifeControl animatorCs = null!;
    public Node m_aniTran = null!;
    public Label[] m_attrTxts = [];

    // For SetGrid alone.
    public Template? itemPrefab;
    public ColumnLayout? m_verticalGrid;

    public void Initialized()
    {
        Node.SetActive(true);
        foreach (var (index, line) in m_attrTxts.Index())
        {
            line.Node.SetActive(index < m_attrs.Count);
            if (index < m_attrs.Count)
                line.Node.GetOrAddComponent<AttributeCell>().Show(m_attrs[index]);
        }
        var unusedLines = Math.Max(0, m_attrTxts.Length - m_attrs.Count);
        m_aniTran.LocalPosition = new Vector3(0, -m_attrTxts[0].PreferredHeight * unusedLines / 2, 0);
        animatorCs.Initialized(Close);
        RobotMainCenterView.instance.Live()?.PlayFightPowerEffect();
    }

    /// <summary>Shows the changes in cells made from <see cref="itemPrefab"/>, instead of in the prepared lines.</summary>
    public void SetGrid() =>
        GameUtility.SetList<AttributeCell>(
            m_attrs.Count, m_verticalGrid!.Node, itemPrefab!, (cell, index) => cell.Show(m_attrs[index]));

    public void Close() => Node.SetActive(false);
}
