namespace Vireo;

/// <summary>Raised by a failed assertion after it has been logged; it ends the routine that asserted.</summary>
public sealed class AssertFailedException : Exception
{
    public AssertFailedException(string message)
        : base(message)
    {
    }

    public AssertFailedException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public AssertFailedException()
    {
    }
}
