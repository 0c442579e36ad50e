/*
 * Shows one scout report in a dialog. StartBegin publishes the dialog as Instance and parses the
 * report, either from the stored mail entry or from the text opened in chat. StartEnd then picks a
 * list adapter by spyType, which reads its lines back through Instance, or else fills the panel
 * that tells of being scouted. The mail field decides whether lock and read state are touched at
 * all.
 */
using System.Text.Json;

namespace Vorlund.Client.Chat;

/// <summary>
/// One scout report. Of the player's own scouting it lists what the drone saw, a row to each finding; of being scouted it says
/// by whom. Opened from the scout list of the mail box, or from chat.
/// </summary>
public sealed class ViewInvestigationReportLogic : UIViewDataBind
{
    public const string DialogName = "mail_InvestigationReportView";

    public static ViewInvestigationReportLogic? Instance;

    public SpyReport spyReport = new();
    public string dateTime = "";
    public ListViewDiff report_list = null!;

    /// <summary>
    /// The stored entry behind the report, or null when it was opened from chat; then there is
    /// nothing to lock or mark as read.
    /// </summary>
    private ChatInfo.Chat? mail;

    /// <summary>Reads the JSON of a report; a damaged one is an empty report.</summary>
    public static SpyReport Parse(string text)
    {
        try
        {
            // The result may be null, as for the JSON text "null", and that counts as an empty
            // report too.
            return ChatJson.Read<SpyReport>(text) ?? new SpyReport();
        }
        catch (JsonException)
        {
            return new SpyReport();
        }
    }

    /// <summary>
    /// Called on opening, and again by CollectReport after it flips isLock, so that the dialog and
    /// the cell in the list show the same state.
    /// </summary>
    public void SetLockSprite()
    {
        if (mail is null)
            return;
        this["panel_locking"].SetActive(mail.isLock);
        this["panel_unlock"].SetActive(!mail.isLock);
        AChatManager.currentReportCellMapper.Live()?.lockTag.SetActive(mail.isLock);
    }

    protected override void StartBegin()
    {
        Instance = this;
        // The entry is looked up only while the sub-list is open; without it, or without an entry
        // of the current id, the text from chat is read.
        if (ViewMonsterListAdapter.instance.Live() is not null
            && ViewMonsterListAdapter.reportsDict.GetValueOrDefault(AChatManager.currentReportId) is { } stored)
        {
            mail = stored;
            spyReport = Parse(stored.msgText);
        }
        else
        {
            spyReport = Parse(ViewMailLogic.currentClickReportInChat);
            // These buttons act on a stored entry, which a report from chat lacks.
            foreach (var key in (string[])["btn_locking", "btn_share", "btn_delete"])
                this[key].SetActive(false);
        }
        // StartEnd splits this at its single space into date and time, so the format must keep it.
        // The invariant culture keeps "/" and ":" from being replaced by local separators.
        dateTime = AGameTools.ServerTime2HUDTime(ReportNames.Number(spyReport.time))
            .ToString("yyyy/MM/dd HH:mm", CultureInfo.InvariantCulture);
    }

    protected override void StartEnd()
    {
        var parts = dateTime.Split(' ');
        this["text_date"].SetText(parts[0]);
        this["text_time"].SetText(parts.Length > 1 ? parts[1] : "");
        // The matching arm also fills the list, as Show returns true just to serve as the switch's
        // value. A type without an arm builds no list.
        var isList = spyReport.spyType switch
        {
            0 => Show<ViewInvestigationCityReportAdapter>(),
            1 or 10 => Show<ViewInvestigationFortressReportAdapter>(),
            2 or 19 or 23 => Show<ViewInvestigationResourcePointReportAdapter>(),
            3 or 15 or 17 => Show<ViewInvestigationNPCCityReportAdapter>(),
            _ => false,
        };
        this["panel_scouted"].SetActive(!isList);
        this["report_list"].SetActive(isList);
        if (!isList)
            FillScouted();
        if (mail is not null)
        {
            AChatManager.currentReportCellMapper.Live()?.unreadTag.SetActive(false);
            // Only the first opening changes the entry, so only then is the count refreshed with a
            // request to save.
            if (!mail.isRead)
            {
                mail.isRead = true;
                ViewHUDLogic.RefreshMailUnreadNum(isNeedSave: true);
            }
        }
        SetLockSprite();
    }

    private bool Show<T>() where T : ViewInvestigationReportAdapter, new()
    {
        report_list.Show<T>();
        return true;
    }

    /// <summary>A report without findings: who scouted which of the player's places.</summary>
    private void FillScouted()
    {
        var (title, content) = spyReport.spyType switch
        {
            4 => ("InvReport_city", spyReport.spyResult == 1 ? "inv_info_city_fail" : "inv_info_city"),
            5 => ("InvReport_Garrison", "inv_info_Garrison"),
            6 => ("InvReport_resPoint", "inv_info_resPoint"),
            11 => ("InvReport_GarrisonLocation", "inv_info_GarrisonLocation"),
            14 => ("InvReport_barracks", "inv_info_barracks"),
            16 or 18 or 20 => ("InvReport_Troop", "InvReport_Troop_Mail"),
            _ => ((string?)null, (string?)null),
        };
        // A type without texts leaves the labels as they are.
        if (title is null)
            return;
        // For a union with short name AB and name Cde, a player Fgh reads "[AB] Cde Fgh"; with
        // unionId 0 it is the name alone.
        var other = spyReport.aimRole.info is { } aim
            ? aim.unionId != 0 ? $"[{aim.unionShortName}] {aim.unionName} {aim.name}" : aim.name
            : "";
        this["name_city"].SetLocalized(title);
        this["text_info_city"].SetLocalized(content!, other);
        this["text_info_city"].SetActive(true);
    }
}
