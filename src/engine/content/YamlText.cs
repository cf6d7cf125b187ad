using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Lamplight.Engine;

/// <summary>
/// Reads the YAML of a content file to its first document. A fault is a content error of the file at its line,
/// also where damaged text stops the reader without one.
/// </summary>
internal static class YamlText
{
    /// <summary>The root node of the first document, or none when the text holds no document.</summary>
    public static YamlNode? Root(TextReader reader, string file)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(reader);
        }
        catch (YamlException e)
        {
            throw new ContentException(file, (int)e.Start.Line, Reason(e));
        }
        catch (InvalidOperationException)
        {
            // The reader fails this way, without a line, on a { left open before the next line of a block.
            throw new ContentException(file, 0, "the text is damaged: the YAML cannot be read to its end (is a { or [ left open?)");
        }
        return stream.Documents.Count > 0 ? stream.Documents[0].RootNode : null;
    }

    private static string Reason(YamlException e)
    {
        var message = e.InnerException?.Message ?? e.Message;
        var close = message.IndexOf("): ", StringComparison.Ordinal);
        return message.StartsWith('(') && close > 0 ? message[(close + 3)..] : message;
    }
}
