/*
 * Runs the display check against a dictionary standing in for the environment, so no real variable
 * has to be changed. Either variable alone is enough to pass, while null, empty and blank values
 * all count as unset.
 */
using Lifeline.Desktop.Hosting;

namespace Lifeline.Desktop.Tests.Hosting;

public class DisplayEnvironmentTests
{
    [SkippableTheory]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    [InlineData(":99", "wayland-0", true)]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData("  ", null, false)]
    public void Problem_is_reported_only_without_a_named_display(string? display, string? wayland, bool usable)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "only Linux needs a display named in the environment");
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        var problem = DisplayEnvironment.Problem(name => environment.GetValueOrDefault(name));

        if (usable)
        {
            Assert.Null(problem);
            return;
        }
        Assert.NotNull(problem);
        // The message must name the variable the player has to set.
        Assert.Contains("DISPLAY", problem);
    }
}
