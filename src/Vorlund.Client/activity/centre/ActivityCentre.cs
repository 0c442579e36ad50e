using System.Diagnostics.CodeAnalysis;

namespace Vorlund.Client.Activities;

/// <summary>What every activity centre asks of the one that it keeps as its instance, as that one stands and as it closes.</summary>
internal static class ActivityCentre
{
    /// <summary>
    /// Whether the centre is open and in sight, and not on its way out. One that is closing is not shown: details that come
    /// for it in that moment, as when the back key and a tap on an entry come together, open a centre of their own, where they
    /// were drawn into the closing one and no centre opened.
    /// </summary>
    public static bool IsShown([NotNullWhen(true)] UIViewDataBind? centre) =>
        centre.Live() is { IsActiveAndEnabled: true } shown && !shown.Dialog.isClosing;

    /// <summary>
    /// The centre, unless it is gone or on its way out. A push that asks for details anew asks for those of a centre that
    /// stays: the answer for one that closes would open the centre again that the player had just closed.
    /// </summary>
    public static T? Staying<T>(T? centre) where T : UIViewDataBind => centre.Live() is { } live && !live.Dialog.isClosing ? live : null;

    /// <summary>
    /// Whether a centre that goes may let go of the details and panels that its kind of centre keeps: not when another has
    /// opened while it closed, which shows them now.
    /// </summary>
    public static bool MayLetGo(UIViewDataBind going, UIViewDataBind? instance) => instance.Live() is null || instance == going;
}
