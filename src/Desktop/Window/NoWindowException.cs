namespace Brambleguard.Desktop.Window;

/// <summary>The window could not be opened (no display, no OpenGL).</summary>
internal sealed class NoWindowException(string message) : Exception(message);
