/*
 * Offers one word, State, which ParamCmd matches in any letter case; LogState's true is what the
 * console then prints, as in "State : True".
 */
namespace Vorlund.Client.Core;

/// <summary>The built-in command about the game's main state.</summary>
public sealed class CmdGameMain : ParamCmd
{
    public CmdGameMain() => prms.Add(new CmdPrm("State", "Log GameMain's state changing.", LogState));

    public override string Name => "GameMain";

    public override string Description => "Log GameMain information.\nGameMain " + base.Description;

    private static bool LogState()
    {
        EngineLog.Error("111111111");
        return true;
    }
}
