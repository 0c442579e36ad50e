namespace Vorlund.Client.Activities;

/// <summary>The tip of the city battle.</summary>
public sealed class CityBattle_HUD_Tip() : HudCountdownTip(Hidden)
{
    public const string timeKey = nameof(CityBattle_HUD_Tip);
    public const int InProgress = 1;
    public const int Hidden = 2;
}
