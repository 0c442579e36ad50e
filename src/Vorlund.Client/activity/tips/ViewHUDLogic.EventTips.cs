namespace Vorlund.Client.Hud;

// The records of the event tips. They may be pushed before the main screen exists.
public sealed partial class ViewHUDLogic
{
    public static CityBattle_HUD_Tip cityBattle_HUD_Tip = new();
    public static CrossServerWaring_HUD_Tip crossServerWaring_HUD_Tip = new();
    public static CrossEntrance_HUD crossEntrance_HUD = new();
}
