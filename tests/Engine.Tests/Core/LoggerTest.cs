/*
 * Checks that repeated warnings and errors are folded into a count, reading what a sink puts in a
 * list in place of the cleared sinks.
 */
namespace Hatchling.Engine.Tests;

public sealed class LoggerTest
{
    private readonly Logger logger = new();
    private readonly List<string> written = new();

    public LoggerTest()
    {
        logger.ClearSinks();
        logger.AddSink((level, text) => written.Add($"{level}: {text}"));
    }

    [Fact]
    public void A_repeated_warning_or_error_is_written_once_and_then_once_more_with_its_count_at_the_end_of_the_period()
    {
        // The first of the 1000 errors reaches the sink at once and is itself included in the
        // count of 1000 written later.
        for (var frame = 0; frame < 1000; frame++)
        {
            logger.Write(LogLevel.Error, "No this PS : ");
        }

        logger.Write(LogLevel.Warning, "once");
        logger.Write(LogLevel.Info, "Game Pause");
        logger.Write(LogLevel.Info, "Game Pause");
        // Closes the period: the error gets its count line, the single warning gets none.
        logger.FlushRepeats();
        logger.Write(LogLevel.Error, "No this PS : ");
        logger.FlushRepeats();

        // Info lines are never held back; a line seen once gets no count; a new period writes the line again.
        Assert.Equal(
            new[]
            {
                "Error: No this PS : ", "Warning: once", "Info: Game Pause", "Info: Game Pause",
                "Error: No this PS :  (1000 times)", "Error: No this PS : ",
            },
            written);
    }
}
