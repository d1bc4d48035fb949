/*
 * Pins down the text form of a Vector3 through VectorText and SaveGameState.StringToVector3. Both
 * parsers are run on the same texts and must agree: either both give the vector, or TryParse
 * returns false where StringToVector3 throws a FormatException. The last test formats under a
 * comma-decimal culture, then measures how much one decimal loses.
 */
using System.Globalization;
using System.Numerics;
using Cellbreak.Game.Progress;

namespace Cellbreak.Game.Tests.Progress;

public sealed class VectorTextTests
{
    [Theory]
    [InlineData("(1.0, 2.5, -3.0)")]
    [InlineData("1.0,2.5,-3.0")]
    [InlineData("(1.0, 2.5, -3.0, 9)")]
    [InlineData("( 1 ,2.5 , -3 )")]
    public void Parses_with_or_without_parentheses_and_ignores_extra_pieces(string text)
    {
        Assert.True(VectorText.TryParse(text, out var v));
        Assert.Equal(new Vector3(1f, 2.5f, -3f), v);
        Assert.Equal(new Vector3(1f, 2.5f, -3f), SaveGameState.StringToVector3(text));
    }

    [Theory]
    [InlineData("")]
    [InlineData("(1.0, 2.5)")]
    [InlineData("(1.0, x, 3)")]
    [InlineData("(1,0, 2,5, 3,0")]
    [InlineData("(NaN, 1, 1)")]
    public void Refuses_texts_that_are_not_three_numbers(string text)
    {
        Assert.False(VectorText.TryParse(text, out _));
        Assert.Throws<FormatException>(() => SaveGameState.StringToVector3(text));
    }

    [Fact]
    public void Formats_one_decimal_in_invariant_culture_and_round_trips_within_a_twentieth()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // German writes 12,3, so a formatter that followed the current culture would mix its
            // decimal comma with the comma between components.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("(12.3, -0.1, 7.0)", VectorText.Format(new Vector3(12.34f, -0.06f, 7f)));
            var saved = new Vector3(0.04f, 100.26f, -7.55f);
            Assert.True(VectorText.TryParse(VectorText.Format(saved), out var back));
            Assert.InRange(Vector3.Abs(back - saved).X, 0f, 0.05f);
            Assert.InRange(Vector3.Abs(back - saved).Y, 0f, 0.05f);
            // -7.55 lies halfway between two one-decimal texts, so the loss is the full 0.05 and
            // float rounding can carry it slightly past that.
            Assert.InRange(Vector3.Abs(back - saved).Z, 0f, 0.0501f);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
