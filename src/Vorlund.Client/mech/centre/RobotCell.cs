/*
 * Draws one place of the carousel strip in one of two fixed looks, each a scale and an offset.
 * SetCell binds the place to a mech and makes the figure on first use, so a reused cell keeps its
 * figure. RobotCarouselView calls SetCentred as the middle moves, which changes the look and
 * reports the index through matchCall.
 */
namespace Vorlund.Client.Mechs;

/// <summary>A mech of a picker's strip, small at the sides and full size in the middle.</summary>
public sealed class RobotCell : Component
{
    private const string FigureTemplate = "default/Game/Prefabs/Building/GundamUi";

    public Node m_iconImg = null!;
    public Node? Gundam;
    public RobotShow? robotShow;
    public int index;
    public Action<int>? matchCall;
    public Vector2 normalScale = new(0.7f, 0.7f);
    public Vector2 moreScale = new(1, 1);
    public Vector2 normalPos = Vector2.Zero;
    public Vector2 morePos = new(0, -60);

    private bool isCentred;

    public void SetCell(Robot? robot, int position, int current, Action<int>? matched)
    {
        _ = current;
        // A null robot is one of the empty end places. Its index and callback stay as they were,
        // and the hidden icon keeps SetCentred from reporting it.
        if (robot is null)
        {
            m_iconImg.SetActive(false);
            return;
        }

        (index, matchCall) = (position, matched);
        m_iconImg.SetActive(true);
        if (robotShow is null)
        {
            Gundam = AResource.Instantiate(FigureTemplate, m_iconImg);
            robotShow = Gundam.GetComponent<RobotShow>();
        }

        robotShow?.Initialized(robot.army.id, robot.IsOwned);
        Show(isCentred);
    }

    /// <summary>The strip's middle reached this cell, or left it.</summary>
    public void SetCentred(bool centred)
    {
        // Repeated calls with the same state end here, so matchCall runs only on the step from
        // uncentred to centred.
        if (centred == isCentred)
            return;

        isCentred = centred;
        Show(centred);
        if (centred && m_iconImg.Active)
            matchCall?.Invoke(index);
    }

    private void Show(bool centred)
    {
        var (scale, position) = centred ? (moreScale, morePos) : (normalScale, normalPos);
        m_iconImg.LocalScale = new Vector3(scale.X, scale.Y, 1);
        m_iconImg.LocalPosition = new Vector3(position.X, position.Y, 0);
    }
}
