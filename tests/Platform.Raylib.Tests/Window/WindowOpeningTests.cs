/*
 * Feeds log lines by hand to a WindowOpening, in the order a window library would write them, and
 * collects what it reports through its failure callback. An error line is only remembered; a fatal
 * line triggers the report, which quotes the remembered reason or, without one, itself.
 */
namespace AyoSholat.Platform.Raylib.Tests.Window;

/// <summary>Raylib's lines while the window opens: the ones that announce a failure it cannot survive end the run.</summary>
public sealed class WindowOpeningTests
{
    [Theory]
    [InlineData("GLFW: Failed to initialize GLFW", "X11: Failed to open display :9")]
    [InlineData("GLFW: Failed to initialize Window", "GLX: Failed to create context: GLXBadFBConfig")]
    [InlineData("PLATFORM: Failed to initialize graphics device", "X11: Failed to open display :9")]
    public void A_failed_opening_gives_the_first_reason_the_window_layer_named(string fatal, string reason)
    {
        var failures = new List<string>();
        var opening = new WindowOpening(failures.Add);

        // The reason is what follows "Description: ", and the first one wins: the second error
        // line must not replace it.
        opening.Take($"GLFW: Error: 65544 Description: {reason}", "line 1");
        opening.Take("GLFW: Error: 65544 Description: a later, less telling error", "line 2");
        // Errors alone do not end the run.
        Assert.Empty(failures);
        opening.Take(fatal, "line 3");

        Assert.Equal($"the window could not be opened ({reason})", Assert.Single(failures));
    }

    [Fact]
    public void Without_a_reason_the_failing_line_itself_is_the_reason()
    {
        var failures = new List<string>();
        // The message is quoted from the first argument, without the "raylib warning: " prefix of
        // the second.
        new WindowOpening(failures.Add).Take("GLAD: Cannot load OpenGL extensions", "raylib warning: GLAD: Cannot load OpenGL extensions");
        Assert.Equal("the window could not be opened (GLAD: Cannot load OpenGL extensions)", Assert.Single(failures));
    }

    [Fact]
    public void Warnings_of_an_opening_that_succeeds_are_kept_to_be_written_afterwards()
    {
        var failures = new List<string>();
        var opening = new WindowOpening(failures.Add);

        opening.Take("GLFW: Failed to find selected monitor", "raylib warning: GLFW: Failed to find selected monitor");

        Assert.Empty(failures);
        // Held keeps the second argument, the full line.
        Assert.Equal(new[] { "raylib warning: GLFW: Failed to find selected monitor" }, opening.Held);
    }
}
