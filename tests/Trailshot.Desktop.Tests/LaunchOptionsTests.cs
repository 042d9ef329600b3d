/*
 * Pins down how the command line becomes launch options, and which mistakes are refused. Parse
 * gets the arguments and a variable lookup; it returns the options with an empty error, or null
 * with a message. The lookups here answer null, so variables set on the test machine have no say
 * through them. Several refusals are also run through Program.Main, which must return the usage
 * exit code.
 */
namespace Trailshot.Desktop.Tests;

public sealed class LaunchOptionsTests
{
    /// <summary>
    /// A null frame count sets no limit. Headless alone gets the default count, autoplay lifts it
    /// so that the match can finish, and an explicit --frames 500 holds even with autoplay.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--autoplay" }, true, false, null)]
    [InlineData(new[] { "--autoplay", "--headless" }, true, true, null)]
    [InlineData(new[] { "--headless", "--autoplay", "--frames", "500" }, true, true, 500)]
    [InlineData(new[] { "--headless" }, false, true, LaunchOptions.DefaultFrameCount)]
    [InlineData(new string[0], false, false, null)]
    public void The_autoplay_switch_plays_a_headless_match_to_its_end_unless_frames_are_given(string[] args, bool autoplay, bool headless, int? frames)
    {
        var options = LaunchOptions.Parse(args, _ => null, out var error);

        Assert.Equal(string.Empty, error);
        Assert.Equal((autoplay, headless, frames), (options!.Autoplay, options.Headless, options.FrameCount));
    }

    /// <summary>
    /// An explicit scene wins over the one autoplay would choose, and with neither the game opens
    /// its initialization scene.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--autoplay" }, "02 - Gameplay")]
    [InlineData(new[] { "--autoplay", "--scene", "Demo" }, "Demo")]
    [InlineData(new string[0], "00 - Initialization")]
    public void Without_a_scene_autoplay_opens_the_match(string[] args, string scene) =>
        Assert.Equal(scene, GameBoot.SceneFor(LaunchOptions.Parse(args, _ => null, out _)!));

    /// <summary>
    /// Covers a value missing at the end of the line and one whose place is taken by another
    /// option. In the latter case the error names the option left without a value, not the one that
    /// follows it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--scene", "--headless" }, "--scene")]
    [InlineData(new[] { "--headless", "--scene" }, "--scene")]
    [InlineData(new[] { "--data-dir", "--autoplay", "--headless" }, "--data-dir")]
    [InlineData(new[] { "--frames", "--scene", "Demo" }, "--frames")]
    [InlineData(new[] { "--screenshot", "--frames", "5" }, "--screenshot")]
    public void An_option_in_place_of_a_value_is_a_missing_value(string[] args, string option)
    {
        Assert.Null(LaunchOptions.Parse(args, _ => null, out var error));
        Assert.Equal($"{option} needs a value", error);

        // The program stops at the usage before it opens anything.
        Assert.Equal(Program.ExitUsage, Program.Main(args));
    }

    /// <summary>
    /// The equals sign ties the value to its option, so --odd is read as a scene name here, where
    /// after a space it would count as a missing value.
    /// </summary>
    [Fact]
    public void A_value_given_with_an_equals_sign_may_start_with_dashes()
    {
        var options = LaunchOptions.Parse(["--scene=--odd", "--headless"], _ => null, out var error);

        Assert.Equal((string.Empty, "--odd", true), (error, options!.Scene, options.Headless));
    }

    /// <summary>
    /// The separator may be a small or a capital x, and the size may follow a space or an equals
    /// sign.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--window", "800x600" }, 800, 600)]
    [InlineData(new[] { "--window=1920X1080" }, 1920, 1080)]
    public void The_window_option_sets_the_windows_size(string[] args, int width, int height) =>
        Assert.Equal((width, height), LaunchOptions.Parse(args, _ => null, out _)!.WindowSize);

    /// <summary>
    /// Zero and negative sides are refused along with text that is no size. Only the option's name
    /// is looked for in the message, so its wording may change.
    /// </summary>
    [Theory]
    [InlineData("800")]
    [InlineData("0x600")]
    [InlineData("800x-1")]
    [InlineData("wide")]
    public void A_window_size_that_is_not_two_whole_numbers_is_refused(string size)
    {
        Assert.Null(LaunchOptions.Parse(["--window", size], _ => null, out var error));
        Assert.Contains("--window", error);
    }

    /// <summary>
    /// Each side is held to the limit on its own: 16385 is one too many for the width or the
    /// height. The sides 65536x65536 multiply to 2^32, which wraps to 0 in 32 bits, so a check of
    /// the area in an int would let them pass.
    /// </summary>
    [Theory]
    [InlineData("99999x99999")]
    [InlineData("65536x65536")]
    [InlineData("16385x600")]
    [InlineData("800x16385")]
    public void A_window_larger_than_any_window_can_be_is_refused_before_one_is_opened(string size)
    {
        Assert.Null(LaunchOptions.Parse(["--window", size], _ => null, out var error));
        Assert.Equal($"--window {size} is larger than a window can be: at most 16384x16384", error);
        Assert.Equal(Program.ExitUsage, Program.Main(["--window", size]));
    }

    /// <summary>
    /// The limit itself is allowed, and the test ties the constant to 16384.
    /// </summary>
    [Fact]
    public void The_largest_window_side_there_is_may_be_asked_for() =>
        Assert.Equal((LaunchOptions.MaxWindowSide, LaunchOptions.MaxWindowSide), LaunchOptions.Parse(["--window", "16384x16384"], _ => null, out _)!.WindowSize);
}
