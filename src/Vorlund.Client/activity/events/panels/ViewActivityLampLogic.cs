/*
 * Runs one lantern at a time from the tap through the server's answer to the opened box. Light
 * checks the activity's state and the lantern count, turns the lantern button off and sends the
 * claim. The reward notification then stores the item id and shows the box, and OpenBox turns the
 * lantern button on again. The notification handlers are static, so they reach the panel through
 * instance and hand the prize over in itemId. ShowHint reads the box button and its node, so it
 * must run after they change.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Activities;

/// <summary>
/// The lantern festival: the lanterns the player can light, and the box that each lantern lit opens, whose prize the server
/// tells. Lit, the lantern waits for its box; the box opened, the next lantern can be lit.
/// </summary>
public sealed class ViewActivityLampLogic : TimedActivityPanel
{
    public const string opendLantern = "opendLantern";
    private const float BoxHides = 1.2f;

    public static ViewActivityLampLogic? instance;
    public static string itemId = "";

    public bool isOpendLantern;
    public ActivityDetailInfo actInfo = new();
    public LanternGatherInfo? lanternGatherInfo;
    public Button? lanternBtn, boxBtn;
    public Animator? lanternAnimator, boxAnimator;
    public Image? boxIcon;
    public Node? panelLight, panelBoxEffect;

    /// <summary>
    /// Comes from the record that StartBegin takes; until then it is the id of a blank
    /// ActivityDetailInfo.
    /// </summary>
    protected override int AskedActivity => actInfo.id;

    public override void RefreshDialog() => DrawAgain();

    /// <summary>
    /// Reads the payload into the static field and touches no panel, so the id is kept even when no
    /// lantern panel is live.
    /// </summary>
    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ACTVT_LANTERN_REWARD)]
    public static void LanternRewardHandler(NetStream stream)
    {
        ADebug.Log("ActivityLanternRewardInfo");
        itemId = stream.ReadString16();
        ADebug.Log("itemId:{0}", itemId);
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_ACTVT_LANTERN_REWARD)]
    public static void LanternRewardHandlerDoEvent()
    {
        if (instance.Live() is not { } lamp)
            return;
        // An id without an Item entry leaves the former icon in place, and the box is still shown
        // so that the round can go on.
        if (ADataAtlasManager.GetDataWithTypeById<Item>(itemId) is { } item)
            AGameTools.SetImageSprite(lamp.boxIcon, item.iconId);
        lamp.boxBtn?.Node.SetActive(true);
        lamp.boxBtn?.Interactable = true;
        if (lamp.boxAnimator is { } box)
        {
            box.Enabled = true;
            box.Play("caidengbaoxiang");
        }
        // Called last because the hint names the box only once its button is interactable and its
        // node active.
        lamp.ShowHint();
    }

    protected override void OnCreate()
    {
        instance = this;
        // Must be read before StartBegin stores 1. On the first opening the missing setting gives
        // 0, so the field stays false for this panel and StartEnd plays the guiding clip; a panel
        // created later reads 1 and skips it.
        isOpendLantern = Settings.GetInt(opendLantern, 0) != 0;
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        // Keeps the previous record when there is no current detail, so actInfo is not null for
        // the code that reads its id and state.
        actInfo = activityInfo.CurrentDetail ?? actInfo;
        lanternGatherInfo = activityInfo.activityDetailInfoMapper.GetValueOrDefault(ActivityInfo.lanternGather) as LanternGatherInfo;
        Settings.Set(opendLantern, 1);
        Settings.Save();
        lanternBtn = GetDataBind("btn_lamp")?.Button;
        boxBtn = GetDataBind("boxBtn")?.Button;
        lanternAnimator = GetDataBind("lanternAnimator")?.Node.GetComponent<Animator>();
        boxIcon = GetDataBind("box_icon")?.Image;
        boxAnimator = boxIcon?.Node.GetComponent<Animator>();
        panelLight = GetDataBind("panelLight")?.Node;
        panelBoxEffect = GetDataBind("panelBoxEffect")?.Node;
    }

    protected override void StartEnd()
    {
        if (!isOpendLantern && lanternAnimator?.FindClip("caidengzhiying") is not null)
            lanternAnimator.Play("caidengzhiying");
        // Before the start the countdown goes to time_opentime on its own background; in any other
        // state it goes to time_residuetime on the other one.
        var preparing = actInfo.activityState == ActivityState.prepare;
        GetDataBind("opentimebg")?.SetActive(preparing);
        GetDataBind("timebg")?.SetActive(!preparing);
        if (!WatchTimer(actInfo, preparing ? "time_opentime" : "time_residuetime"))
            timerText?.Text = "";
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "title" when lanternGatherInfo is not null:
                element.SetText(AGameTools.GetStringContentFormat(lanternGatherInfo.name));
                break;
            case "lamp_num" when lanternGatherInfo is not null:
                element.SetText(lanternGatherInfo.lanternCount);
                break;
            case "lamp_explain" when lanternGatherInfo is not null:
                element.SetText(AGameTools.GetStringContentFormat(lanternGatherInfo.explainDesc));
                break;
            case "btn_lamp":
                element.OnClick(Light);
                break;
            case "boxBtn":
                element.OnClick(OpenBox);
                break;
            case "lamp_hint":
                ShowHint();
                break;
            case "button_helpme":
                // The record is read at the tap, not at binding, and a missing one gives an empty
                // help text.
                element.OnClick(() => AUIManager.ShowHelpTip("generalTips_detail",
                    AGameTools.GetStringContentFormat(lanternGatherInfo?.helpDesc ?? "")));
                break;
        }
    }

    private void Light()
    {
        if (lanternGatherInfo is null)
            return;
        if (actInfo.activityState != ActivityState.running)
        {
            AGameTools.ShowTip("festival_activity3");
            return;
        }

        if (lanternGatherInfo.lanternCount <= 0)
        {
            AGameTools.ShowTip("actvt.lantern.none");
            return;
        }

        // Stays off until OpenBox, so a second tap cannot send another claim while this lantern's
        // box is pending.
        lanternBtn?.Interactable = false;
        panelLight?.SetActive(true);
        if (lanternAnimator is { } lantern)
        {
            lantern.Play("festival_status_sp");
            lantern.SetBool("reset", false);
        }

        // The first-purchase panel puts a tier's rewards in this shared static list; here the
        // prize is known only from the notification, so the list is emptied before the claim.
        ViewMainActivityCenterLogic.rewardList = "";
        ViewMainActivityCenterLogic.GetActivityReward(activityInfo.ShownActivityId(actInfo), 0, 0);
    }

    private void OpenBox()
    {
        boxBtn?.Interactable = false;
        lanternBtn?.Interactable = true;
        panelLight?.SetActive(false);
        boxAnimator?.Play("caidengbaoxiang2");
        lanternAnimator?.SetBool("reset", true);
        // The node is captured now and checked again when the delay ends, as the panel may be gone
        // by then.
        var box = boxBtn?.Node;
        Tweens.After(BoxHides, () => box.Live()?.SetActive(false), this);
        // The box node is still active during the delay, but its button is already off, so the
        // hint changes to the lantern at once.
        ShowHint();
    }

    /// <summary>The hint at the foot names what takes the next tap: the box while it waits to be opened, else the lantern.</summary>
    private void ShowHint() =>
        GetDataBind("lamp_hint")?.SetLocalized(boxBtn is { Interactable: true } box && box.Node.Active ? "activity_lanternOpenBox" : "activity_lanternTap");
}
