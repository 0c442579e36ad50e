namespace Vorlund.Client.UI;

public sealed partial class AUIManager
{
    private const int LowMemoryMegabytes = 1100;

    private static int memorySize;

    public static void CloseDialog(string dialogName) => CloseDialog(FindDialog(dialogName));

    /// <summary>Starts the close transition. The name is free again at once. A dialog that is not open is ignored.</summary>
    public static void CloseDialog(Dialog? dialog)
    {
        if (!IsOpen(dialog) || dialog.isClosing)
            return;
        dialog.isClosing = true;
        dialog.OnBeginClose();
        DialogTransitions.Close(dialog, RootSize);
        DialogBackdrop.FadeOut(dialog);
        Unregister(dialog);
    }

    public static bool TryCloseDialog(string dialogName)
    {
        var wasOpen = IsDialogOpen(dialogName);
        CloseDialog(dialogName);
        return wasOpen;
    }

    /// <summary>
    /// Closes every open dialog but those named, and the offer to log in again: that is all a lost line leaves the player, and
    /// the ways that close everything once a switch of view has ended would leave a game that no longer hears the server.
    /// </summary>
    public static void CloseAllDialogs(params string[] keep)
    {
        AllBut([.. keep, DialogNames.Reconnection]).ForEach(CloseDialog);
        queuedTips.Clear();
    }

    /// <summary>Closes every dialog over the main screen, which stays with its scrolling notice.</summary>
    public static void CloseAllButMainScreen() => CloseAllDialogs(DialogNames.HUD, ViewNoticeLogic.DialogName);

    public static void DestroyDialog(string dialogName, bool immediate = false) => DestroyDialog(FindDialog(dialogName), immediate);

    /// <summary>Removes an open dialog without its transition, and without calling any of its callbacks.</summary>
    public static void DestroyDialog(Dialog? dialog, bool immediate = false)
    {
        if (!IsOpen(dialog))
            return;
        Unregister(dialog);
        if (immediate)
            dialog.container.DestroyNow();
        else
            dialog.container.Destroy();
        ReleaseAssets(dialog.dialogName);
        AdvanceTipQueue(dialog);
    }

    public static void DestroyAllDialogs(params string[] keep)
    {
        queuedTips.Clear();
        AllBut(keep).ForEach(dialog => DestroyDialog(dialog));
    }

    public static bool LowerMemoryToRelease()
    {
        if (memorySize < 1)
            memorySize = int.Parse(AGameTools.GetTotalMemory(), CultureInfo.InvariantCulture);
        return memorySize <= LowMemoryMegabytes;
    }

    internal static void Unregister(Dialog dialog)
    {
        if (FindDialog(dialog.dialogName) == dialog)
            openedDialogs.Remove(dialog.dialogName);
    }

    /// <summary>Lets go of the cached assets of a heavy dialog that is gone.</summary>
    internal static void ReleaseAssets(string dialogName)
    {
        if (ADataAtlasManager.GetDataWithTypeById<HUDReleaseInfo>(dialogName) is not { } row)
            return;
        if (!row.force && !LowerMemoryToRelease())
            return;
        AResource.ClearCache(row.clearCaches ?? []);
        instance.CallLater(AResource.UnloadUnusedAssets, 0);
    }

    private static List<Dialog> AllBut(string[] keep) => [.. openedDialogs.Values.Where(dialog => !keep.Contains(dialog.dialogName))];
}
