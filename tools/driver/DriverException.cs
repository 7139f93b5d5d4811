namespace Quillmere.Driver;

/// <summary>The game faulted, or what was asked of it couldn't be done.</summary>
public sealed class DriverException(string message, Exception? cause = null) : Exception(message, cause);
