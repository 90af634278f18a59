/*
 * Checks how BenchCommand.MeasureAll deals with benchmarks that fail among others that work. The
 * nested benchmarks stand for the three cases: one that gives a figure, one that stops partway
 * with a CannotStartException, and one that throws at once. Figures and failures go to separate
 * writers, so each can be compared by itself.
 */
using Gauntlore.Desktop;

namespace Gauntlore.Tools.Tests;

public sealed class BenchTests
{
    private sealed class Measured(string figure) : IBenchmark
    {
        public IEnumerable<(string Name, double Value)> Measure() => [(figure, 1.5)];
    }

    private sealed class Refused : IBenchmark
    {
        /// <summary>
        /// An iterator, so its exception comes only when the caller asks for a second figure, after
        /// "before_ms" has been handed over.
        /// </summary>
        public IEnumerable<(string Name, double Value)> Measure()
        {
            yield return ("before_ms", 1);
            throw new CannotStartException("There is no window.", "GLFW: Error: 65544");
        }
    }

    private sealed class Broken : IBenchmark
    {
        /// <summary>
        /// No iterator: this throws from the call itself, before there is a sequence to walk.
        /// </summary>
        public IEnumerable<(string Name, double Value)> Measure() => throw new TimeoutException("Too slow.");
    }

    [Fact]
    public void ABenchmarkThatFailsIsNamedWithItsReasonAndTheOthersStillRun()
    {
        var (output, errors) = (new StringWriter(), new StringWriter());

        var code = BenchCommand.MeasureAll(
            [new Measured("first_ms"), new Refused(), new Broken(), new Measured("last_ms")],
            output,
            errors
        );

        Assert.Equal(1, code);
        // The figure given before the failure is kept, and "last_ms" shows that the run went on
        // past both failures.
        Assert.Equal(
            ["first_ms: 1.5", "before_ms: 1", "last_ms: 1.5"],
            output.ToString().TrimEnd().Split(Environment.NewLine)
        );
        var said = errors.ToString();
        Assert.Contains("Refused failed. There is no window. (GLFW: Error: 65544)", said);
        Assert.Contains("Broken failed. System.TimeoutException: Too slow.", said);
        Assert.EndsWith("2 benchmark(s) failed: Refused, Broken." + Environment.NewLine, said);
    }

    [Fact]
    public void ARunInWhichNoneFailsEndsWithZero() =>
        Assert.Equal(0, BenchCommand.MeasureAll([new Measured("only_ms")], TextWriter.Null, TextWriter.Null));
}
