namespace Vorlund.Pilot;

/// <summary>What a <see cref="GamePilot"/> starts with.</summary>
public sealed record PilotOptions
{
    /// <summary>A sample account. Null takes the remembered account, or a new guest when there is none.</summary>
    public string? Account { get; init; } = "veteran";

    /// <summary>Another server to play on, in real time, in place of a fresh local one.</summary>
    public Uri? Server { get; init; }

    /// <summary>Null gives a temporary folder that ends with the pilot.</summary>
    public string? DataFolder { get; init; }

    public IReadOnlyList<string> ContentFolders { get; init; } = ContentFiles.DefaultFolders;

    public DateTimeOffset StartTime { get; init; } = new ManualTime().GetUtcNow();

    public PlatformKind Platform { get; init; } = PlatformKind.WindowsEditor;

    /// <summary>Findings with these texts fail no run, as where the start itself is to find fault with what it reads.</summary>
    public IReadOnlyList<string> ExpectedErrors { get; init; } = [];

    /// <summary>
    /// The player has closed the main screen's invitation to bind the account on this machine before: else it covers the main
    /// screen of every unbound account past centre level 5, as it does at the game's first start on a fresh data folder.
    /// </summary>
    public bool SocialInvitationDismissed { get; init; } = true;

    /// <summary>
    /// A new account plays the opening and the tutorial. Without it a new account starts with them behind it, as the journeys of
    /// other features expect.
    /// </summary>
    public bool PlaysTutorial { get; init; }

    /// <summary>The neighbours scout and attack the player's city now and then, and the rebels' waves march on it, as in the game.</summary>
    public bool Raids { get; init; }

    /// <summary>Where each dialog that opens is saved as a picture.</summary>
    public string? ShotFolder { get; init; } = Environment.GetEnvironmentVariable("VORLUND_SHOTS");

    /// <summary>Where the templates of the dialogs that open are written down, for the <c>unopened</c> command.</summary>
    public string? OpenedFolder { get; init; } = Environment.GetEnvironmentVariable("VORLUND_OPENED");

    /// <summary>Where the longest body of each reply and push that the server sent is kept, for the check of damaged messages.</summary>
    public string? BodiesFolder { get; init; } = Environment.GetEnvironmentVariable("VORLUND_BODIES");

    /// <summary>
    /// Where a random run writes each step with the frame it ended at and the dialog on top, so that two runs of a seed can be
    /// compared line by line.
    /// </summary>
    public string? StepsFile { get; init; } = Environment.GetEnvironmentVariable("VORLUND_STEPS");
}
