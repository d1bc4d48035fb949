using Xunit.Abstractions;
using Xunit.Sdk;

namespace Cellbreak.Game.Tests.Desktop;

/// <summary>
/// Finds <see cref="WindowFactAttribute"/> tests. With a display they are plain facts. Without one a
/// skipped test carries the reason in its display name (the runner's default output shows the
/// name but not the reason), and under CI the test is reported as failed with that reason.
/// </summary>
public sealed class WindowFactDiscoverer(IMessageSink diagnosticMessageSink) : FactDiscoverer(diagnosticMessageSink)
{
    public override IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo factAttribute)
    {
        if (Display.Available) return base.Discover(discoveryOptions, testMethod, factAttribute);
        var display = discoveryOptions.MethodDisplayOrDefault();
        var options = discoveryOptions.MethodDisplayOptionsOrDefault();
        if (Display.InContinuousIntegration)
            return [new ExecutionErrorTestCase(DiagnosticMessageSink, display, options, testMethod, $"This window test cannot run in CI: {Display.Missing}.")];
        return [new SkippedWindowTestCase(DiagnosticMessageSink, display, options, testMethod)];
    }
}

/// <summary>A window test skipped for want of a display, named with the reason.</summary>
public sealed class SkippedWindowTestCase : XunitTestCase
{
    [Obsolete("For deserialisation only.")]
    public SkippedWindowTestCase()
    {
    }

    public SkippedWindowTestCase(IMessageSink sink, TestMethodDisplay display, TestMethodDisplayOptions options, ITestMethod method)
        : base(sink, display, options, method)
    {
    }

    protected override void Initialize()
    {
        base.Initialize();
        DisplayName = $"{DisplayName} (skipped: {Display.Missing})";
        SkipReason = Display.Missing;
    }
}
