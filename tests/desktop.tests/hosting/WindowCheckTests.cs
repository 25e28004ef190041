/*
 * Checks how the captured output of a failed window attempt becomes a message for the player.
 * Explain picks out the GLFW descriptions, joins several with a semicolon, and chooses its advice
 * by the kind of failure: display unreachable or window not opened. Empty output still gives the
 * general OpenGL advice.
 */
using Lifeline.Desktop.Hosting;

namespace Lifeline.Desktop.Tests.Hosting;

public class WindowCheckTests
{
    [Theory]
    [InlineData("WARNING: GLFW: Error: 65543 Description: GLX: Failed to create context: GLXBadFBConfig\nSegmentation fault\n",
        "the window could not be opened (GLX: Failed to create context: GLXBadFBConfig). The game needs OpenGL 3.3")]
    [InlineData("WARNING: GLFW: Error: 65550 Description: X11: Failed to open display :77\nWARNING: GLFW: Failed to initialize GLFW\n",
        "the display could not be reached (X11: Failed to open display :77; Failed to initialize GLFW)")]
    [InlineData("WARNING: GLFW: Error: 65550 Description: X11: The DISPLAY environment variable is missing\n",
        "the display could not be reached (X11: The DISPLAY environment variable is missing). Check that DISPLAY")]
    [InlineData("", "the window could not be opened. The game needs OpenGL 3.3")]
    public void Explain_quotes_what_glfw_said_and_what_to_do(string childOutput, string expectedStart)
    {
        var message = WindowCheck.Explain(childOutput);

        // Only the start is compared, so the advice that follows can be reworded freely.
        Assert.StartsWith(expectedStart, message);
        Assert.DoesNotContain("Segmentation", message);
    }
}
