using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// The light's run round the wheel to the drawn slot, its slow-down, and the prize's landing: an item's dialog, resources flown
/// to the main screen, or the chest.
/// </summary>
public sealed partial class ViewLuckyTurnTabelLogic
{
    /// <summary>Closes the won item's dialog and flies the item to the main screen.</summary>
    public static void RecieveReward()
    {
        AUIManager.CloseDialog("luckyReward");
        if (ADataAtlasManager.GetDataWithTypeById<Item>(SlotItem(itemId)) is { } item)
        {
            AUIManager.CreateDooberForAcquire(new DooberArg
            {
                icon = ADataAtlasManager.GetDataWithTypeById<Iconlist>(item.iconId),
                acquireType = AGameConst.AcquireType.Item,
            });
        }
    }

    /// <summary>
    /// The slot steps of the light's slow-down, from the lit slot to the stop slot: straight there when it lies more than nine
    /// ahead, else once more round the wheel before it stops.
    /// </summary>
    public static (int Steps, int Rounds) SlowDown(int lit, int stop)
    {
        var distance = ((stop - lit) % Slots + Slots) % Slots;
        return distance > 9 ? (distance, 0) : (Slots + 10, 1);
    }

    public void LightUpNextToggle() => LightUpToggleWithIndex((currentToggleIndex + 1) % Slots);

    public void LightUpToggleWithIndex(int index)
    {
        toggles[index]?.IsOn = true;
        currentToggleIndex = index;
    }

    /// <summary>The light's run to the stop slot, one step of the wheel a frame, timed by the frame's length.</summary>
    private IEnumerator<float> Run(int stop)
    {
        btnList.ForEach(button => button.Enabled = false);
        var (duration, minSpeed, maxSpeed) = (0f, 1 / speedInit, 1 / NumPerSecond);
        var acceleration = (maxSpeed - minSpeed) / speedUpTime;
        var (currentSpeed, rounds) = (minSpeed, 0);
        while (rounds < NumOfTurns)
        {
            if (duration >= currentSpeed)
            {
                if (currentToggleIndex == Slots - 1 && currentSpeed <= maxSpeed)
                    rounds++;
                LightUpNextToggle();
                duration = 0;
            }

            duration += Clock.DeltaTime;
            if (currentSpeed > maxSpeed)
                currentSpeed += acceleration * Clock.DeltaTime;
            yield return FrameScheduler.NextFrame;
        }

        var (decelerateNum, decelerateRounds) = SlowDown(currentToggleIndex, stop);
        var tempSpeed = currentSpeed;
        while (decelerateRounds >= 1 || currentToggleIndex != stop)
        {
            if (duration >= currentSpeed)
            {
                if (currentToggleIndex == stop)
                    decelerateRounds--;
                LightUpNextToggle();
                duration = 0;
                currentSpeed += (speedDownTime - tempSpeed) / decelerateNum;
            }

            duration += Clock.DeltaTime;
            yield return FrameScheduler.NextFrame;
        }

        Land();
    }

    private void Land()
    {
        var fields = itemId.Split(',');
        var from = icons[currentToggleIndex].Live()?.Node.Position ?? Vector3.Zero;
        if (fields[0] == "item" && ADataAtlasManager.GetDataWithTypeById<Item>(SlotItem(itemId)) is { } item)
        {
            if (item.itemType == ChestType)
            {
                Tweens.After(LandingPause, () =>
                {
                    RefreshView();
                    if (luckytableInfo.turntableState != 0)
                        OpenSudoku();
                }, this);
                return;
            }

            Tweens.After(LandingPause, () =>
            {
                AGameTools.SetPlayerInput(true);
                holdsInput = false;
                AGameTools.MakeButtonGrayOrNormal(GetDataBind("btn_start")?.Button, gray: false);
                btnList.ForEach(button => button.Enabled = true);
                WelfareItems.Fly(item, from);
                RefreshView();
                AUILogic.ShowView(ViewLuckyRewardLogic.DialogName);
            }, this);
        }
        else if (Resources.Contains(fields[0]) && ADataAtlasManager.GetDataWithTypeById<Resourcestype>(fields[1]) is { } resource)
        {
            ACoroutineManager.StartCoroutineTask(FlyResources(resource, from));
        }
    }

    private IEnumerator<float> FlyResources(Resourcestype resource, Vector3 from)
    {
        const int Icons = 5;
        for (var flown = 0; flown < Icons; flown++)
        {
            AUIManager.CreateDooberForAcquire(new DooberArg
            {
                icon = ADataAtlasManager.GetDataWithTypeById<Iconlist>(resource.iconId),
                acquireType = AGameConst.AcquireType.Resources,
                beginning = from + new Vector3(randomNum[flown], 0, 0),
            });
            if (flown == Icons - 1)
                RefreshView();
            yield return FrameScheduler.WaitSeconds(ResourcePause);
        }

        yield return FrameScheduler.WaitSeconds(ChestPause);
        RefreshView();
        if (luckytableInfo.turntableState != 0)
            OpenSudoku();
    }
}
