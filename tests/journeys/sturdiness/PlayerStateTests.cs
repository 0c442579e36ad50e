/*
 * Checks the rules by which PlayerState.Alike compares two lists of state lines, first the one
 * held, then the one known. Numbers after ≈ may lie slightly apart, while other text must match
 * exactly. Lines wrapped by IfHeard may be absent from the second list, but a line there needs a
 * partner in the first.
 */
namespace Vorlund.Journeys.Sturdiness;

/// <summary>How the comparison of client and server treats the ends of countdowns that the client counts from a time left.</summary>
public sealed class PlayerStateTests
{
    /// <summary>
    /// Two apart passes in both directions (1002 and 998 against 1000) and three fails. Each ≈
    /// number is judged by itself: A matching at 50 does not excuse B at 95 against 90.
    /// </summary>
    [Theory]
    [InlineData("mech a repaired at ≈1000", "mech a repaired at ≈1000", true)]
    [InlineData("mech a repaired at ≈1000", "mech a repaired at ≈1002", true)]
    [InlineData("mech a repaired at ≈1000", "mech a repaired at ≈998", true)]
    [InlineData("mech a repaired at ≈1000", "mech a repaired at ≈1003", false)]
    [InlineData("mech a repaired at ≈1000", "mech b repaired at ≈1000", false)]
    [InlineData("building at 3 counts down A to ≈50 B to ≈90", "building at 3 counts down A to ≈51 B to ≈89", true)]
    [InlineData("building at 3 counts down A to ≈50 B to ≈90", "building at 3 counts down A to ≈50 B to ≈95", false)]
    [InlineData("building at 3 counts down A to ≈50", "building at 3 counts down A to ≈50 B to ≈90", false)]
    [InlineData("might 1000", "might 1001", false)]
    [InlineData("march 7 ends at 1000", "march 7 ends at 1001", false)]
    public void OnlyTheEndsOfCountdownsMayLieApart(string held, string known, bool alike)
    {
        Assert.Equal(alike, PlayerState.Alike([held], [known]));
        Assert.Equal(alike, PlayerState.Alike(["might 5", held], ["might 5", known]));
    }

    [Fact]
    public void WhatTheClientMayNotHaveHeardOfNeedNotBeKnownButMayNotBeMadeUp()
    {
        const string mail = "mail 5 holds an attachment to claim";
        // The lines stand in a different order here, and still match.
        Assert.True(PlayerState.Alike(["might 5", PlayerState.IfHeard(mail)], [mail, "might 5"]));
        Assert.True(PlayerState.Alike(["might 5", PlayerState.IfHeard(mail)], ["might 5"]));
        Assert.False(PlayerState.Alike(["might 5"], ["might 5", mail]));
        Assert.False(PlayerState.Alike([PlayerState.IfHeard(mail)], ["mail 6 holds an attachment to claim"]));
    }

    [Fact]
    public void DescriptionsOfOtherLengthsDiffer()
    {
        // Repeats count: the second "might 5" has no partner left.
        Assert.False(PlayerState.Alike(["might 5"], ["might 5", "might 5"]));
        Assert.True(PlayerState.Alike([], []));
    }
}
