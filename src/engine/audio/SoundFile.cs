/*
 * Loads a file's bytes and hands them to the caller's parser, rethrowing file errors and the
 * parser's InvalidDataException with the path at the front of the message.
 */
namespace Lamplight.Engine;

/// <summary>Reads a sound file whole and parses it, with errors that name the file.</summary>
internal static class SoundFile
{
    public static T Read<T>(string path, Func<byte[], T> parse)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new FileNotFoundException($"{path}: there is no such sound file.", path, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path}: the sound file cannot be read ({e.Message}).", e);
        }
        try
        {
            return parse(bytes);
        }
        catch (InvalidDataException e)
        {
            // The parser reports bad content with InvalidDataException; any other exception type
            // passes through without the path.
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }
}
