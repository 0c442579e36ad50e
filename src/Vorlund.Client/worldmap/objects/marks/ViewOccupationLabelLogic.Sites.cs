/*
 * Fills the tags of bosses, crystals, relics, gold mines and NPC cities on the shared label.
 * RefreshUI calls each method on every refresh with the object cast to its kind, so null means
 * another kind, and the method must then hide its tag. Locked crystals and NPC cities also install
 * a countdown handler in a static member of their class, which keeps the text running between
 * refreshes.
 */
namespace Vorlund.Client.World;

// The tags of bosses and of the sites that players fight over.
public sealed partial class ViewOccupationLabelLogic
{
    private const float Percent = 100;

    private void RefreshBOSS(WorldBaseBoss? boss)
    {
        if (Tag("Panel_bossTag", boss is not null) is not { } tag || boss is null)
            return;
        // Counted from the stored template position, so a boss of another kind drops the lift
        // again.
        tag.LocalPosition = srcPanel_bossTagPos + Vector3.UnitY * (boss is WorldBoss_MechTrials ? MechBossLift : 0);
        ShowPercentage("boss_hp", "boss_hp_percent", boss.healthPercentage);
        this["boss_lv"].SetText(boss.level);
    }

    private void RefreshWorldCrystal(WorldCrystalField? crystal)
    {
        // A null crystal compares as not locked, so the handler below is built only when there is
        // a crystal.
        var isLocked = crystal?.status == WorldCrystalField.WorldCrystalFieldState.Crystal_NotReady;
        if (Tag("worldCrystalTag_lock", isLocked) is not null)
            WorldCrystalField.timeEveryFrame = FollowCountdown("worldCrystal_time_percent", crystal!.statusTimer);
        ShowSiteName("worldCrystalName", crystal);
    }

    private void RefreshWorldRelic(WorldRelic? relic) => ShowSiteName("worldRelicName", relic);

    private void RefreshGoldMine(WorldGoldField? mine)
    {
        Tag("goldmineNameTag", mine is not null);
        if (mine is not null)
            this["goldmineName_allianceName2"].SetText($"{mine.GetName()} {AGameTools.LevelDotType(mine.level)}");
    }

    /// <summary>The bar of what is left in a crystal or a gold mine, once somebody holds it.</summary>
    private void RefreshRemainder(WorldBaseObject shown)
    {
        // Null means no bar. Crystals qualify by the order of their enum, from Crystal_Protected
        // onward, so reordering its members would change this. The capacity test also prevents a
        // division by zero. A mine with capacity 2000, output 1500 and 300 collected gives 1200 *
        // 100 / 2000 = 60.
        float? share = shown switch
        {
            WorldCrystalField { status: >= WorldCrystalField.WorldCrystalFieldState.Crystal_Protected, capacity: > 0 } crystal =>
                crystal.outPut * Percent / crystal.capacity,
            WorldGoldField { IsOccupied: true, capacity: > 0 } mine =>
                (mine.output - mine.GetCollectCount()) * Percent / mine.capacity,
            _ => null,
        };
        Tag("worldCrystalTag_hp", share is not null);
        // The fraction is cut off, so 59.9 shows as 59%, and a negative remainder shows as 0.
        if (share is { } left)
            ShowPercentage("slider_worldCrystal_hp", "worldCrystal_hp_percent", Math.Max(0, (int)left));
    }

    private void RefreshNPCCity(WorldUnionCity? city)
    {
        var isLocked = city?.newCityState is WorldUnionCity.NewCityState.Locked or WorldUnionCity.NewCityState.Occupied;
        if (Tag("npcCityTag_lock", isLocked) is not null)
            WorldUnionCity.timeEveryFrame = FollowCountdown("npccity_time_percent", city!.hasTimer ? city.timer : null);
        Tag("npcCityNameTag", city is not null);
        if (city is null)
            return;
        ShowUnion(city, this["NCN_guildIcon"], this["NCN__allianceSX"].Text, city.unionId != 0);
        this["NCN__cityName"].SetText(city.GetName());
        this["NCN__cityLevel"].SetText(AGameTools.LevelDotType(city.level));
    }

    /// <summary>
    /// The stem builds four keys that the template must have: "worldRelicName" leads to
    /// worldRelicNameTag, worldRelicName_guildIcon, worldRelicName_allianceName1 and
    /// worldRelicName_allianceName2.
    /// </summary>
    private void ShowSiteName(string keyStem, WorldBaseObject? site)
    {
        Tag(keyStem + "Tag", site is not null);
        if (site is null)
            return;
        ShowUnion(site, this[keyStem + "_guildIcon"], this[keyStem + "_allianceName1"].Text, site.GetUnionId() != 0);
        this[keyStem + "_allianceName2"].SetText(site.GetName());
    }

    private void ShowPercentage(string barKey, string textKey, float percentage)
    {
        var bar = this[barKey].Slider;
        (bar.MinValue, bar.MaxValue, bar.Value) = (0, Percent, percentage);
        this[textKey].SetText(FormattableString.Invariant($"{percentage}%"));
    }

    /// <summary>Shows the time that the record had left, and returns the handler that keeps it up to date.</summary>
    private Action<GameTimer> FollowCountdown(string key, BuildingTimer? record)
    {
        // Start plus duration is the end: start 1000, last 300 and now 1100 leave 200 seconds.
        // This fills the text until the first tick arrives.
        this[key].SetText(record is null ? "" : Bracketed(record.start + record.last - record.now));
        return timer =>
        {
            // The handler can outlive this refresh and receives timers of other objects too. It
            // therefore checks at each tick that the label still exists and that the timer belongs
            // to the object linked now.
            if (!IsDestroyed && timer.databaseId == $"{linkedWorldObject?.dataBaseId}")
                this[key].SetText(Bracketed((long)timer.leftSeconds));
        };

        static string Bracketed(long seconds) => $"({VLTime.SecondsAsFormattedString(seconds)})";
    }
}
