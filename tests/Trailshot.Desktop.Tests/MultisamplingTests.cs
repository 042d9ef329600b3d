/*
 * Covers the choice of multisampling at three points: the option on the command line, the decision
 * before a window exists, and the recognition of software renderers by name. The choice has three
 * states, with null meaning that nothing has been decided yet.
 */
namespace Trailshot.Desktop.Tests;

public sealed class MultisamplingTests
{
    [Theory]
    [InlineData(new[] { "--msaa", "on" }, true)]
    [InlineData(new[] { "--msaa=off" }, false)]
    [InlineData(new string[0], null)]
    public void The_msaa_option_chooses_on_or_off_and_its_absence_leaves_it_open(string[] args, bool? expected)
    {
        var options = LaunchOptions.Parse(args, _ => null, out var error);

        Assert.Equal(string.Empty, error);
        Assert.Equal(expected, options!.Multisampling);
    }

    /// <summary>
    /// A sample count such as 4 is not understood; the option is only a switch.
    /// </summary>
    [Theory]
    [InlineData("yes")]
    [InlineData("4")]
    public void Another_msaa_value_is_refused(string value)
    {
        Assert.Null(LaunchOptions.Parse(["--msaa", value], _ => null, out var error));
        Assert.Equal($"--msaa needs on or off, not '{value}'", error);
    }

    /// <summary>
    /// An explicit choice stands even against forced software rendering. Without one, "1" and
    /// "true" turn multisampling off, while "0" or an unset variable leaves it undecided.
    /// </summary>
    [Theory]
    [InlineData(true, "1", true)]
    [InlineData(null, "1", false)]
    [InlineData(null, "true", false)]
    [InlineData(null, null, null)]
    [InlineData(null, "0", null)]
    [InlineData(false, null, false)]
    public void Before_the_window_the_asked_choice_wins_then_forced_software_opengl_turns_it_off(bool? asked, string? forcedSoftware, bool? expected) =>
        Assert.Equal(expected, Multisampling.BeforeWindow(asked, name => name == "LIBGL_ALWAYS_SOFTWARE" ? forcedSoftware : null));

    /// <summary>
    /// Mesa alone is no sign of software, since its name also appears with real graphics cards. An
    /// unknown name counts as a card.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("GDI Generic Software Rasterizer", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData(null, false)]
    public void Software_rasterisers_are_told_from_graphics_cards_by_the_renderer_name(string? name, bool software) =>
        Assert.Equal(software, Multisampling.IsSoftwareRenderer(name));
}
