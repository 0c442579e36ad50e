/*
 * Turns the event counts in EventsMap into things to tap in the city. CheckStartState compares a
 * count with what is on the map and creates or removes bubbles and the case, or starts the planes.
 * A tap calls SendGetEventsReward; the reply is first read into static fields, and
 * EventsRewardEvent then removes the bubble or the case that was claimed.
 */
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.City;

/// <summary>The small rewards that turn up in the city: bubbles over soldiers, a case, and passing planes.</summary>
public sealed partial class ASceneEventManager : Component
{
    public const string BUBBLE_CONST = "event.bubble";
    public const string CASE_CONST = "event.case";
    public const string AIRCRAFT_CONST = "event.aircraft";

    public static ASceneEventManager? instance;

    /// <summary>The count that the server pushed last, by event type.</summary>
    public static readonly Dictionary<string, int> EventsMap = [];

    // The last reply.
    private static int result, parm;
    private static string type = "";

    /// <summary>
    /// The map is static and outlives the component, so counts stay until they are cleared here or
    /// overwritten.
    /// </summary>
    public static void Clear() => EventsMap.Clear();

    public static void SendGetEventsReward(string eventType, int parameter) =>
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_EVENTREWARD_GET, stream =>
        {
            stream.WriteString16(eventType);
            stream.WriteInt32(parameter);
        });

    /// <summary>
    /// The tuple is evaluated from left to right, which is the order of the fields in the stream;
    /// swapping the reads would garble all that follow.
    /// </summary>
    [Net(INSTRUCTION, DESERIALIZE, ANetCode.INSTRUCTION_EVENTREWARD_GET)]
    public static void EventsRewardHandler(NetStream stream) => (result, type, parm) = (stream.ReadByte(), stream.ReadString16(), stream.ReadInt32());

    [Net(INSTRUCTION, DOEVNET, ANetCode.INSTRUCTION_EVENTREWARD_GET)]
    public static void EventsRewardEvent()
    {
        ADebug.Log("收到领取随机事件奖励的回复了！！！！！！！！！！！！！！！！");
        // For a bubble, parm is taken as the index of the soldier, the key under which
        // CreateBubble stored it. An aircraft reply changes nothing here.
        if (result == 0 && type == BUBBLE_CONST)
            instance.Live()?.DeleteBubble(parm);
        else if (result == 0 && type == CASE_CONST)
            CityMapBox.instance.Live()?.DeleteLastBox();
    }

    public void CheckStartState()
    {
        CheckStartState(CASE_CONST);
        CheckStartState(AIRCRAFT_CONST);
        CheckStartState(BUBBLE_CONST);
    }

    public void CheckStartState(string eventType)
    {
        // A type without an entry is left as it is, unlike a count of 0, which removes the case or
        // the bubbles.
        if (!ASceneManager.isInCity || !EventsMap.TryGetValue(eventType, out var count))
            return;
        switch (eventType)
        {
            case CASE_CONST when count < 1:
                CityMapBox.instance.Live()?.DeleteLastBox();
                break;
            // HasBox keeps repeated checks from piling up cases, and the null test on routes lets
            // the planes be set up once.
            case CASE_CONST when CityMapBox.instance.Live() is { HasBox: false } boxes:
                boxes.CreateNewBox();
                break;
            case AIRCRAFT_CONST when routes is null:
                InitPlaneEvents();
                break;
            case BUBBLE_CONST:
                RefreshBubble(count);
                break;
        }
    }

    /// <summary>Flies coins from the middle of the screen to the gold counter.</summary>
    public void ShowMoney(int count)
    {
        const int maxCoins = 100;
        ADebug.Log("飞了{0}个金币！！！！！！！！！！！！！！！！！", count);
        // Only the coins are capped: a count of 2500 flies 100 of them, but the text still says
        // +2500.
        for (var i = 0; i < Math.Min(count, maxCoins); i++)
        {
            AUIManager.CreateDooberForAcquire(new DooberArg
            {
                icon = ADataAtlasManager.GetRow<Iconlist>("item73"),
                acquireType = AGameConst.AcquireType.Gold,
                beginning = new Vector3(Dice.Range(-200f, 200f), Dice.Range(-200f, 200f), 0),
                autoCollect = Dice.Range(0.2f, 0.5f),
                pathOffset = Dice.Range(1f, 400f),
                dispersalTime = 0.3f,
                collectionTime = 0.8f,
            });
        }
        Tweens.After(1, () => FlyMoneyText(count), Node);
    }

    /// <summary>Lets the gold rise into its counter from below, as the resources do, so that it stays on the screen.</summary>
    public void FlyMoneyText(int count)
    {
        if (AUIManager.HudElement("gold_num_HUD") is { } counter)
            AUIManager.FlyText(counter.Position - Vector3.UnitY * 80, $"+{count}", Theme.Color("gold"), 20, counter, fontSize: 55);
    }

    protected override void OnStart()
    {
        instance = this;
        // Counts may have come before this component started, so they are applied now.
        CheckStartState();
    }
}
