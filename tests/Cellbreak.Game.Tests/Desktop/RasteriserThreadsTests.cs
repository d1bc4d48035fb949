/*
 * Checks the rasteriser's thread count in cases where no preset counts as low, the smaller of the
 * processors and six, and high leaves one processor out but never drops below one: 15 give 14, and
 * 1 still gives 1.
 */
using Cellbreak.Desktop.CommandLine;
using Cellbreak.Desktop.Hosting;

namespace Cellbreak.Game.Tests.Desktop;

public sealed class RasteriserThreadsTests
{
    [Theory]
    [InlineData(1, null, 1)]
    [InlineData(4, QualityPreset.Low, 4)]
    [InlineData(15, QualityPreset.Low, 6)]
    [InlineData(15, null, 6)]
    [InlineData(15, QualityPreset.High, 14)]
    [InlineData(2, QualityPreset.High, 1)]
    [InlineData(1, QualityPreset.High, 1)]
    public void Low_takes_up_to_six_and_high_all_processors_but_the_drawing_threads_own(int processors, QualityPreset? quality, int expected) =>
        Assert.Equal(expected, RasteriserThreads.For(processors, quality));
}
