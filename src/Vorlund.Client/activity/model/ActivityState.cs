namespace Vorlund.Client.Activities;

/// <summary>An activity counts down to its start while it prepares, and to its end while it runs.</summary>
public enum ActivityState { wait, prepare, running, end, hide }

/// <summary>The state of a reward that can be claimed.</summary>
public enum RewardState { notAchieve, canReceive, received, special }
