/*
 * Checks the names that the content and the code use against what was loaded, and adds an error to
 * the caller's list for a name that finds no match. Run takes the lookups first: the common
 * sounds, the pictures, and the place names of the dictionary, which is set only once
 * CheckedContent.Complete has run. It then passes over the components' fields, the names held in
 * code, and the event commands, where Missing and UnnamedSlot choose the test by command type. A
 * lookup that is null switches off the tests that need it. No state is kept between runs.
 */
using System.Reflection;

namespace Lamplight.Game;

/// <summary>
/// Finds what the content names by text and nothing answers to: scenes, the start points that scene changes send
/// Hal to, the common and stage sounds, the music, the clips of clip players, the pictures of the cut-scene screen,
/// and the backup slots, whose save notice names them as the place-name table does. What the code names stands
/// here too: the common sounds of its constants, the load list's pictures and the title's two pieces of music.
/// </summary>
public static class NamedContentCheck
{
    /// <summary>
    /// Marks a text field as a scene path in ScenePaths; the comparison is ordinal, so
    /// "scenes/Museum" in a field is not taken for one.
    /// </summary>
    private const string ScenePrefix = "Scenes/";
    private const string TitleScene = ScenePrefix + "TitleScene";

    public static void Run(CheckedContent content, List<ContentError> errors)
    {
        // The first component found, in the order the assets were added, supplies the list for the
        // whole run; a second SEPlayer or ImagePocket elsewhere is not consulted.
        var common = First<SEPlayer>(content)?.commonSEPlayList;
        var pictures = First<ImagePocket>(content)?.sprites;
        var places = content.Dictionary?.sceneNames;
        foreach (var asset in content.Assets)
        {
            foreach (var root in asset.Roots)
            {
                foreach (var obj in CheckedContent.Objects(root))
                {
                    for (var i = 0; i < obj.ComponentCount; i++)
                    {
                        var component = obj.GetComponentAt(i);
                        ScenePaths(content, asset, obj, component, errors);
                        // Marked also enters the records and lists that the component holds, so a
                        // marked field deep inside one is reported under the component's path. An
                        // empty name counts as no sound chosen and passes.
                        if (common is not null)
                            CheckedContent.Marked<CommonSoundAttribute>(component, sound =>
                            {
                                if (sound.Length > 0 && !Lists(common, sound))
                                    errors.Add(new ContentError(asset.File, 0,
                                        $"{obj.Path}: {component.GetType().Name} names the sound '{sound}', which the common sounds do not have"));
                            });
                    }
                }
            }
        }
        CodeNames(content, common, pictures, errors);
        foreach (var (file, obj, branch) in content.Components<EventSettings>())
        {
            // Music is looked up in the file that holds the branch, so a command in a template is
            // not held to the lists of the scenes that may use it.
            var music = MusicOf(file);
            foreach (var command in branch.sequenses)
            {
                // UnnamedSlot is asked only when Missing finds nothing, so a command yields one
                // error at most: a scene change with both a wrong scene and an unlisted slot shows
                // the slot only once the scene is right.
                var missing = Missing(content, command, common, pictures, music) ?? UnnamedSlot(command, places);
                if (missing is not null)
                    errors.Add(new ContentError(file.File, 0, $"{obj.Path}: {command.type} {missing}"));
            }
        }
    }

