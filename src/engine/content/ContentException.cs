namespace Lamplight.Engine;

/// <summary>Stops reading a file that cannot be read on: malformed, or naming what cannot be had.</summary>
internal sealed class ContentException(ContentError error) : Exception(error.ToString())
{
    public ContentError Error { get; } = error;

    public ContentException(string file, int line, string message) : this(new ContentError(file, line, message))
    {
    }
}
