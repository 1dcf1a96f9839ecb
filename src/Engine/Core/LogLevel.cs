/*
 * Severities in ascending order; Logger compares them numerically, so order matters.
 */
namespace Hatchling.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
