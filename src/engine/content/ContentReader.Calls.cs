/*
 * Reads the call lists of scene and template files into plans that are checked against the real
 * component types before anything is built. ReadCallList walks the entries, ReadCall splits each
 * text and finds its type and method by reflection, and ReadArgument turns the argument into a
 * plan fitting the parameter. Faults are reported at their place in the file and reading goes on,
 * so one pass can show several. Object paths are not resolved here: they become ReferenceValues,
 * also added to the shared references list.
 */
using System.Reflection;
using YamlDotNet.RepresentationModel;

namespace Lamplight.Engine;

internal sealed partial class ContentReader
{
    /// <summary>A call list: lines of "- Object/Path: Component.Method", with "(argument)" after it if one is passed.</summary>
    private CallListValue? ReadCallList(YamlNode node, string what)
    {
        // An empty node is a valid list without calls, while null is kept for a node that cannot
        // be used.
        if (YamlFile.IsEmpty(node))
            return new CallListValue(yaml.SpotOf(node), []);
        if (!allowsObjects)
        {
            yaml.Report(node, $"{what} calls scene objects, and only scenes and templates hold objects");
            return null;
        }
        if (node is not YamlSequenceNode list)
        {
            yaml.Report(node, $"{what} is a list of calls, each '- Object/Path: Component.Method(argument)'");
            return null;
        }
        var calls = new List<CallPlan>(list.Children.Count);
        foreach (var entry in list.Children)
        {
            // Each entry is a mapping with exactly one pair, path to call. A bad entry is reported
            // and left out, and the others keep their order.
            if (entry is YamlMappingNode { Children.Count: 1 } one &&
                YamlFile.Text(one.Children.First().Key) is { Length: > 0 } path &&
                YamlFile.Text(one.Children.First().Value) is { } call)
            {
                if (ReadCall(path, call, one.Children.First().Key) is { } plan)
                    calls.Add(plan);
            }
            else
            {
                yaml.Report(entry, "a call is written '- Object/Path: Component.Method(argument)'");
            }
        }
        return new CallListValue(yaml.SpotOf(node), [.. calls]);
    }

    private CallPlan? ReadCall(string path, string text, YamlNode node)
    {
        var spot = yaml.SpotOf(node);
        var dot = text.IndexOf('.');
        var open = text.IndexOf('(');
        // Both searches take the first match, so dots inside the argument do no harm: in
        // "Door.Open(1.5)" the dot is at 4 and the parenthesis at 9. A missing or leading dot
        // fails, as does a parenthesis before the dot or one not closed at the very end.
        if (dot <= 0 || (open >= 0 && (open < dot || !text.EndsWith(')'))))
        {
            spot.Report($"'{text}' is not a call: write Component.Method or Component.Method(argument)");
            return null;
        }
        var typeName = text[..dot].Trim();
        var methodName = (open < 0 ? text[(dot + 1)..] : text[(dot + 1)..open]).Trim();
        var argumentText = open < 0 ? null : text[(open + 1)..^1].Trim();
        // "Open()" means the same as "Open". This is tested before quotes are removed, so a quoted
        // empty text still counts as an argument.
        if (argumentText is { Length: 0 })
            argumentText = null;
        var type = ContentTypes.FindComponent(typeName);
        if (type is null)
        {
            spot.Report(UnknownType("component", typeName, ContentTypes.ComponentNames));
            return null;
        }
        var method = FindMethod(type, methodName, argumentText is null ? 0 : 1);
        if (method is null)
        {
            // Looks again with the other parameter count, only to tell a wrong argument count from
            // an unknown method name.
            if (FindMethod(type, methodName, argumentText is null ? 1 : 0) is not null)
                spot.Report($"{typeName}.{methodName} takes " + (argumentText is null ? "one argument" : "no argument"));
            else
                spot.Report($"{typeName} has no public method '{methodName}'" +
                            NearestName.Hint(methodName, MethodNames(type)));
            return null;
        }
        ValuePlan? argument = null;
        if (argumentText is not null)
        {
            argument = ReadArgument(Unquote(argumentText), spot, method.GetParameters()[0].ParameterType, methodName);
            // Dropping the call here, before its target is created, keeps the target of an
            // abandoned call out of references.
            if (argument is null)
                return null;
        }
        var target = new ReferenceValue(spot, path, type);
        references.Add(target);
        return new CallPlan(target, type, method, argument);
    }

    /// <summary>
    /// The parameter type decides how the text is read: as an object path, an asset name or a plain
    /// value. Null means no argument could be made, and the caller drops the call.
    /// </summary>
    private ValuePlan? ReadArgument(string text, ContentSpot spot, Type type, string methodName)
    {
        var what = $"the argument of {methodName}";
        if (IsObjectType(type))
        {
            var reference = new ReferenceValue(spot, text, type);
            references.Add(reference);
            return reference;
        }
        if (type.IsSubclassOf(typeof(Asset)))
        {
            // The form of the name is checked before the lookup, so a malformed name gets its own
            // reason instead of "there is no asset".
            if (ContentFolder.CheckName(text) is { } reason)
                spot.Report(reason);
            else if (!Assets.Exists(text))
                spot.Report($"there is no asset '{text}'{NearestName.Hint(text, Assets.Names)}");
            else
                return new AssetValue(spot, text, type);
            return null;
        }
        return ReadScalar(text, spot, type, what) is { } value ? new ConstantValue(spot, value) : null;
    }

    /// <summary>
    /// Matches the exact name and parameter count; parameter types play no part in the choice.
    /// </summary>
    private static MethodInfo? FindMethod(Type type, string name, int parameterCount)
    {
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (method.Name == name && !method.IsGenericMethodDefinition && method.GetParameters().Length == parameterCount)
                return method;
        }
        return null;
    }

    /// <summary>
    /// Candidates for the spelling hint: property accessors, methods declared by object and those
    /// with more than one parameter are left out, as a call could not sensibly name them.
    /// </summary>
    private static IEnumerable<string> MethodNames(Type type)
    {
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (method.DeclaringType != typeof(object) && !method.IsSpecialName && method.GetParameters().Length <= 1)
                yield return method.Name;
        }
    }

    /// <summary>
    /// Removes one matching pair of quotes at the ends; the length test keeps a lone quote
    /// character from counting as both.
    /// </summary>
    private static string Unquote(string text) =>
        text.Length >= 2 && (text[0] == '"' || text[0] == '\'') && text[^1] == text[0] ? text[1..^1] : text;
}
