using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>
/// Every component class of the game and of the engine beneath it stands in a shipped scene or template, itself or
/// through a class derived from it, and every command that does something stands in a shipped branch, but for the
/// classes listed here, each with its reason.
/// </summary>
public sealed class ShippedCoverageTests : EngineTest
{
    /// <summary>The developer's test and empty scripts, which ship with nothing a player meets.</summary>
    private static readonly Dictionary<string, string> DeveloperScripts = new()
    {
        ["RightScript"] = "turns and pushes its body each frame, a developer's test",
        ["SoundTest"] = "plays a piece on a button of the developer's tools",
        ["StateHandleTest"] = "listens to Hal's states and does nothing with them",
        ["SwitchVideoPlayback"] = "a video switch whose calls are empty",
        ["LanguageChangeScript"] = "flips a flag that nothing reads",
        ["RectArea"] = "draws its box only in the editor",
        ["CommentBehaviour"] = "an empty note for the editor",
        ["SwitchVideo"] = "empty",
        ["NewBehaviourScript1"] = "empty",
        ["SearchCollider"] = "empty",
        ["TextLabelStub"] = "empty",
        ["VoltaFirstEvent"] = "empty",
        ["OldCaptureCamera"] = "an empty camera part that takes part in nothing",
    };

    /// <summary>Classes that ship unfinished or as a tool of the developer's, with nothing a player could meet.</summary>
    private static readonly Dictionary<string, string> NothingForAPlayer = new()
    {
        ["ButtonGroup"] = "a row of buttons left unfinished: it listens to left and right and chooses nothing",
        ["CameraPositionMarker"] = "outlines the view in the editor and does nothing in play",
        ["HalPositionMarker"] = "outlines Hal's size in the editor and does nothing in play",
    };

    /// <summary>
    /// Not yet placed in a shipped scene or template where it belongs; work left, not an exemption. Each entry
    /// goes as its class is put to use, and the test fails on an entry that is placed already.
    /// </summary>
    private static readonly string[] StillToPlace = [];

    /// <summary>Commands without an operation of their own: they do nothing, or only wait a frame.</summary>
    private static readonly string[] CommandsWithoutOperation = ["UNKNOWN", "MOVE_PHYSICS", "NEST_PREFB_EVENT"];

    /// <summary>Commands that no shipped branch uses yet; work left, as above.</summary>
    private static readonly string[] CommandsStillToPlace = [];

    [Fact]
    public void Every_component_class_stands_in_a_shipped_scene_or_template()
    {
        var (components, _) = Shipped();
        var absent = new List<string>();
        foreach (var assembly in new[] { typeof(GameStart).Assembly, typeof(Component).Assembly })
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.IsPublic && !type.IsAbstract && !type.IsGenericTypeDefinition && typeof(Component).IsAssignableFrom(type) &&
                    !StandsIn(components, type))
                    absent.Add(type.Name);
            }
        }
        var listed = new List<string>(DeveloperScripts.Keys);
        listed.AddRange(NothingForAPlayer.Keys);
        listed.AddRange(StillToPlace);

        Assert.Equal(Sorted(listed), Sorted(absent));
    }

    [Fact]
    public void Every_command_with_an_operation_stands_in_a_shipped_branch()
    {
        var (_, commands) = Shipped();
        var absent = new List<string>();
        foreach (var command in Enum.GetValues<EventSettings.MethodInfo.MethodType>())
        {
            if (!commands.Contains(command))
                absent.Add(command.ToString());
        }
        var listed = new List<string>(CommandsWithoutOperation);
        listed.AddRange(CommandsStillToPlace);

        Assert.Equal(Sorted(listed), Sorted(absent));
    }

    private static (HashSet<Type> Components, HashSet<EventSettings.MethodInfo.MethodType> Commands) Shipped()
    {
        var components = new HashSet<Type>();
        var commands = new HashSet<EventSettings.MethodInfo.MethodType>();
        GameStart.UseContent(TempContent.Game());
        ContentCheck.Run(TempContent.Game(), built =>
        {
            foreach (var root in built.Roots)
            {
                foreach (var obj in CheckedContent.Objects(root))
                {
                    for (var i = 0; i < obj.ComponentCount; i++)
                    {
                        var component = obj.GetComponentAt(i);
                        components.Add(component.GetType());
                        if (component is EventSettings branch)
                        {
                            foreach (var command in branch.sequenses)
                                commands.Add(command.type);
                        }
                    }
                }
            }
        });
        return (components, commands);
    }

    /// <summary>A class stands when a shipped component is of it or of a class derived from it.</summary>
    private static bool StandsIn(HashSet<Type> components, Type type)
    {
        foreach (var shipped in components)
        {
            if (type.IsAssignableFrom(shipped))
                return true;
        }
        return false;
    }

    private static List<string> Sorted(List<string> names)
    {
        names.Sort(StringComparer.Ordinal);
        return names;
    }
}
