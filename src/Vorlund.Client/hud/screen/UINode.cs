namespace Vorlund.Client.Hud;

/// <summary>The widgets of the main screen that other features reach for. The view fills them as it binds its keys.</summary>
public sealed class UINode
{
    // The resource bar
    public Button buttonFood = null!;
    public Button buttonMetal = null!;
    public Button buttonOil = null!;
    public Button buttonAlloy = null!;
    public Button buttonMithral = null!;

    // The two faces of the switch between the views; each holds its button.
    public Node buttonCity = null!;
    public Node buttonWorld = null!;

    // Over the city
    public Node workerGroup = null!;
    public Node taskGroup = null!;
    public Node taskRemind = null!;
    public Node taskOk = null!;
    public Node taskEffect = null!;
    public Node taskPanelArrow = null!;

    // Over the world
    public Node eventGroup = null!;
    public Image expeditionImage = null!;
    public Node collectionGroup = null!;
    public Node searchCoordGroup = null!;
    public Node worldSearchRecmmendBtn = null!;
    public Node btn_smallmap = null!;
    public Node littleMap = null!;
    public Node distanceflagScope = null!;
    public Node m_fightJBbtn = null!;
    public Label m_fightJBText = null!;

    // The queue overview
    public Button openBtn = null!;
    public Button closeBtn = null!;
    public Button bigCloseBtn = null!;
    public Node corePanel = null!;
    public Node coreCenter = null!;

    // New mail
    public Node mailbtnIcon = null!;
    public Node mailOpeningObj = null!;
    public Node mailOpeningIcon = null!;

    // Over both views
    public Node center = null!;
    public Node arrow = null!;
    public Button fightdownPanel = null!;
    public Button helpAllButton = null!;
    public Button leaderCheckBtn = null!;
    public Node giftShow = null!;
    public Node skillEffect = null!;
    public Node chapterBtnP = null!;
    public Node canGetMarkObj = null!;
}
