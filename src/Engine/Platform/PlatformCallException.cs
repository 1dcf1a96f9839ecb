namespace Hatchling.Engine;

/// <summary>A platform call that could not be made: no such class, object or method on the platform side.</summary>
public sealed class PlatformCallException : Exception
{
    public PlatformCallException()
    {
    }

    public PlatformCallException(string message)
        : base(message)
    {
    }

    public PlatformCallException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
