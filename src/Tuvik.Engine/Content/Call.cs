using System.Reflection;
using System.Text.RegularExpressions;

namespace Tuvik.Engine.Content;

/// <summary>
/// A public method named in content: <c>Fire</c>, <c>Fire(2)</c> or <c>Gun:Fire(2)</c>. It is looked for on the
/// components of the entity (this one, or the one at the path before the colon), and then on the entity itself. A
/// method of several parameters takes them apart by commas, each written as a field is: <c>Ball:Throw([0, 9], 1.5)</c>.
/// </summary>
public sealed record Call(string Target, string Method, Node? Argument, Place Place) : IContentValue<Call>
{
    private static readonly Regex Syntax = new(@"^(?:(?<target>[^:(]*):)?(?<method>\w+)(?:\((?<argument>.*)\))?$");

    public static Call Read(Node node, ContentLibrary content)
    {
        var match = Syntax.Match(node.Text);
        if (!match.Success)
        {
            throw node.Error($"expected a call such as Fire, Fire(2) or Gun:Fire(2), found '{node.Text}'");
        }

        var argument = match.Groups["argument"].Value;
        return new Call(match.Groups["target"].Value, match.Groups["method"].Value, argument == "" ? null : Node.Of(node.Place, argument), node.Place);
    }

    /// <summary>
    /// Finds the method as seen from an entity. The result takes the argument to use when content gave none, and does
    /// nothing once its target is destroyed. Of several components that have the method, an enabled one is preferred.
    /// </summary>
    /// <param name="suppliesArgument">Whether the caller has an argument to give.</param>
    public Action<object?> Bind(Entity from, ContentLibrary content, bool suppliesArgument = false)
    {
        var entity = EntityPath.Resolve(from, Target, Place);
        StageObject[] owners = [.. entity.Components, entity];
        // Only a method of several parameters needs the argument taken apart, and then once for all the owners.
        var arguments = new Lazy<IReadOnlyList<Node>?>(Several);
        var receivers = owners.Select(owner => Receive(owner, from, content, suppliesArgument, arguments)).OfType<Receiver>().ToArray();
        if (receivers.Length == 0)
        {
            var names = owners.SelectMany(MethodsOf).Select(method => method.Name).ToArray();
            throw names.Contains(Method)
                ? Place.Error($"'{Method}' is called with the wrong number of arguments")
                : Place.Unknown($"operation of {entity.Name}", Method, names);
        }

        return supplied => (Array.Find(receivers, static one => one.Owner is Component { Enabled: true }) ?? receivers[0]).Invoke(supplied);
    }

    private static MethodInfo[] MethodsOf(StageObject owner) => owner.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance);

    private Receiver? Receive(StageObject owner, Entity from, ContentLibrary content, bool suppliesArgument, Lazy<IReadOnlyList<Node>?> arguments)
    {
        var method = owner.GetType().GetMember(Method, MemberTypes.Method, BindingFlags.Public | BindingFlags.Instance)
            .Cast<MethodInfo>()
            .OrderByDescending(method => method.GetParameters().Length)
            .FirstOrDefault(method => method.GetParameters() switch
            {
                [] => Argument is null,
                [var parameter] => Argument is not null || suppliesArgument || parameter.HasDefaultValue,
                var parameters => arguments.Value?.Count == parameters.Length,
            });
        switch (method?.GetParameters())
        {
            case null:
                return null;
            case []:
                return new Receiver(owner, MethodInvoker.Create(method), TakesArgument: false, null, null);
            case [var only]:
                var authored = Argument is null ? null : new Binder(content).Read(only.ParameterType, Argument, from);
                return new Receiver(owner, MethodInvoker.Create(method), TakesArgument: true, authored, only.HasDefaultValue ? only.DefaultValue : null);
            case var parameters:
                var binder = new Binder(content);
                var values = parameters.Select((parameter, i) => binder.Read(parameter.ParameterType, arguments.Value![i], from)).ToArray();
                return new Receiver(owner, MethodInvoker.Create(method!), TakesArgument: true, values, null, Spread: true);
        }
    }

    /// <summary>The argument taken apart by its commas, or null when it is not a list of values.</summary>
    private IReadOnlyList<Node>? Several()
    {
        if (Argument is null)
        {
            return null;
        }

        try
        {
            return Yaml.Parse($"[{Argument.Text}]", Place.File) is { IsList: true } list ? list.Items : null;
        }
        catch (ContentException)
        {
            return null;
        }
    }

    private sealed record Receiver(StageObject Owner, MethodInvoker Invoker, bool TakesArgument, object? Authored, object? Default, bool Spread = false)
    {
        public void Invoke(object? supplied)
        {
            if (!Owner.Exists())
            {
                return;
            }

            _ = (TakesArgument, Spread) switch
            {
                (false, _) => Invoker.Invoke(Owner),
                (true, true) => Invoker.Invoke(Owner, ((object?[])Authored!).AsSpan()),
                _ => Invoker.Invoke(Owner, Authored ?? supplied ?? Default),
            };
        }
    }
}
