namespace Vorlund.Client.Hud;

// The records of the event tips. They may be pushed before the main screen exists.
public partial class ViewHUDLogic
{
    public static readonly CityBattle_HUD_Tip cityBattle_HUD_Tip = new();
    public static readonly CrossServerWaring_HUD_Tip crossServerWaring_HUD_Tip = new();
    public static readonly CrossEntrance_HUD crossEntrance_HUD = new();
}
