namespace Lamplight.Engine;

/// <summary>A save file that cannot be read as asked: missing, damaged, sealed with another password, or without the key.</summary>
public sealed class SaveFileException(string message, Exception? inner = null) : IOException(message, inner);
