namespace Vorlund.Client.World;

/// <summary>Flies to typed coordinates.</summary>
public sealed class ViewSearchCoordinateLogic : UIViewDataBind
{
    public static ViewSearchCoordinateLogic? instance;

    public TextField InputField_countryID = null!;
    public TextField InputField_Xnum = null!;
    public TextField InputField_Ynum = null!;

    /// <summary>
    /// The server that the player typed. The map shows only the own one, so a jump stays there, and the empty field names
    /// that server.
    /// </summary>
    public long countryId;

    /// <summary>
    /// Refuses, by the null character, whatever would not leave a coordinate on the map. Coordinates are the server's tiles, so
    /// the sea around the map's data, which they do not count, lies beyond them.
    /// </summary>
    public static char OnValidateInput(string text, int index, char added) =>
        Parse(text.Insert(index, $"{added}")) < MapTool.worldMapCalcWidth ? added : '\0';

    public void Jump2Coordinate() =>
        Dialog.CloseAndFlyTo(new Vector2(Parse(InputField_Xnum.Text) ?? 0, Parse(InputField_Ynum.Text) ?? 0));

    protected override void StartBegin()
    {
        instance = this;
        InputField_Xnum.Validate = InputField_Ynum.Validate = OnValidateInput;
        InputField_countryID.Placeholder?.GetComponent<Label>()?.Text = $"{ANetModulesDataAtlas.userInfo.countryId}";
        InputField_countryID.OnValueChanged.Add(text =>
            countryId = long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : 0);
    }

    private static int? Parse(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : null;
}
