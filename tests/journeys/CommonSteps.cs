using Vorlund.LocalServer;

namespace Vorlund.Journeys;

/// <summary>The steps that journeys through different features have in common.</summary>
internal static class CommonSteps
{
    /// <summary>Taps the button of a building's ring that bears this caption.</summary>
    public static void TapRing(this GamePilot pilot, string caption) =>
        pilot.Tap(pilot.Find($"text:{caption}").GetComponentInParent<Button>()!.Node);

    /// <summary>Opens a building's dialog through its ring, unless the tap on the building has opened it already.</summary>
    public static void OpenBuilding(this GamePilot pilot, string kind, string caption, string dialog)
    {
        pilot.TapBuilding(kind);
        if (!pilot.IsShown(dialog))
            pilot.TapRing(caption);
        pilot.Wait(dialog);
    }

    /// <summary>Taps the button of a world object's popup that bears this caption.</summary>
    public static void TapPopup(this GamePilot pilot, string caption) =>
        pilot.Tap(pilot.Find($"btnGroupBg/text:{caption}").Parent!.Children[0]);

    /// <summary>Has the server send a push that none of its features does.</summary>
    public static void Push(this GamePilot pilot, int module, Action<WireWriter> write) =>
        pilot.OnServer(player => write(player.Push(module)));
}
