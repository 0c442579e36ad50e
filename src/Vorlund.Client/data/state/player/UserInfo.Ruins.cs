namespace Vorlund.Client.Data;

// Which ruins difficulties the player has unlocked and has been told about.
public partial class UserInfo
{
    private static readonly Vector2 RuinsTile = new(413, 413);

    /// <summary>The command of the ways to the ruins that a source row may name.</summary>
    private const string WayToRuins = "GoToRuins";

    public int maxUnlocked_Ruins;

    /// <summary>The highest difficulty that has been announced.</summary>
    public int lastUnlocked_Ruins;
    public bool waitShowUnlock_Ruins;
    /// <summary>The ways to the ruins show their red point until the player has taken one of them.</summary>
    public bool needShowRedHint = true;

    /// <summary>The stored setting that keeps <see cref="lastUnlocked_Ruins"/> for this account.</summary>
    public string LastRuinsKey => $"{tavId}LastWorldDungeonLv";

    /// <summary>Takes the player to the ruins on the world map, marks them and opens their popup.</summary>
    public void ClickRuinsRedHint()
    {
        needShowRedHint = false;
        if (ASceneManager.isInCity)
            ASceneManager.Instance.Switch2WorldFull(FlyToRuins);
        else
            FlyToRuins();

        static void FlyToRuins() => ViewHUDLogic.Instance?.LetsGoHome(RuinsTile, needArrow: true, autoOpen: true);
    }

    /// <summary>Whether a source row's way, as written in either form of expression, leads to the ruins and shows its red point.</summary>
    public bool MarksWayToRuins(string? way) => needShowRedHint && way?.Contains(WayToRuins, StringComparison.Ordinal) == true;

    /// <summary>Notes a difficulty that waits to be announced. Nothing is announced on first use or after a reset.</summary>
    public void TrackRuinsUnlock()
    {
        if (Settings.Has(LastRuinsKey) && Settings.GetInt(LastRuinsKey) <= maxUnlocked_Ruins)
        {
            lastUnlocked_Ruins = Settings.GetInt(LastRuinsKey);
            waitShowUnlock_Ruins |= lastUnlocked_Ruins < maxUnlocked_Ruins;
            return;
        }

        lastUnlocked_Ruins = maxUnlocked_Ruins;
        Settings.Set(LastRuinsKey, maxUnlocked_Ruins);
        Settings.Save();
    }

    /// <summary>The chooser has shown the newest difficulty's unlock: it is not shown again.</summary>
    public void RuinsUnlockShown()
    {
        waitShowUnlock_Ruins = false;
        lastUnlocked_Ruins = maxUnlocked_Ruins;
        Settings.Set(LastRuinsKey, maxUnlocked_Ruins);
        Settings.Save();
    }
}
