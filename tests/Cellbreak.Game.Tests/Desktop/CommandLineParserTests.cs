/*
 * Runs CommandLineParser.TryParse on argument arrays and checks the resulting LaunchOptions or the
 * error text. Tests of valid input go through Parse, which fails with the parser's own message if
 * the input is refused. The refusal test calls TryParse itself, because there a false result is
 * what it wants.
 */
using Cellbreak.Desktop.CommandLine;
using Cellbreak.Engine.Services;

namespace Cellbreak.Game.Tests.Desktop;

public sealed class CommandLineParserTests
{
    /// <summary>
    /// Passing error as the assertion message makes an unexpected refusal show its reason in the
    /// test report.
    /// </summary>
    private static LaunchOptions Parse(params string[] args)
    {
        Assert.True(CommandLineParser.TryParse(args, out var options, out var error), error);
        return options;
    }

    /// <summary>
    /// These defaults are what a caller gets for each option left out; a null scene or quality
    /// means that none was asked for.
    /// </summary>
    [Fact]
    public void No_options_open_the_window_at_the_first_scene_with_defaults()
    {
        var o = Parse();
        Assert.False(o.Headless);
        Assert.Null(o.Scene);
        Assert.Null(o.Quality);
        Assert.Equal((1280, 720), (o.WindowWidth, o.WindowHeight));
        Assert.Equal(1, o.Seed);
        Assert.Equal(60, o.Fps);
    }

    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // Mixes "--name value" with "--name=value" in one line, so a value read the wrong way
        // would also upset the options after it. The seed "-7" shows that a leading dash does not
        // by itself make a value an option, and "--fps 0" is accepted although negative rates are
        // refused.
        var o = Parse("--data-dir", "d", "--scene=dev-rendering", "--headless", "--frames", "120", "--seconds=2.5", "--autoplay",
            "--seed", "-7", "--mute", "--window", "1600x900", "--fullscreen", "--ads-fill", "0.5", "--quality", "high", "--fps", "0");
        Assert.Equal("d", o.DataDirectory);
        Assert.Equal("dev-rendering", o.Scene);
        Assert.True(o.Headless && o.Autoplay && o.Mute && o.Fullscreen);
        Assert.Equal(120, o.Frames);
        Assert.Equal(2.5, o.Seconds);
        Assert.Equal(-7, o.Seed);
        Assert.Equal((1600, 900), (o.WindowWidth, o.WindowHeight));
        Assert.Equal(AdFill.WithChance(0.5f), o.AdsFill);
        Assert.Equal(QualityPreset.High, o.Quality);
        Assert.Equal(0, o.Fps);
        Assert.Equal(144, Parse("--fps=144").Fps);
        Assert.Equal(AdFill.Never, Parse("--ads-fill", "never").AdsFill);
        Assert.Equal(AdFill.Always, Parse("--ads-fill=always").AdsFill);
        Assert.True(Parse("--help").Help);
    }

    [Theory]
    [InlineData("--frames", "--frames")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--frames ten", "--frames")]
    [InlineData("--seconds -1", "--seconds")]
    [InlineData("--seconds NaN", "--seconds")]
    [InlineData("--seed 1.5", "--seed")]
    [InlineData("--window 1280", "--window")]
    [InlineData("--window 10x10", "--window")]
    [InlineData("--window axb", "--window")]
    [InlineData("--ads-fill 1.5", "--ads-fill")]
    [InlineData("--ads-fill sometimes", "--ads-fill")]
    [InlineData("--quality ultra", "--quality")]
    [InlineData("--fps -1", "--fps")]
    [InlineData("--fps 29.97", "--fps")]
    [InlineData("--fps 100000", "--fps")]
    [InlineData("--scene", "--scene")]
    [InlineData("--data-dir --headless", "--data-dir")]
    [InlineData("--bogus", "'--bogus'")]
    [InlineData("--headless --screenshot a.png", "--screenshot")]
    public void Bad_values_give_an_error_that_names_the_option(string line, string named)
    {
        // Splitting at spaces turns each row into an argument array, so "--frames" alone is an
        // option with its value missing. In "--data-dir --headless" the next option must not be
        // swallowed as the folder name. The named text must appear in the error so that the user
        // knows which argument to correct.
        Assert.False(CommandLineParser.TryParse(line.Split(' '), out _, out var error));
        Assert.Contains(named, error);
    }
}
