namespace Vorlund.Client.Chat;

public sealed partial class AChatManager
{
    /// <summary>The cell of <see cref="currentReportId"/>, whose marks the report dialogs keep up to date.</summary>
    public static ViewReportCellMapper? currentReportCellMapper;
}
