/*
 * Checks that GenericCode finds the generic code the game needs and that, once prepared, it runs
 * without the JIT. One test looks for known names among the methods found. The other two prepare
 * this assembly's methods and compare the JIT's count for the current thread before and after the
 * code runs. Whatever they use that isn't being tested has to run before the first count, or its
 * compiling would be counted too.
 */
using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;
using CodeBase.GameCore;
using Message;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tests.Desktop;

public sealed class GenericCodeTests
{
    private static readonly Assembly Tests = typeof(GenericCodeTests).Assembly;

    [Fact]
    public void The_winning_taps_code_is_among_what_is_compiled_ahead()
    {
        var methods = GenericCode.Methods(GenericCode.OurAssemblies).Select(Name).ToHashSet();
        // Win is looked up by name and isn't public, so renaming it breaks this test at run time,
        // not at build time. Its state machine has no name in the source, so the name is taken
        // from the attribute.
        var win = typeof(EpisodeWinHandler).GetMethod("Win", BindingFlags.Instance | BindingFlags.NonPublic)!;
        var machine = win.GetCustomAttribute<AsyncStateMachineAttribute>()!.StateMachineType.Name;

        Assert.All(
            [
                $"MessageSubject`1[EpisodeWinMessage].Deliver",
                $"Handler`1[EpisodeWinMessage].OnNext",
                $"MessageBrokerService.Publish[EpisodeWinMessage]",
                $"WindowsService.OpenInCurrentLayer[WindowEpisodeWin,WinEpisodePayload]",
                $"PayloadWindow`1[WinEpisodePayload].Open",
                $"AsyncStateMachineBox`1[VoidTaskResult,{machine}].MoveNext",
                $"AsyncTaskMethodBuilder.Start[{machine}]",
                $"Subject`1[ValueTuple`2[CurrencyType,Int32]].OnNext",
                $"List`1[ItemReplaceData].Add",
            ],
            name => Assert.Contains(name, methods));
    }

    [Fact]
    public void A_struct_message_once_prepared_is_subscribed_to_and_delivered_without_compiling()
    {
        var (broker, heard) = (new MessageBrokerService(), new List<object>());
        Action<Ping> onPing = ping => heard.Add(ping);
        Action<Note> onNote = note => heard.Add(note);

        // What isn't generic over the struct compiles here, as the images would hold it.
        broker.Receive<Note>().Subscribe(onNote).Dispose();
        broker.Publish(new Note());
        (var ping, heard) = (new Ping(3), []);
        // Runs the handler once so that its own compiling comes before the count. The list is then
        // cleared, which leaves only delivered pings to be heard.
        onPing(ping);
        heard.Clear();

        Assert.True(GenericCode.Prepare(GenericCode.Methods([Tests])) > 0);
        // Counting this thread alone keeps out what tests on other threads compile meanwhile.
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        var subscription = broker.Receive<Ping>().Subscribe(onPing);
        broker.Publish(ping);
        subscription.Dispose();
        // Published after the subscription has ended, so the list must still hold a single ping.
        broker.Publish(ping);

        Assert.Equal(compiled, JitInfo.GetCompiledMethodCount(currentThread: true));
        Assert.Equal([new Ping(3)], heard);
    }

    [Fact]
    public void An_async_method_once_prepared_waits_and_goes_on_without_compiling()
    {
        var (waited, log) = (new TaskCompletionSource(), new List<string>());
        var after = typeof(GenericCodeTests).GetMethod(nameof(After), BindingFlags.Static | BindingFlags.NonPublic)!;
        var machine = after.GetCustomAttribute<AsyncStateMachineAttribute>()!.StateMachineType;

        // The method's own code is in the images; the framework's code over its state machine isn't.
        RuntimeHelpers.PrepareMethod(after.MethodHandle);
        RuntimeHelpers.PrepareMethod(machine.GetMethod("MoveNext", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)!.MethodHandle);
        // Uses List.Add and TrySetResult before the count, as the measured part calls both. The
        // source is then replaced, since awaiting a task that is already complete wouldn't make
        // After wait.
        log.Add("before");
        _ = waited.TrySetResult();
        waited = new();

        GenericCode.Prepare(GenericCode.Methods([Tests]));
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        var task = After(waited.Task, log);
        // The rest of After has to run inside this call: the count covers this thread only, and
        // the task is expected to be complete right afterwards.
        _ = waited.TrySetResult();

        Assert.Equal(compiled, JitInfo.GetCompiledMethodCount(currentThread: true));
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(["before", "after"], log);
    }

    private static async Task After(Task waited, List<string> log)
    {
        await waited;
        log.Add("after");
    }

    /// <summary>
    /// Writes a method without namespaces, with type arguments in brackets at any depth, such as
    /// Subject`1[ValueTuple`2[CurrencyType,Int32]].OnNext.
    /// </summary>
    private static string Name(MethodBase method)
    {
        static string Of(Type type) =>
            type.IsGenericType ? $"{type.Name}[{string.Join(',', type.GetGenericArguments().Select(Of))}]" : type.Name;
        var arguments = method.IsGenericMethod ? $"[{string.Join(',', method.GetGenericArguments().Select(Of))}]" : "";
        return $"{Of(method.DeclaringType!)}.{method.Name}{arguments}";
    }

    /// <summary>
    /// A struct, because the runtime makes separate generic code for each value type, while
    /// reference types such as Note share theirs.
    /// </summary>
    private readonly record struct Ping(int Number) : IMessage;

    private sealed record Note : IMessage;
}
