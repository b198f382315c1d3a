namespace Tilewright.Desktop;

/// <summary>This computer cannot start the game. The message is fit to show as it stands.</summary>
internal sealed class LaunchException(string message) : Exception(message);
