/*
 * Checks the rules that turn a game event into an attribution event by looking at one of its
 * parameters. A rule is filled in, Build parses its values and tells whether they fit the
 * comparison, and ProcessEvent then answers the attribution name on a match or null. Most tests
 * run the integers 0 to 14 through a rule and compare the whole set that matched, so both edges of
 * a range are covered.
 */
using Lifeline.Services;

namespace Lifeline.Tests.Services;

public sealed class CustomRuleEventTests
{
    /// <summary>
    /// Build is asserted here, so a rule that fails to parse stops the test at once instead of
    /// looking like one that matches nothing.
    /// </summary>
    private static CustomRuleEvent Rule(string method, string values)
    {
        var rule = new CustomRuleEvent
        {
            eventName = "END",
            paramName = "level",
            paramValue = values,
            comparisonMethod = method,
            attributionEventName = "af_level",
        };
        Assert.True(rule.Build());
        return rule;
    }

    private static bool Matches(CustomRuleEvent rule, object value) =>
        rule.ProcessEvent(new Dictionary<string, object> { ["level"] = value }) == "af_level";

    [Fact]
    public void Inside_with_values_in_either_order_matches_strictly_between_them()
    {
        // The bounds are given high first and still work as 3 and 10. Both ends are excluded,
        // which leaves 4 to 9.
        var rule = Rule("><", "10;3");

        var matched = Enumerable.Range(0, 15).Where(v => Matches(rule, v)).ToArray();

        Assert.Equal(new[] { 4, 5, 6, 7, 8, 9 }, matched);
    }

    /// <summary>
    /// Outside is strict as well: for "3;10" neither 3 nor 10 matches. Equality takes a list, and a
    /// value matching one entry is enough.
    /// </summary>
    [Theory]
    [InlineData("<>", "3;10", new[] { 0, 1, 2, 11, 12, 13, 14 })]
    [InlineData(">", "12", new[] { 13, 14 })]
    [InlineData(">=", "12", new[] { 12, 13, 14 })]
    [InlineData("<", "2", new[] { 0, 1 })]
    [InlineData("<=", "2", new[] { 0, 1, 2 })]
    [InlineData("=", "3;7", new[] { 3, 7 })]
    public void Comparisons_match_the_values_they_name(string method, string values, int[] expected)
    {
        var rule = Rule(method, values);

        Assert.Equal(expected, Enumerable.Range(0, 15).Where(v => Matches(rule, v)).ToArray());
    }

    /// <summary>
    /// A range needs exactly two values, so one or three fail. The others fail on a value that is
    /// no number and on an unknown comparison.
    /// </summary>
    [Theory]
    [InlineData("><", "3")]
    [InlineData("><", "1;2;3")]
    [InlineData(">", "x")]
    [InlineData("~", "3")]
    public void Rules_whose_values_do_not_fit_their_comparison_do_not_build(string method, string values)
    {
        var rule = new CustomRuleEvent { eventName = "END", paramName = "level", paramValue = values, comparisonMethod = method, attributionEventName = "af" };

        Assert.False(rule.Build());
    }

    [Fact]
    public void Name_only_and_parameter_presence_rules_match_as_told()
    {
        // With no paramName the event needs no parameters. With a paramName but no comparison, the
        // presence of the parameter is enough, whatever its value.
        var byName = new CustomRuleEvent { eventName = "END", attributionEventName = "af_end" };
        var byParameter = new CustomRuleEvent { eventName = "END", paramName = "skip", attributionEventName = "af_skip" };
        Assert.True(byName.Build());
        Assert.True(byParameter.Build());

        Assert.Equal("af_end", byName.ProcessEvent(new Dictionary<string, object>()));
        Assert.Null(byParameter.ProcessEvent(new Dictionary<string, object>()));
        Assert.Equal("af_skip", byParameter.ProcessEvent(new Dictionary<string, object> { ["skip"] = true }));
        // A value that cannot be read as a number gives no match and does not throw.
        Assert.False(Matches(Rule(">", "1"), "not a number"));
    }
}