    // The names the code holds: a content folder without the common sounds, the picture list or the title has
    // nothing to hold them to.
    private static void CodeNames(CheckedContent content, SEPlayList? common, SpriteDatas? pictures, List<ContentError> errors)
    {
        if (common is not null)
        {
            foreach (var (where, sound) in CodeSounds())
            {
                if (!Lists(common, sound))
                    errors.Add(new ContentError(TextKeyCheck.CodeFile, 0, $"{where} names the sound '{sound}', which the common sounds do not have"));
            }
        }
        if (pictures is not null)
        {
            foreach (var picture in LoadSlotTexts.Pictures())
            {
                if (pictures.Find(picture) is null)
                    errors.Add(new ContentError(TextKeyCheck.CodeFile, 0, $"the load list names the picture '{picture}', which the picture list does not have"));
            }
        }
        if (content.Scene(TitleScene) is { } title)
        {
            var music = MusicOf(title);
            foreach (var piece in (ReadOnlySpan<string>)[ConfigCheckObject.NightMusic, ConfigCheckObject.MorningMusic])
            {
                // An empty music list fails here and both pieces are reported, whereas a PLAY_BGM
                // command in a file without music lists passes.
                if (!HasPiece(music, piece))
                    errors.Add(new ContentError(title.File, 0, $"the title plays the music '{piece}', which its music list does not have"));
            }
        }
    }

    /// <summary>Every common sound that a constant of the game's code names, with the constant.</summary>
    public static List<(string Where, string Sound)> CodeSounds()
    {
        var sounds = new List<(string, string)>();
        foreach (var type in typeof(NamedContentCheck).Assembly.GetTypes())
        {
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
            {
                // IsLiteral limits this to const fields and must come before GetRawConstantValue,
                // which throws for a field that is not a constant. A static readonly field with
                // the attribute is therefore not collected.
                if (field.IsLiteral && field.IsDefined(typeof(CommonSoundAttribute)) && field.GetRawConstantValue() is string sound)
                    sounds.Add(($"{type.Name}.{field.Name}", sound));
            }
        }
        return sounds;
    }

    /// <summary>
    /// Returns the end of a message that Run puts after the object path and command type, or null
    /// when the name is found or there is nothing to compare it with. The meaning of clipName
    /// depends on the command: a clip for the animation commands, a picture for SHOW_IMAGE, and a
    /// backup slot in UnnamedSlot.
    /// </summary>
    private static string? Missing(CheckedContent content, EventSettings.MethodInfo command, SEPlayList? common, SpriteDatas? pictures,
        List<SyncBGMPlayList> music)
    {
        var sound = command.audioClipName;
        switch (command.type)
        {
            case EventSettings.MethodInfo.MethodType.CHANGE_SCENE:
                if (content.Scene(command.nextScenePath) is not { } scene)
                    return $"names the scene '{command.nextScenePath}', which does not exist";
                // An empty start point is allowed and passes; a given one must be on an active
                // object of the target scene, not of the scene that holds the command.
                if (command.nextPositionName.Length > 0 && !HasActive(scene, command.nextPositionName))
                    return $"names the start point '{command.nextPositionName}', which {command.nextScenePath} does not have";
                return null;
            case EventSettings.MethodInfo.MethodType.PLAY_COMMON_SE or EventSettings.MethodInfo.MethodType.STOP_COMMON_SE:
                return common is not null && !Lists(common, sound) ? $"names the sound '{sound}', which the common sounds do not have" : null;
            case EventSettings.MethodInfo.MethodType.PLAY_STAGE_SE:
                // A command without a play list of its own passes, as there is no list to search.
                return command.targetSEPlayList is { } list && !Lists(list, sound) ? $"names the sound '{sound}', which its play list does not have" : null;
            case EventSettings.MethodInfo.MethodType.PLAY_BGM:
                // With no music list in the file the piece cannot be judged, so the command
                // passes.
                return music.Count > 0 && !HasPiece(music, sound) ? $"names the music '{sound}', which the scene's music list does not have" : null;
            case EventSettings.MethodInfo.MethodType.PLAY_ANIMATION or EventSettings.MethodInfo.MethodType.STOP_ANIMATION:
                return command.animation is { } player && !HasState(player, command.clipName)
                    ? $"names the clip '{command.clipName}', which the clip player of '{player.SceneObject.Path}' does not have"
                    : null;
            case EventSettings.MethodInfo.MethodType.SHOW_IMAGE:
                // LastImageName is accepted without being looked up in the picture list.
                return pictures is not null && command.clipName != SceneOperator.LastImageName && pictures.Find(command.clipName) is null ? $"names the picture '{command.clipName}', which the picture list does not have" : null;
            default:
                return null;
        }
    }

