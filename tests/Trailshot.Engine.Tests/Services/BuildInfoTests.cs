using Trailshot.Engine.Services;

namespace Trailshot.Engine.Tests.Services;

public sealed class BuildInfoTests
{
    [Theory]
    [InlineData("0.1.0", "0.1.0")]
    [InlineData("0.1.0+4f2a9c1d8e", "0.1.0")]
    [InlineData("0.2.0-beta.3+4f2a9c1d8e", "0.2.0-beta.3")]
    [InlineData(null, "1.2.3")]
    [InlineData("  ", "1.2.3")]
    public void The_version_shown_drops_the_source_control_suffix(string? informational, string expected)
    {
        Assert.Equal(expected, BuildInfo.VersionFrom(informational, new Version(1, 2, 3, 4)));
    }

    [Fact]
    public void Detection_follows_the_build_configuration_and_tests_can_override_it()
    {
        var detected = BuildInfo.Detect();

#if DEBUG
        Assert.True(detected.IsDebugBuild);
#else
        Assert.False(detected.IsDebugBuild);
#endif
        Assert.DoesNotContain("+", detected.VersionText, StringComparison.Ordinal);
        Assert.False((detected with { IsDebugBuild = false }).IsDebugBuild);
    }
}
