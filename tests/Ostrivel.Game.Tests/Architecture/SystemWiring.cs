/*
 * Reads an already built system tree by reflection and never runs a system. ExecuteOrder flattens
 * the nested features into one sequence, and a caller then asks Awaited and Removed about each
 * system and compares the answers. Awaited reads the trigger matchers held by the system instance,
 * while Removed decodes the IL of the system's class instruction by instruction. Both answer in
 * ContextComponent values, so a name taken from a method must be spelled as in the generated
 * componentNames array, or the two sides never match.
 */
using System.Reflection;
using System.Reflection.Emit;
using Ostrivel.Ecs;

namespace Ostrivel.Game.Tests.Architecture;

/// <summary>A component of one context: the entity class and the component's name.</summary>
public readonly record struct ContextComponent(Type Entity, string Name)
{
    /// <summary>
    /// GameEntity with the name Collect prints as Game.Collect, which tells apart components of the
    /// same name in two contexts.
    /// </summary>
    public override string ToString() => $"{Entity.Name.Replace("Entity", "", StringComparison.Ordinal)}.{Name}";
}

/// <summary>
/// Reads a built system tree without running it: the order of its execute pass, which components
/// each reactive system waits for, and which components a system's own code removes (read from its
/// IL: the generated <c>Remove&lt;Name&gt;()</c> calls and <c>is&lt;Name&gt; = false</c> on flags).
/// </summary>
public static class SystemWiring
{
    /// <summary>
    /// Keyed by the signed 16-bit opcode value, so two-byte opcodes have negative keys: bytes FE 01
    /// are stored under -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>Every system of the execute pass in the order it runs, features flattened.</summary>
    public static IEnumerable<IExecuteSystem> ExecuteOrder(Systems tree)
    {
        foreach (var system in tree.ExecuteSystems)
        {
            // A feature is itself an execute system, so it is opened in place and only its leaves
            // are yielded; the depth-first walk keeps the run order.
            if (system is Systems feature)
            {
                foreach (var inner in ExecuteOrder(feature))
                {
                    yield return inner;
                }
            }
            else
            {
                yield return system;
            }
        }
    }

