using Trailshot.Desktop.Rendering;

namespace Trailshot.Desktop.Tests;

public sealed class AtlasMipmapsTests
{
    public static TheoryData<int, int, int, byte[], byte[], int> Chains => new()
    {
        // A 2 x 2 block: the pairs are rounded up first, then the rows (a plain average would give 25).
        { 2, 2, 1, [10, 20, 30, 41], [10, 20, 30, 41, 26], 2 },
        // A row of one pixel's height keeps halving its width down to 1 x 1.
        { 4, 1, 1, [0, 255, 255, 255], [0, 255, 255, 255, 128, 255, 192], 3 },
        // Channels of one pixel are averaged apart.
        { 2, 1, 2, [0, 200, 255, 100], [0, 200, 255, 100, 128, 150], 2 },
        { 1, 1, 2, [7, 9], [7, 9], 1 },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void Each_level_averages_the_two_by_two_blocks_of_the_one_above(int width, int height, int bytesPerPixel, byte[] pixels, byte[] expected, int expectedLevels)
    {
        var chain = AtlasMipmaps.Chain(pixels, width, height, bytesPerPixel, out var levels);

        Assert.Equal(expected, chain);
        Assert.Equal(expectedLevels, levels);
    }
}
