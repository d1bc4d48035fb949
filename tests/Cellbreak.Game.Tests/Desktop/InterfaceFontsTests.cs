/*
 * Measures text with the fonts in the default fonts folder, through a measurer whose font library
 * reports to one log sink. The known fonts go first, while the sink must stay empty, and only then
 * is an unknown name asked for, so the entry checked at the end can be tied to that name.
 */
using Cellbreak.Desktop.Interface;
using Cellbreak.Engine.Diagnostics;
using Cellbreak.Engine.Interface;

namespace Cellbreak.Game.Tests.Desktop;

public sealed class InterfaceFontsTests
{
    [Fact]
    public void The_shipped_fonts_measure_text_and_a_missing_font_is_reported_once_and_measured_approximately()
    {
        var log = new Log();
        var sink = new MemoryLogSink();
        log.AddSink(sink);
        using var fonts = new FontLibrary(RaylibInterfaceRenderer.DefaultFontsFolder, log);
        var measurer = new RaylibTextMeasurer(fonts, 1.5f);

        foreach (var name in new[] { FontNames.Sans, FontNames.Bold, FontNames.CondensedBold })
        {
            float wide = measurer.Width(name, 20f, "WWWW", 0f);
            float narrow = measurer.Width(name, 20f, "iiii", 0f);
            Assert.True(wide > 2 * narrow, name);
            // Spacing adds between characters, in reference units.
            Assert.Equal(wide + 3 * 2f, measurer.Width(name, 20f, "WWWW", 2f), 0);
        }
        Assert.True(measurer.Width(FontNames.Bold, 20f, "Level 01", 0f) > measurer.Width(FontNames.CondensedBold, 20f, "Level 01", 0f));
        Assert.Empty(sink.Entries);

        float missing = measurer.Width("NoSuchFont", 20f, "Level 01", 0f);
        // Other text under the same name, so the single message below shows that the report is
        // made once per font and not once per string.
        measurer.Width("NoSuchFont", 20f, "Level 02", 0f);
        Assert.Equal(ApproximateTextMeasurer.Instance.Width("NoSuchFont", 20f, "Level 01", 0f), missing);
        Assert.Single(sink.Messages, m => m.Contains("NoSuchFont.ttf", StringComparison.Ordinal));
    }
}
