namespace Vorlund.Client.City;

/// <summary>Writes a level in digit sprites, on the badge of a building or a land.</summary>
internal static class LevelBadge
{
    /// <summary>The last three are the names of the images: one in "panel_single", and two in "panel_digit".</summary>
    public static void Show(Node badge, int level, string single, string tens, string ones)
    {
        var hasTwoDigits = level > 9;
        badge.Find("panel_single")!.SetActive(!hasTwoDigits);
        badge.Find("panel_digit")!.SetActive(hasTwoDigits);
        if (hasTwoDigits)
        {
            SetDigit($"panel_digit/{tens}", level / 10);
            SetDigit($"panel_digit/{ones}", level % 10);
        }
        else
        {
            SetDigit($"panel_single/{single}", level);
        }

        void SetDigit(string path, int digit) => AGameTools.SetImageSprite(badge.Find(path)!.Require<Image>(), $"citybuildlv{digit}");
    }
}
