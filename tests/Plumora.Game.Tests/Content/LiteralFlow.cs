using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Plumora.Game.Tests.ContentChecks;

/// <summary>
/// Follows the string literals of the compiled game through locals, arguments, fields and results, to tell which of them can reach
/// a given method. That covers code which no test runs. A literal that passes through a collection or a format is lost.
/// </summary>
internal sealed class LiteralFlow
{
    private readonly ILookup<string, Flow> flowsInto;

    public LiteralFlow(params Type[] oneOfEachAssembly)
    {
        var modules = oneOfEachAssembly.Select(type => ModuleDefinition.ReadModule(type.Assembly.Location)).ToList();
        List<Flow> flows =
        [
            .. from method in modules.SelectMany(module => module.GetTypes()).SelectMany(type => type.Methods)
            where method.HasBody
            from instruction in method.Body.Instructions
            from flow in FlowsFrom(instruction, method)
            select flow,
        ];
        modules.ForEach(module => module.Dispose());

        flowsInto = flows.ToLookup(flow => flow.To);
        All = [.. flows.Select(flow => flow.Literal).OfType<Literal>().Distinct()];
    }

    public IReadOnlyList<Literal> All { get; }

    /// <summary>What can arrive as an argument of a static method, each with the folder that helpers put before it.</summary>
    public List<Literal> Reaching(Type type, string method, int argument = 0) =>
        [.. Reaching($"{type.FullName}::{method}#{argument}", prefix: "", visited: []).Distinct()];

    private IEnumerable<Literal> Reaching(string place, string prefix, HashSet<(string, string)> visited) => !visited.Add((place, prefix))
        ? []
        : flowsInto[place].SelectMany(flow => flow.Literal is { } literal
            ? [literal with { Text = prefix + flow.Prefix + literal.Text }]
            : Reaching(flow.From, prefix + flow.Prefix, visited));

    private static IEnumerable<Flow> FlowsFrom(Instruction source, MethodDefinition method)
    {
        var literal = source.Operand is string text ? new Literal(text, method.DeclaringType.FullName.Split('/')[0]) : null;
        if ((literal is null ? PlaceRead(source, method) : "") is not { } from)
            return [];

        // In "Folder/" + name the value goes on as the result of the concatenation.
        var (start, prefix) = (source.Previous?.Operand, source.Next?.Operand) is (string folder, MethodReference { Name: "Concat" } join)
            && join.Parameters.Count == 2
            ? (source.Next!.Next, folder)
            : (source.Next, "");
        return PlacesWritten(start, depth: 0, method, []).Select(to => new Flow(from, to, prefix, literal));
    }

    /// <summary>Walks every branch until something takes the value that lies under <paramref name="depth"/> others.</summary>
    private static IEnumerable<string> PlacesWritten(Instruction? at, int depth, MethodDefinition method, HashSet<Instruction> visited)
    {
        for (; at is not null && visited.Add(at); at = at.OpCode.FlowControl == FlowControl.Branch ? null : at.Next)
        {
            var taken = Pops(at);
            if (taken > depth)
            {
                yield return PlaceWritten(at, operand: taken - 1 - depth, method);
                yield break;
            }

            depth += Pushes(at) - taken;
            foreach (var place in PlacesWritten(at.Operand as Instruction, depth, method, visited))
                yield return place;
        }
    }

    private static string? PlaceRead(Instruction at, MethodDefinition method) => (Verb(at), at.Operand) switch
    {
        ("ldarg", _) => Argument(method, at.Operand is ParameterDefinition parameter ? parameter.Sequence : Digit(at)),
        ("ldloc", _) => Local(at, method),
        ("ldfld" or "ldsfld", FieldReference field) => field.FullName,
        ("call" or "callvirt", MethodReference callee) when Pushes(at) == 1 => callee.FullName,
        _ => null,
    };

    private static string PlaceWritten(Instruction at, int operand, MethodDefinition method) => (Verb(at), at.Operand) switch
    {
        ("stloc", _) => Local(at, method),
        ("stfld" or "stsfld", FieldReference field) when operand == Pops(at) - 1 => field.FullName,
        ("call" or "callvirt", MethodReference callee) => Argument(callee, operand),
        ("newobj", MethodReference constructor) => Argument(constructor, operand + 1),
        ("ret", _) => method.FullName,
        _ => "",
    };

    private static int Pops(Instruction at) => (Verb(at), at.Operand) switch
    {
        ("dup", _) => 0,
        ("newobj", IMethodSignature constructor) => constructor.Parameters.Count,
        ("call" or "callvirt", IMethodSignature callee) => callee.Parameters.Count + (callee.HasThis ? 1 : 0),
        _ => at.OpCode.StackBehaviourPop == StackBehaviour.Pop0 ? 0 : $"{at.OpCode.StackBehaviourPop}".Split('_').Length,
    };

    private static int Pushes(Instruction at) => (at.OpCode.StackBehaviourPush, at.Operand) switch
    {
        (StackBehaviour.Push0, _) => 0,
        (StackBehaviour.Varpush, IMethodSignature callee) when callee.ReturnType.GetElementType().MetadataType == MetadataType.Void => 0,
        _ => 1,
    };

    private static string Verb(Instruction at) => at.OpCode.Name.Split('.')[0];

    private static int Digit(Instruction at) => at.OpCode.Name[^1] - '0';

    private static string Local(Instruction at, MethodDefinition method) =>
        $"{method.FullName} local {(at.Operand is VariableReference local ? local.Index : Digit(at))}";

    /// <summary>Overloads count as one method.</summary>
    private static string Argument(MethodReference method, int index) => $"{method.DeclaringType.FullName}::{method.Name}#{index}";

    public sealed record Literal(string Text, string Owner);

    private sealed record Flow(string From, string To, string Prefix, Literal? Literal);
}