    // A backup's notice says where the game was saved by the slot's place name; a slot without a name is named by
    // the time, which no table can list.
    private static string? UnnamedSlot(EventSettings.MethodInfo command, ScenePlaceNames? places)
    {
        // Only SAVE and CHANGE_SCENE commands with isBackup set go on; on other commands clipName
        // is not a slot and must not be held to the place names.
        if (places is null || !command.isBackup ||
            command.type is not (EventSettings.MethodInfo.MethodType.SAVE or EventSettings.MethodInfo.MethodType.CHANGE_SCENE))
            return null;
        if (command.clipName.Length == 0)
            return "saves a backup slot without a name, which its notice cannot name";
        return places.GetNameIDBySceneName(command.clipName) is null
            ? $"saves the backup slot '{command.clipName}', which the place-name table does not list"
            : null;
    }

    // A text field of the game's that starts as a scene path names a scene, wherever it stands.
    private static void ScenePaths(CheckedContent content, BuiltAsset file, SceneObject obj, Component component, List<ContentError> errors)
    {
        var type = component.GetType();
        if (type.Assembly != typeof(NamedContentCheck).Assembly)
            return;
        // Only the component's own public string fields are read, not those in its lists or
        // records; the nextScenePath of an event command is covered by Missing instead.
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // The length test lets the bare prefix pass: "Scenes/" names no scene yet, while
            // "Scenes/Museum" must resolve to a built scene.
            if (field.FieldType == typeof(string) && field.GetValue(component) is string path &&
                path.StartsWith(ScenePrefix, StringComparison.Ordinal) && path.Length > ScenePrefix.Length && content.Scene(path) is null)
                errors.Add(new ContentError(file.File, 0, $"{obj.Path}: {type.Name}.{field.Name} names the scene '{path}', which does not exist"));
        }
    }

    private static T? First<T>(CheckedContent content) where T : class
    {
        foreach (var (_, _, component) in content.Components<T>())
            return component;
        return null;
    }

    /// <summary>
    /// Lists on inactive objects count too, unlike start points, which HasActive finds only on
    /// active ones.
    /// </summary>
    private static List<SyncBGMPlayList> MusicOf(BuiltAsset file)
    {
        var lists = new List<SyncBGMPlayList>();
        foreach (var root in file.Roots)
            root.GetComponentsInChildren(lists, includeInactive: true);
        return lists;
    }

    /// <summary>
    /// One list holding the piece is enough; the names must match exactly, case included.
    /// </summary>
    private static bool HasPiece(List<SyncBGMPlayList> lists, string name)
    {
        foreach (var list in lists)
        {
            foreach (var piece in list.registeredClips)
            {
                if (piece.name == name)
                    return true;
            }
        }
        return false;
    }

    private static bool Lists(SEPlayList list, string name)
    {
        foreach (var entry in list.registeredClips)
        {
            if (entry.name == name)
                return true;
        }
        return false;
    }

    private static bool HasState(ClipPlayer player, string name)
    {
        foreach (var state in player.States)
        {
            if (state.Name == name)
                return true;
        }
        return false;
    }

    // The start point is found by name among the objects that are active when the scene starts.
    private static bool HasActive(BuiltAsset scene, string name)
    {
        foreach (var root in scene.Roots)
        {
            if (HasActive(root, name))
                return true;
        }
        return false;
    }

    private static bool HasActive(SceneObject obj, string name)
    {
        // An inactive object ends the search of its whole branch, since nothing under it is active
        // either: with "Gate" inactive, a "Start" below it is not found even if its own ActiveSelf
        // is true.
        if (!obj.ActiveSelf)
            return false;
        if (obj.Name == name)
            return true;
        for (var c = 0; c < obj.Transform.ChildCount; c++)
        {
            var child = obj.Transform.GetChild(c);
            if (HasActive(child.SceneObject, name))
                return true;
        }
        return false;
    }
}
