namespace Quillmere.Desktop;

/// <summary>A reason why the game can't start, in one line for the player.</summary>
public sealed class LaunchException(string message) : Exception(message);
