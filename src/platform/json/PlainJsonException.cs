namespace Lifeline.Platform.Json;

/// <summary>Text that is not a valid plain record of the expected type; the message names the field.</summary>
public sealed class PlainJsonException(string message) : Exception(message);
