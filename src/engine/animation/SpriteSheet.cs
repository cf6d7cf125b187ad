namespace Lamplight.Engine;

/// <summary>
/// One picture holding many frames, each a sprite by name, with named animations of those frames, each of which
/// plays as a clip. The baker writes one from every grid, as a picture and a description beside it; content names
/// a frame as "sheet#frame" and an animation's clip the same way.
/// </summary>
public sealed class SpriteSheet(Texture texture) : Asset, IAssetParts
{
    /// <summary>The kind a sheet's description says it is.</summary>
    public const string Kind = "sheet";

    private readonly Dictionary<string, Sprite> frames = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SheetAnimation> animations = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);

    public Texture Texture { get; } = texture;

    public Sprite? Frame(string name) => frames.GetValueOrDefault(name);

    public SheetAnimation? FindAnimation(string name) => animations.GetValueOrDefault(name);

    /// <summary>
    /// Adds a frame by its rectangle in the picture's pixels from the top left, and the point it stands on in
    /// pixels from the frame's top left, as the description gives them.
    /// </summary>
    public Sprite AddFrame(string name, int x, int y, int width, int height, float pivotX, float pivotY)
    {
        if (x < 0 || y < 0 || width <= 0 || height <= 0 || x + width > Texture.Width || y + height > Texture.Height)
            throw new ArgumentException($"The frame '{name}' ({x},{y} {width}x{height}) is not inside the picture ({Texture.Width}x{Texture.Height}).");
        var rect = new Rect(x, Texture.Height - y - height, width, height);
        var pivot = new Vector2(pivotX / width, (height - pivotY) / height);
        var sprite = new Sprite(Texture, rect, pivot) { Name = name };
        frames[name] = sprite;
        return sprite;
    }

    public void AddAnimation(SheetAnimation animation)
    {
        foreach (var frame in animation.Frames)
        {
            if (!frames.ContainsKey(frame))
                throw new ArgumentException($"The animation '{animation.Name}' shows '{frame}', which is not a frame of {this}.");
        }
        animations[animation.Name] = animation;
        clips.Remove(animation.Name);
    }

    /// <summary>A clip that plays one of the sheet's animations, made once; null when there is no such animation.</summary>
    public AnimationClip? Clip(string animation)
    {
        if (clips.TryGetValue(animation, out var clip))
            return clip;
        if (!animations.ContainsKey(animation))
            return null;
        clip = new AnimationClip { Sheet = this, Animation = animation, Name = $"{Name}/{animation}" };
        clips.Add(animation, clip);
        return clip;
    }

    Asset? IAssetParts.Part(string name, Type wanted) =>
        wanted.IsAssignableFrom(typeof(Sprite)) ? Frame(name)
        : wanted.IsAssignableFrom(typeof(AnimationClip)) ? Clip(name)
        : null;

    IEnumerable<string> IAssetParts.PartNames => [.. frames.Keys, .. animations.Keys];

    /// <summary>Reads a sheet description and its picture; a missing or malformed one is an error naming the file.</summary>
    public static SpriteSheet FromFile(string path)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"There is no sprite sheet '{path}'.", path);
        try
        {
            var sheet = SpriteSheetFile.Read(path, path);
            sheet.Name = SpriteSheetFile.NameOf(path);
            return sheet;
        }
        catch (ContentException e)
        {
            throw new InvalidDataException($"{path}({e.Error.Line}): {e.Error.Message}", e);
        }
    }

    /// <summary>Reads a sheet of the content folder; the asset system names it.</summary>
    internal static Asset Load(string fullPath, string file) => SpriteSheetFile.Read(fullPath, file);
}
