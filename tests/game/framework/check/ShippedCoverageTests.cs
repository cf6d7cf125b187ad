using System.Reflection;
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>
/// Every component class of the game and of the engine beneath it stands in a shipped scene or template, itself or
/// through a class derived from it, every command that does something stands in a shipped branch, and every hook
/// operation is bound by a shipped call list, but for what is listed here, each with its reason.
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

    /// <summary>
    /// Operations outside the hook classes that exist only for the call lists of scene data; the hook classes are
    /// those named for what they hook, and all their own operations without arguments count.
    /// </summary>
    private static readonly string[] OperationsForCallLists =
    [
        "SpriteAlphaControllScript.ForceInvisible", "SpriteAlphaControllScript.FinishForceMode",
        "FCSceneStartScriptlet.NotCloseLoadingScreen",
    ];

    /// <summary>Hook operations that no shipped call list binds, because another way does what they would.</summary>
    private static readonly Dictionary<string, string> HooksMetOtherwise = new()
    {
        ["EndingExternalMethods.HideHal"] = "the bridge's own hook hides Hal for the carry in the call that moves its sky",
        ["EndingExternalMethods.UnHideHal"] = "the bridge's own hook shows Hal again for the walk at daybreak",
        ["FCSceneStartScriptlet.NotCloseLoadingScreen"] = "no place hands on to another as it starts: each loading panel closes by itself",
        ["LastCorridorExternalMethods.InvisibleHal"] = "the last classroom fades Hal through the school's own hooks, the same fade",
        ["LastCorridorExternalMethods.VisibleHal"] = "the last classroom brings Hal back through the school's own hooks",
        ["MyRoomExternalMethods.HalFall"] = "Hal never falls in his room; he only dozes against the bed",
        ["MyRoomExternalMethods.InvisibleHal"] = "nothing hides Hal in his room; he leaves it by a scene change, which covers him",
        ["MyRoomExternalMethods.VisibleHal"] = "as above",
        ["SchoolRoadExternalMethods.FallHal"] = "a new game's title lays Hal down where the wake finds him",
        ["SchoolRoadExternalMethods.HideHal"] = "Hal is never out of sight on the road",
        ["SchoolRoadExternalMethods.UnHideHal"] = "as above",
        ["SpriteAlphaControllScript.ForceInvisible"] = "the school holds its walls up and lets them go all together through its own hooks",
        ["SpriteAlphaControllScript.FinishForceMode"] = "as above",
        ["WaterPipe3ExternalMethods.ResetPipes"] = "a pipe fed out of turn runs it; nothing else puts the board's lamps out",
    };

    [Fact]
    public void Every_component_class_stands_in_a_shipped_scene_or_template()
    {
        var (components, _, _) = Shipped();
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
        var (_, commands, _) = Shipped();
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

    [Fact]
    public void Every_hook_operation_is_bound_by_a_shipped_call_list()
    {
        var (_, _, bound) = Shipped();
        var absent = new List<string>();
        foreach (var operation in HookOperations())
        {
            if (!bound.Contains(operation))
                absent.Add(operation);
        }

        Assert.Equal(Sorted([.. HooksMetOtherwise.Keys]), Sorted(absent));
    }

    private static (HashSet<Type> Components, HashSet<EventSettings.MethodInfo.MethodType> Commands, HashSet<string> Bound) Shipped()
    {
        var components = new HashSet<Type>();
        var commands = new HashSet<EventSettings.MethodInfo.MethodType>();
        var bound = new HashSet<string>();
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
                            {
                                commands.Add(command.type);
                                AddBound(bound, command.externalMethod);
                            }
                        }
                        foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                        {
                            if (field.FieldType == typeof(CallList))
                                AddBound(bound, (CallList?)field.GetValue(component));
                        }
                    }
                }
            }
        });
        return (components, commands, bound);
    }

    /// <summary>Each call as the class that declares its method, so that an operation of a base class counts once.</summary>
    private static void AddBound(HashSet<string> bound, CallList? calls)
    {
        for (var i = 0; i < (calls?.Count ?? 0); i++)
        {
            var call = calls![i];
            var method = ComponentTypes.TryGetValue(call.ComponentType, out var type)
                ? type.GetMethod(call.Method, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)
                : null;
            bound.Add($"{method?.DeclaringType?.Name ?? call.ComponentType}.{call.Method}");
        }
    }

    /// <summary>The own operations without arguments of every hook class, and those listed above.</summary>
    private static List<string> HookOperations()
    {
        var operations = new List<string>(OperationsForCallLists);
        foreach (var type in ComponentTypes.Values)
        {
            if (!type.Name.EndsWith("ExternalMethods", StringComparison.Ordinal) &&
                !type.Name.EndsWith("ExternalMethod", StringComparison.Ordinal))
                continue;
            foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            {
                if (method.ReturnType == typeof(void) && method.GetParameters().Length == 0 && !method.IsSpecialName &&
                    method.GetBaseDefinition() == method)
                    operations.Add($"{type.Name}.{method.Name}");
            }
        }
        return operations;
    }

    /// <summary>The component classes of the game and the engine by name, as a call list names them.</summary>
    private static readonly Dictionary<string, Type> ComponentTypes = ByName(typeof(GameStart).Assembly, typeof(Component).Assembly);

    private static Dictionary<string, Type> ByName(params Assembly[] assemblies)
    {
        var types = new Dictionary<string, Type>();
        foreach (var assembly in assemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.IsPublic && typeof(Component).IsAssignableFrom(type))
                    types.TryAdd(type.Name, type);
            }
        }
        return types;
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
