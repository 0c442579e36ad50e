/*
 * Shows whether a land is locked, ready to buy or owned, and handles the taps on it. Initalize
 * must come first, since it sets the id behind Row and finds the nodes that the other methods use.
 * UpdateLockState derives the display from the city's list of unlocked lands and the level of the
 * centre. Below the required level a tap gives only a tip; from that level on, the openable node
 * leads to a confirmation, which sends the request.
 */
namespace Vorlund.Client.City;

/// <summary>A land of the city, which can be bought with gold once the centre has reached its level.</summary>
public sealed class UnlockArea : Component
{
    /// <summary>The land of the last request.</summary>
    public static string unlockBaseLandId = "";

    public float dur = 0.3f;
    public Color selectColor = Color.FromBytes(173, 173, 173);

    public string baselandID { get; private set; } = "";
    public Node showLock { get; private set; } = null!;
    public Node lockImg { get; private set; } = null!;
    public Node openable { get; private set; } = null!;
    public Node levelInfo { get; private set; } = null!;
    public Node unlockEffect { get; private set; } = null!;

    private Baseland Row => ADataAtlasManager.GetRow<Baseland>(baselandID);

    public void Initalize(string id)
    {
        baselandID = id;
        showLock = Node.FindDescendant("unlock")!;
        lockImg = Node.FindDescendant("suo_icon")!;
        openable = Node.FindDescendant("openable")!;
        levelInfo = Node.FindDescendant("levelBG")!;
        unlockEffect = Node.FindDescendant("ziyuankaiqi")!;
        ShowLevel();
    }

    public void ShowLevel() => LevelBadge.Show(levelInfo, Row.unlockCondition, single: "image1", tens: "image1", ones: "image10");

    public void UpdateLockState()
    {
        // Without city data the display stays as it was.
        if (ANetModulesDataAtlas.CurrentCity is not { } city)
            return;
        var isLocked = !city.unlockBaselandList.Contains(baselandID);
        // With unlockCondition 5, a locked land at centre level 4 shows the lock and answers taps
        // with the tip. At level 5 the lock icon goes and openable appears. Once the land is in
        // the list, the lock, openable and level badge are all hidden.
        var isReached = AGameTools.GetBuildingLevelWithBuildingId("CityCenter") >= Row.unlockCondition;
        showLock.SetActive(isLocked);
        showLock.Require<Button>().Enabled = !isReached;
        lockImg.SetActive(!isReached);
        openable.SetActive(isLocked && isReached);
        levelInfo.SetActive(isLocked);
        // The slots of a locked land are hidden, so nothing can be built there. Ids without a
        // registered slot are skipped.
        Row.containSlots.ForEach(slot => AHostDataBuffer.GetSlot(slot)?.SetActive(!isLocked));
    }

    public void LockButtonEvent()
    {
        ASoundManager.AddAudioSourceWithSoundId("select_building_area");
        foreach (var image in showLock.Children.Select(child => child.GetComponent<Image>()))
        {
            // The pattern also fails on null, so children without an image are skipped along with
            // transparent ones. Each of the others blinks to selectColor and back to white, 0.6
            // seconds in all by default.
            if (image is { Alpha: > 0 })
                Tweens.Sequence(image).Append(image.TweenColor(selectColor, dur)).Append(image.TweenColor(Color.White, dur));
        }
        ACommonDialogUtils.Instance.ShowTip(AGameTools.GetStringContentFormat("unlockBaselandCondition", Row.unlockCondition));
    }

    public void UnLockButtonEvent()
    {
        var confirm = AUILogic.ShowView("secondConfirmation").Node.Require<ViewSecondConfirmMapper>();
        confirm.HideTime();
        confirm.panelGold.SetActive(true);
        confirm.ShowPrice(Row.unlockPrice);
        confirm.funcDesc.Text = "ok".ToI18NString();
        confirm.info.Text = "unlockBaseland".ToI18NString();
        confirm.confirmBtn.OnClick.Add(() =>
        {
            // Set before sending, so that it already names this land when the reply comes. Nothing
            // is unlocked here: the land stays locked until its id is in unlockBaselandList and
            // UpdateLockState runs.
            unlockBaseLandId = baselandID;
            ANetManager.SocketGameSend(ANetCode.INSTRUCTION_UNLOCK_BASELAND, stream => stream.WriteString16(baselandID));
            confirm.Close();
        });
    }

    public void PlayUnlockEffect()
    {
        unlockEffect.SetActive(true);
        unlockEffect.Require<Animator>().Play();
    }

    protected override void OnStart()
    {
        // Needs the nodes from Initalize, which InitBaseland calls as soon as it has the
        // component.
        AGameTools.AddListener(showLock.Require<Button>(), LockButtonEvent);
        AGameTools.AddListener(openable.Require<Button>(), UnLockButtonEvent);
    }
}
