using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using DravikUIManagement;
using Message;

namespace TrinketTrail.Desktop;

/// <summary>
/// The precompiled images hold no code for generics over our own value types: the broker's publishing of each message that is a
/// struct, the framework's driving of each of our async methods, reactive subjects over values, windows with a struct payload.
/// The runtime compiles that code the first time it runs, on the frame loop, and it runs in bunches: the first match, the winning
/// tap and the win window's opening each compiled some 30 to 60 methods in one frame, which made that frame twice to three times
/// as long as the others. A thread of the lowest priority compiles it ahead, while the game starts and the player looks around.
/// It only compiles: it runs none of the game's code.
/// </summary>
public static class GenericCode
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>The lowest share of the processor that Linux gives a thread.</summary>
    private const int Nicest = 19;

    private const byte TwoByteCode = 0xFE;

    /// <summary>The metadata table of a token that names a method defined in its module.</summary>
    private const int MethodDefinitions = 0x06;

    private static readonly OpCode[] OneByteCodes = new OpCode[256];
    private static readonly OpCode[] TwoByteCodes = new OpCode[256];

    static GenericCode()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            var value = (ushort)code.Value;
            (value >> 8 == TwoByteCode ? TwoByteCodes : OneByteCodes)[value & 0xFF] = code;
        }
    }

    /// <summary>Our own assemblies, where the value types are.</summary>
    public static Assembly[] OurAssemblies =>
        [typeof(GenericCode).Assembly, typeof(GameEngine).Assembly, typeof(IMessage).Assembly, typeof(IWindowsService).Assembly];

    /// <summary>Compiles ahead on a thread of its own, which ends when it is done.</summary>
    public static void CompileAhead()
    {
        var thread = new Thread(() =>
        {
            YieldProcessor();
            try
            {
                Prepare(Methods(OurAssemblies));
            }
            catch (Exception failure) when (failure is BadImageFormatException or IOException or InvalidOperationException
                                                or ArgumentException or TypeLoadException)
            {
                // What is left is compiled where it first runs, as it would be anyway.
            }
        })
        {
            IsBackground = true,
            Name = "Generic code",
            Priority = ThreadPriority.Lowest,
        };
        thread.Start();
    }

    /// <summary>Has each method compiled, and says how many of them were.</summary>
    public static int Prepare(IEnumerable<MethodBase> methods)
    {
        var prepared = 0;
        foreach (var method in methods)
        {
            try
            {
                // Under tiered compilation a virtual method is compiled ahead only once it has an entry point of its own.
                _ = method.MethodHandle.GetFunctionPointer();
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
                prepared++;
            }
            catch (Exception failure) when (failure is ArgumentException or NotSupportedException or TypeLoadException
                                                or BadImageFormatException or InvalidOperationException)
            {
                // A method that can't be compiled ahead is compiled where it first runs, as it would be anyway.
            }
        }

        return prepared;
    }

    /// <summary>The generic code over the value types of <paramref name="assemblies"/> that the game will run.</summary>
    public static IEnumerable<MethodBase> Methods(IReadOnlyList<Assembly> assemblies)
    {
        var types = assemblies.SelectMany(Loadable).ToList();
        var found = AsyncMethods(types)
            .Concat(Messages(types))
            .Concat(Reactive(types))
            .Concat(PayloadWindows(types))
            .Distinct()
            .ToList();
        return found.Concat(Called(found, assemblies));
    }

    /// <summary>
    /// What our code and <paramref name="found"/> call over values that the images lack, and what that calls in turn, a few calls
    /// deep: the lists, queries and tuples of our structs.
    /// </summary>
    private static IEnumerable<MethodBase> Called(List<MethodBase> found, IReadOnlyList<Assembly> assemblies)
    {
        const int depth = 4;
        var seen = new HashSet<MethodBase>(found);
        var seenTypes = new HashSet<Type>();
        List<MethodBase> callers = [];
        for (var level = 0; level < depth; level++)
        {
            var callees = new List<MethodBase>();
            var named = level == 0 ? assemblies.SelectMany(NamedBy).Concat(found.SelectMany(Callees)) : callers.SelectMany(Callees);
            foreach (var callee in named.Where(callee => IsOverValues(callee, assemblies)))
            {
                // A type's static constructor runs where it is first used, without a call to follow.
                var initializer = seenTypes.Add(callee.DeclaringType!) ? callee.DeclaringType!.TypeInitializer : null;
                foreach (var method in new[] { callee, initializer }.OfType<MethodBase>().Where(method => !method.IsAbstract && seen.Add(method)))
                {
                    callees.Add(method);
                    yield return method;
                }
            }

            callers = callees;
        }
    }

    /// <summary>
    /// The generic methods and the methods of generic types, made with arguments, that the code of one of our assemblies names
    /// outside its generic types and methods. The bodies are read from its file: reading them through its loaded methods made a
    /// third more garbage.
    /// </summary>
    private static IEnumerable<MethodBase> NamedBy(Assembly assembly)
    {
        using var file = Opened(assembly);
        var metadata = file?.GetMetadataReader();
        foreach (var handle in metadata?.MethodDefinitions ?? [])
        {
            var method = metadata!.GetMethodDefinition(handle);
            var owner = metadata.GetTypeDefinition(method.GetDeclaringType());
            if (method.RelativeVirtualAddress == 0 || method.GetGenericParameters().Count > 0 || owner.GetGenericParameters().Count > 0)
            {
                continue;
            }

            foreach (var token in MethodTokens(file!.GetMethodBody(method.RelativeVirtualAddress).GetILBytes() ?? []))
            {
                if (IsMade(metadata, token) && Resolved(assembly.ManifestModule, token, null, null) is { } callee)
                {
                    yield return callee;
                }
            }
        }
    }

    private static PEReader? Opened(Assembly assembly)
    {
        try
        {
            return assembly.Location is { Length: > 0 } path ? new PEReader(File.OpenRead(path)) : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Whether a token names a method made with generic arguments: an instantiation, or a member of one.</summary>
    private static bool IsMade(MetadataReader metadata, int token)
    {
        var handle = MetadataTokens.EntityHandle(token);
        return handle.Kind == HandleKind.MethodSpecification
            || handle.Kind == HandleKind.MemberReference
            && metadata.GetMemberReference((MemberReferenceHandle)handle).Parent.Kind == HandleKind.TypeSpecification;
    }

    /// <summary>Whether a method is generic code made with a value type that no image can hold code for.</summary>
    private static bool IsOverValues(MethodBase method, IReadOnlyList<Assembly> assemblies)
    {
        if (method.DeclaringType is not { } owner || !owner.IsGenericType && !method.IsGenericMethod
            || method.ContainsGenericParameters || owner.ContainsGenericParameters)
        {
            return false;
        }

        var arguments = owner.IsGenericType ? owner.GetGenericArguments() : [];
        return arguments.Concat(method.IsGenericMethod ? method.GetGenericArguments() : []).Any(NeedsItsOwnCode);

        bool NeedsItsOwnCode(Type type) =>
            type.HasElementType ? NeedsItsOwnCode(type.GetElementType()!)
            : type.IsConstructedGenericType ? type.IsValueType || type.GetGenericArguments().Any(NeedsItsOwnCode)
            : type.IsValueType && assemblies.Contains(type.Assembly);
    }

    /// <summary>The methods that the body of <paramref name="method"/> calls, makes delegates of, or constructs with.</summary>
    private static IEnumerable<MethodBase> Callees(MethodBase method)
    {
        byte[]? code;
        try
        {
            code = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception failure) when (failure is InvalidOperationException or NotSupportedException or BadImageFormatException)
        {
            code = null;
        }

        var typeArguments = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        foreach (var token in MethodTokens(code ?? []))
        {
            if (((typeArguments ?? methodArguments) is not null || !IsDefinition(token))
                && Resolved(method.Module, token, typeArguments, methodArguments) is { } callee)
            {
                yield return callee;
            }
        }
    }

    /// <summary>The tokens of the methods that the instructions of a body name.</summary>
    private static IEnumerable<int> MethodTokens(byte[] code)
    {
        for (var at = 0; at < code.Length;)
        {
            var value = code[at++];
            var instruction = value != TwoByteCode ? OneByteCodes[value] : at < code.Length ? TwoByteCodes[code[at++]] : default;
            if (instruction.Size == 0 || at + OperandSize(instruction.OperandType, code, at) > code.Length)
            {
                // Not an instruction: the rest can't be read.
                yield break;
            }

            if (instruction.OperandType == OperandType.InlineMethod)
            {
                yield return BitConverter.ToInt32(code, at);
            }

            at += OperandSize(instruction.OperandType, code, at);
        }
    }

    /// <summary>
    /// Whether the method that an instruction names is defined in the caller's module. Outside generic code such a method is
    /// made with no arguments; a generic one made with some is named by a reference or an instantiation.
    /// </summary>
    private static bool IsDefinition(int token) => token >>> 24 == MethodDefinitions;

    private static MethodBase? Resolved(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (Exception failure) when (failure is ArgumentException or BadImageFormatException or TypeLoadException
                                            or MissingMemberException or FileNotFoundException)
        {
            return null;
        }
    }

    private static int OperandSize(OperandType type, byte[] code, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => at + 4 <= code.Length ? 4 + 4 * BitConverter.ToInt32(code, at) : code.Length,
        _ => 4,
    };

    /// <summary>
    /// For each async method's state machine: its builder's generic methods over it and its awaiters, and the box that carries it
    /// on the heap when it first waits.
    /// </summary>
    private static IEnumerable<MethodBase> AsyncMethods(List<Type> types)
    {
        var core = typeof(AsyncTaskMethodBuilder).Assembly.GetType("System.Runtime.CompilerServices.AsyncMethodBuilderCore");
        var nothing = typeof(AsyncTaskMethodBuilder).Assembly.GetType("System.Threading.Tasks.VoidTaskResult");
        foreach (var machine in types.Where(type => type.IsValueType && typeof(IAsyncStateMachine).IsAssignableFrom(type)))
        {
            if (machine.ContainsGenericParameters || machine.GetField("<>t__builder", Declared)?.FieldType is not { } builder)
            {
                continue;
            }

            var awaiters = machine.GetFields(Declared)
                .Where(field => field.Name.StartsWith("<>u__", StringComparison.Ordinal) && field.FieldType.IsValueType)
                .Select(field => field.FieldType)
                .Distinct()
                .ToList();

            // A builder without a result goes through the one whose result is nothing.
            var result = builder.IsGenericType ? builder.GetGenericArguments()[0] : nothing;
            var inner = result is null ? null : Constructed(typeof(AsyncTaskMethodBuilder<>), result);
            foreach (var host in new[] { builder, inner, core })
            {
                foreach (var method in host?.GetMethods(Declared).Where(method => method.IsGenericMethodDefinition) ?? [])
                {
                    var arity = method.GetGenericArguments().Length;
                    var instantiations = arity == 1 ? [[machine]] : arity == 2 ? awaiters.Select(awaiter => new[] { awaiter, machine }) : [];
                    foreach (var arguments in instantiations)
                    {
                        if (Constructed(method, arguments) is { } made)
                        {
                            yield return made;
                        }
                    }
                }
            }

            var box = inner?.GetNestedType("AsyncStateMachineBox`1", Declared) is { } definition
                ? Constructed(definition, result!, machine)
                : null;
            foreach (var method in Code(box))
            {
                yield return method;
            }
        }
    }

    /// <summary>The broker's code over each message that is a struct: publishing it, delivering it, subscribing to it.</summary>
    private static IEnumerable<MethodBase> Messages(List<Type> types)
    {
        var broker = typeof(IMessage).Assembly.GetTypes().Where(type => type.Namespace == typeof(IMessage).Namespace).ToList();
        var messages = types.Where(type => type.IsValueType && !type.ContainsGenericParameters && typeof(IMessage).IsAssignableFrom(type));
        return messages.SelectMany(message => Over(broker, message));
    }

    /// <summary>Reactive subjects and properties over values, as the fields of our types hold them, and their observers.</summary>
    private static IEnumerable<MethodBase> Reactive(List<Type> types)
    {
        var library = typeof(R3.Observable).Assembly;
        var observers = new[] { typeof(R3.Observer<>), library.GetType("R3.AnonymousObserver`1") };
        var held = types.SelectMany(type => type.GetFields(Declared))
            .Select(field => field.FieldType)
            .Where(type => type.IsConstructedGenericType && type.Assembly == library && !type.ContainsGenericParameters)
            .Distinct();
        foreach (var subject in held)
        {
            var arguments = subject.GetGenericArguments();
            if (!arguments.Any(argument => argument.IsValueType))
            {
                continue;
            }

            for (var type = subject; type is not null && type.Assembly == library; type = type.BaseType)
            {
                foreach (var method in Code(type))
                {
                    yield return method;
                }

                foreach (var nested in type.IsGenericType ? type.GetGenericTypeDefinition().GetNestedTypes(Declared) : [])
                {
                    foreach (var method in Code(Constructed(nested, type.GetGenericArguments())))
                    {
                        yield return method;
                    }
                }
            }

            foreach (var observer in arguments.Length == 1 ? observers : [])
            {
                foreach (var method in Code(observer is null ? null : Constructed(observer, arguments)))
                {
                    yield return method;
                }
            }
        }
    }

    /// <summary>The window service's opening of each window whose payload is a struct.</summary>
    private static IEnumerable<MethodBase> PayloadWindows(List<Type> types)
    {
        var service = typeof(IWindowsService).Assembly.GetTypes().Where(type => type.Namespace == typeof(IWindowsService).Namespace).ToList();
        foreach (var window in types.Where(type => type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false }))
        {
            var payload = PayloadOf(window);
            if (payload is not { IsValueType: true })
            {
                continue;
            }

            foreach (var method in Over(service, payload).Concat(Over(service, window, payload)))
            {
                yield return method;
            }
        }
    }

    private static Type? PayloadOf(Type window)
    {
        for (var type = window.BaseType; type is not null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(PayloadWindow<>))
            {
                return type.GetGenericArguments()[0];
            }
        }

        return null;
    }

    /// <summary>The generic types and methods of <paramref name="owners"/> that take as many arguments, made with them.</summary>
    private static IEnumerable<MethodBase> Over(List<Type> owners, params Type[] arguments)
    {
        foreach (var owner in owners)
        {
            if (owner.IsGenericTypeDefinition)
            {
                if (owner.GetGenericArguments().Length == arguments.Length)
                {
                    foreach (var method in Code(Constructed(owner, arguments)))
                    {
                        yield return method;
                    }
                }

                continue;
            }

            foreach (var method in owner.GetMethods(Declared))
            {
                if (method.IsGenericMethodDefinition && method.GetGenericArguments().Length == arguments.Length
                    && Constructed(method, arguments) is { } made)
                {
                    yield return made;
                }
            }
        }
    }

    /// <summary>The code of a type itself: its methods, constructors and static constructor, if they have a body.</summary>
    private static IEnumerable<MethodBase> Code(Type? type)
    {
        if (type is null || type.ContainsGenericParameters || type.IsInterface)
        {
            return [];
        }

        IEnumerable<MethodBase> methods = type.GetMethods(Declared).Where(method => !method.IsGenericMethodDefinition);
        return methods.Concat(type.GetConstructors(Declared)).Append(type.TypeInitializer).OfType<MethodBase>().Distinct()
            .Where(HasBody);
    }

    /// <summary>Whether a method has code of its own in its assembly, rather than in the runtime or in a native library.</summary>
    private static bool HasBody(MethodBase method)
    {
        const MethodImplAttributes elsewhere = MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime;
        return !method.IsAbstract && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
            && (method.MethodImplementationFlags & elsewhere) == 0;
    }

    private static Type? Constructed(Type definition, params Type[] arguments)
    {
        try
        {
            return definition.MakeGenericType(arguments);
        }
        catch (ArgumentException)
        {
            // Its constraints don't allow these arguments.
            return null;
        }
    }

    private static MethodInfo? Constructed(MethodInfo definition, Type[] arguments)
    {
        try
        {
            return definition.MakeGenericMethod(arguments);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static Type[] Loadable(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return [.. partly.Types.OfType<Type>()];
        }
    }

    /// <summary>Lets every other thread of the game go first, wherever it wants the processor.</summary>
    private static unsafe void YieldProcessor()
    {
        var program = NativeLibrary.GetMainProgramHandle();
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(program, "setpriority", out var setPriority)
            && NativeLibrary.TryGetExport(program, "gettid", out var threadId))
        {
            // On Linux each thread has a priority of its own, which is what the process's nice value names.
            const int processPriority = 0;
            var thread = ((delegate* unmanaged<int>)threadId)();
            _ = ((delegate* unmanaged<int, int, int, int>)setPriority)(processPriority, thread, Nicest);
        }
    }
}
