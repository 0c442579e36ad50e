/*
 * Draws the current stage from the record and stageInfo. ShowParts handles the stages in which the
 * mech loses its parts and hands over to ShowBoss at the boss stage, while ShowPoints fills in the
 * scores, the box targets and the day toggles. Elements are looked up by keys built from the mech,
 * part, box or day, and a missing one is skipped. ShowPoints also sets curDay and curToggle, which
 * the toggles' handlers read later.
 */
namespace Vorlund.Client.Activities;

/// <summary>
/// What the stage shows: the mech's parts as they come apart, the boss's hit points, the points against the boxes and the stage
/// toggles.
/// </summary>
public sealed partial class ViewActivityMechTrialsLogic
{
    private void ShowParts(MechTrialsInfo record)
    {
        var mech = record.GetMechIdStr() ?? "";
        var stage = stageInfo?.stageId ?? 0;
        if (stage == BossStage)
        {
            ShowBoss(record);
            return;
        }

        for (var part = 1; part <= Parts; part++)
        {
            var picture = GetDataBind($"{mech}_parts_{part}");
            var line = GetDataBind($"{mech}_line_{part}");
            if (stageInfo is null)
            {
                picture?.SetActive(false);
                line?.SetActive(false);
                continue;
            }

            line?.SetActive(stage == part);
            // Parts already beaten vanish, later ones stay whole, and the one under attack shrinks
            // with progress. At stage 2 with 30 percent done, part 1 is hidden, part 2 is filled
            // to 0.7 and part 3 is full.
            picture?.SetActive(stage <= part);
            picture?.Image.FillAmount = stage == part ? Bar((100 - record.stagePrecent[part - 1]) / 100f) : 1;
            // Only the part under attack reads the realm's progress on it; a part whose stage is over reads its completion
            // alone, and not the figure that it had when the panel last drew its stage.
            GetDataBind($"{mech}_text_{PartLetters[part - 1]}3")?.SetText(stage == part
                ? AGameTools.IntToPercentString(record.stagePrecent[part - 1])
                : "");
            // The part under attack reads that figure in gold, so its grey completion, the same figure, stands aside.
            GetDataBind($"completionNUM_{part}")?.SetActive(stage != part);
        }
    }

    private void ShowBoss(MechTrialsInfo record)
    {
        var slider = GetDataBind("Slider_HP")?.Slider;
        var hitPoints = GetDataBind("hp_num");
        // Hit points decide first, which also avoids a fill out of zero. With a maximum of 0 the
        // boss state chooses between an empty and a full bar, and any other state leaves both
        // elements unchanged.
        if (record.maxBossHp != 0)
        {
            slider?.Value = Bar(ActivityNumbers.Fill(record.curBossHp, record.maxBossHp));
            hitPoints?.SetText(AGameTools.NumTotalString("/", Amounts.Format(record.maxBossHp), Amounts.Format(record.curBossHp)));
        }
        else if (record.bossState == BossDown)
        {
            slider?.Value = 0;
            hitPoints?.SetLocalized("mechactivities_35");
        }
        else if (record.bossState == BossHidden)
        {
            slider?.Value = 1;
            hitPoints?.SetLocalized("mechactivities_23");
        }

        if ((int)record.activityState != Waiting && stageInfo is { } stage)
            GetDataBind("stageTarget1_5")?.SetText(Amounts.Format(stage.attackTimes - stage.hasAttackTimes));
    }

    private void ShowPoints()
    {
        if (stageInfo is not { } stage)
            return;
        GetDataBind("NUM_IndividualPoints")?.SetText(AGameTools.ToResourceString(stage.myScore));
        GetDataBind("NUM_FullServicePoints")?.SetText(AGameTools.ToResourceString(stage.worldScore));
        for (var box = 0; box < BoxKeys.Length; box++)
        {
            GetDataBind("infonum" + BoxKeys[box])?.SetText(AGameTools.ToResourceString(stage.mySocreTarget[box]));
            GetDataBind("infonum" + BoxKeys[box] + "_B")?.SetText(AGameTools.ToResourceString(stage.worldSocreTarget[box]));
        }

        var toggles = Enumerable.Range(1, BossStage).Select(day => GetDataBind("Toggle_" + day.ToString(CultureInfo.InvariantCulture))?.Toggle).ToArray();
        // Old handlers go before any toggle is set, so repeated refreshes do not stack them and
        // one tap gives one tip.
        foreach (var toggle in toggles)
            toggle?.OnValueChanged.RemoveAll();
        for (var day = 1; day <= BossStage; day++)
        {
            var (toggle, lockIcon) = (toggles[day - 1], day >= 2 ? GetDataBind("suo" + day.ToString(CultureInfo.InvariantCulture)) : null);
            if (day == stage.stageId)
            {
                curDay = day;
                toggle?.SetWithoutNotify(true);
                toggle?.Interactable = false;
                curToggle = toggle;
                lockIcon?.SetActive(false);
                continue;
            }

            lockIcon?.SetActive(stage.stageId < day);
            toggle?.SetWithoutNotify(false);
            toggle?.Interactable = true;
            // The handler needs its own copy: a for loop shares one variable among its closures,
            // and day would be past BossStage by the time of a tap.
            var shown = day;
            toggle?.OnValueChanged.Add(on =>
            {
                if (!on)
                    return;
                ADebug.Log("value :{0}", shown);
                // Other days cannot be opened, only explained. On day 3, a tap on day 1 gives the
                // first text with 1, and a tap on day 5 gives the second with 5 - 3 = 2.
                AGameTools.ShowTip(shown < curDay
                    ? "7day_activity1%" + shown.ToString(CultureInfo.InvariantCulture)
                    : AGameTools.CountedId("7day_activity2", shown - curDay) + "%" + (shown - curDay).ToString(CultureInfo.InvariantCulture));
                // Puts the selection back on the current day, whose toggle has no handler here and
                // so raises no further tip.
                curToggle?.IsOn = true;
            });
        }
    }

    /// <summary>
    /// NaN and infinities give an empty bar; they are tested first because Math.Clamp returns NaN
    /// unchanged.
    /// </summary>
    private static float Bar(float value) => float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0;
}
