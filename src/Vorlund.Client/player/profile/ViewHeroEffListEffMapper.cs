namespace Vorlund.Client.Player;

/// <summary>One attribute line: its name and its value.</summary>
public sealed class ViewHeroEffListEffMapper : ListViewCell;