    /// <summary>The components whose arrival wakes <paramref name="system"/> (none for a system that is not reactive).</summary>
    public static IEnumerable<ContextComponent> Awaited(IExecuteSystem system)
    {
        // The class may derive from ReactiveSystem<> through several bases, so the chain is
        // climbed until the closed generic type turns up, whose argument is the entity class.
        for (var type = system.GetType(); type is not null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ReactiveSystem<>))
            {
                var entity = type.GetGenericArguments()[0];
                // The entity type is known only at run time, hence reflection; GameEntity in the
                // nameof merely supplies a valid type argument for the property's name.
                var triggers = (System.Collections.IEnumerable)type.GetProperty(nameof(ReactiveSystem<GameEntity>.Triggers))!.GetValue(system)!;
                var names = ComponentNames(entity);
                foreach (var trigger in triggers)
                {
                    var groupEvent = (GroupEvent)trigger.GetType().GetProperty("GroupEvent")!.GetValue(trigger)!;
                    // A trigger on removal fires because the component has gone, so it does not
                    // need the component to be still there.
                    if (groupEvent == GroupEvent.Removed)
                    {
                        continue;
                    }

                    var matcher = trigger.GetType().GetProperty("Matcher")!.GetValue(trigger)!;
                    var all = (int[])matcher.GetType().GetProperty("AllOfIndices")!.GetValue(matcher)!;
                    var any = (int[])matcher.GetType().GetProperty("AnyOfIndices")!.GetValue(matcher)!;
                    // All-of and any-of components both count as awaited. A component named by two
                    // triggers is yielded twice, so callers should treat the result as a set.
                    foreach (var index in all.Concat(any))
                    {
                        yield return new ContextComponent(entity, names[index]);
                    }
                }

                yield break;
            }
        }
    }

    /// <summary>The components that the code of <paramref name="system"/>'s class (its bases and lambdas included) removes.</summary>
    public static IEnumerable<ContextComponent> Removed(IExecuteSystem system)
    {
        var found = new HashSet<ContextComponent>();
        // The climb stops at the first base from another assembly, which keeps library base
        // classes out of the scan.
        for (var type = system.GetType(); type is not null && type.Assembly == system.GetType().Assembly; type = type.BaseType)
        {
            foreach (var method in MethodsOf(type))
            {
                Scan(method, found);
            }
        }

        return found;
    }

    private static IEnumerable<MethodBase> MethodsOf(Type type)
    {
        // DeclaredOnly leaves inherited methods out, because Removed visits each base class
        // itself.
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var method in type.GetMethods(all))
        {
            yield return method;
        }

        foreach (var constructor in type.GetConstructors(all))
        {
            yield return constructor;
        }

        // Lambdas, local functions and iterators live in nested compiler-made classes.
        foreach (var nested in type.GetNestedTypes(all))
        {
            foreach (var method in MethodsOf(nested))
            {
                yield return method;
            }
        }
    }

    private static void Scan(MethodBase method, HashSet<ContextComponent> found)
    {
        // Abstract and other bodiless methods give null here and contribute nothing.
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null)
        {
            return;
        }

        var previous = OpCodes.Nop;
        for (var at = 0; at < il.Length;)
        {
            // The byte FE opens a two-byte opcode, whose second byte completes the key; any other
            // byte is a whole opcode.
            var code = il[at] == 0xFE ? OpCodesByValue[unchecked((short)(0xFE00 | il[at + 1]))] : OpCodesByValue[il[at]];
            at += code.Size;
            // The position is already past the opcode, so the next four bytes are the metadata
            // token of the called method.
            if ((code == OpCodes.Call || code == OpCodes.Callvirt) && ResolveCall(method, BitConverter.ToInt32(il, at)) is { } callee)
            {
                Note(callee, previous, found);
            }

            at += OperandSize(code, il, at);
            previous = code;
        }
    }

    private static MethodBase? ResolveCall(MethodBase caller, int token)
    {
        try
        {
            // A token inside generic code can refer to type parameters, which resolve only when
            // the caller's own generic arguments are supplied.
            var typeArguments = caller.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
            var methodArguments = caller.IsGenericMethod ? caller.GetGenericArguments() : null;
            return caller.Module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static void Note(MethodBase callee, OpCode previous, HashSet<ContextComponent> found)
    {
        var entity = callee.DeclaringType;
        // IsSubclassOf is false for Entity itself, so methods declared on that base are ignored
        // and only those of the context entity classes count.
        if (entity is null || !entity.IsSubclassOf(typeof(Entity)))
        {
            return;
        }

        if (callee.Name.StartsWith("Remove", StringComparison.Ordinal) && callee.GetParameters().Length == 0)
        {
            found.Add(new ContextComponent(entity, callee.Name["Remove".Length..]));
        }
        else if (callee.Name.StartsWith("set_is", StringComparison.Ordinal) && previous == OpCodes.Ldc_I4_0)
        {
            // A flag counts only if the constant 0 is pushed directly before the setter, as in
            // isHint = false; a value from a variable or expression is not recorded.
            found.Add(new ContextComponent(entity, callee.Name["set_is".Length..]));
        }
    }

    /// <summary>
    /// The sizes must be exact, or the scan would go on in the middle of an operand and misread all
    /// that follows. A switch holds a count and then that many four-byte targets, so three targets
    /// take 4 + 12 = 16 bytes.
    /// </summary>
    private static int OperandSize(OpCode code, byte[] il, int at) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
        _ => 4,
    };

    private static string[] ComponentNames(Type entity)
    {
        // The lookup is found by bare name, GameEntity giving GameComponentsLookup, so it must lie
        // in the global namespace of the entity's assembly.
        var lookup = entity.Assembly.GetType(entity.Name.Replace("Entity", "ComponentsLookup", StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"No component lookup for {entity.Name}");
        return (string[])lookup.GetField("componentNames")!.GetValue(null)!;
    }
}
