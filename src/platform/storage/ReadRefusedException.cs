namespace Quillmere.Platform;

/// <summary>
/// A file stands where one was asked for but can't be read: the system refuses it, or it is a FIFO, a device or a
/// folder. It is neither missing nor damaged, so whatever it holds must not be written over.
/// </summary>
public sealed class ReadRefusedException(string message, int error = 0) : IOException(message, error);
