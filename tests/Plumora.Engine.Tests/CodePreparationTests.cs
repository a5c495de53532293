/*
 * Checks that CodePreparation compiles code before it is first needed, survives types and
 * rehearsals that cannot be prepared, and picks types by namespace. The compile tests wait for the
 * preparation to finish, then count the methods compiled on their own thread while the prepared
 * code runs for the first time. The small nested types exist only to be prepared, and each stands
 * for one kind of code.
 */
using System.Runtime;
using System.Runtime.InteropServices;

namespace Plumora.Engine.Tests;

public class CodePreparationTests
{
    [Fact]
    public async Task Compiles_the_methods_of_the_types_ahead_of_their_first_call()
    {
        // A preparation that hangs fails with a timeout after 30 seconds instead of blocking the
        // run.
        await CodePreparation.Start([typeof(NeverCalled)]).WaitAsync(TimeSpan.FromSeconds(30));

        // Their first calls on this thread compile nothing more.
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var first = new NeverCalled().First(2);
        var second = NeverCalled.Second(" a ");
        var third = NeverCalled.Third(4);
        // Counted before the asserts, which may compile code of their own. No await may come
        // between the two counts, since the test could resume on another thread, whose count
        // differs.
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;
        Assert.Equal(0, compiled);
        Assert.Equal((7, "a!", 4.0), (first, second, third));
    }

    [Fact]
    public async Task Passes_over_what_cannot_be_compiled_ahead_and_finishes()
    {
        Type[] awkward = [typeof(Generic<>), typeof(Abstract), typeof(Native), typeof(Handler), typeof(IShape), typeof(WithGenericMethod)];
        // There is nothing to assert: an exception or a timeout here is the failure.
        await CodePreparation.Start(awkward).WaitAsync(TimeSpan.FromSeconds(30));
    }

    [Fact]
    public async Task A_rehearsal_readies_the_generic_code_that_it_runs_for_value_types_even_after_one_that_fails()
    {
        // The type list is empty, so only the second rehearsal can have readied Filled, and it
        // must run although the first one throws.
        await CodePreparation.Start([], () => throw new InvalidOperationException("failed rehearsal"), () => Rehearsed.Filled(2))
            .WaitAsync(TimeSpan.FromSeconds(30));

        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var cells = Rehearsed.Filled(3);
        Assert.Equal(0, JitInfo.GetCompiledMethodCount(currentThread: true) - before);
        Assert.Equal(3, cells.Count);
    }

    [Fact]
    public void Takes_the_types_of_a_namespace_and_those_within_it_only()
    {
        var found = CodePreparation.In(typeof(Sprite).Assembly, "Plumora.Engine").ToList();
        Assert.Contains(typeof(Sprite), found);
        Assert.DoesNotContain(found, type => type.Namespace is not { } name || !name.StartsWith("Plumora.Engine", StringComparison.Ordinal));
        // "Plumora.Eng" begins the namespace's text but is no namespace itself, so a bare prefix
        // match would fail here.
        Assert.Empty(CodePreparation.In(typeof(Sprite).Assembly, "Plumora.Eng"));
    }

    /// <summary>
    /// Nothing else may call these methods or the constructor, or they would be compiled already
    /// and the test would prove nothing.
    /// </summary>
    private sealed class NeverCalled
    {
        public int First(int value) => value * 3 + 1;

        public static string Second(string text) => text.Trim() + "!";

        public static double Third(double value) => Math.Sqrt(value) + 2;
    }

    /// <summary>
    /// A struct on purpose: generic code is compiled anew for each value type, while reference
    /// types share one version.
    /// </summary>
    private readonly record struct Cell(int Row, int Column);

    private static class Rehearsed
    {
        public static List<Cell?> Filled(int count) => [.. Enumerable.Range(0, count).Select(row => (Cell?)new Cell(row, 0))];
    }

    private sealed class Generic<T>
    {
        public T? Value { get; set; }
    }

    /// <summary>
    /// Draw has no body to compile, but Drawn beside it has one.
    /// </summary>
    private abstract class Abstract
    {
        public abstract void Draw();

        public void Drawn() => Draw();
    }

    private static class Native
    {
        // Preparing a call into a library that is not there must not load it, nor fail.
#pragma warning disable SYSLIB1054
        [DllImport("no-such-library")]
        public static extern int Missing();
#pragma warning restore SYSLIB1054
    }

    private delegate void Handler(int value);

    private interface IShape
    {
        float Area { get; }
    }

    /// <summary>
    /// Echo has no code of its own until T is known; Used supplies int.
    /// </summary>
    private static class WithGenericMethod
    {
        public static T Echo<T>(T value) => value;

        public static int Used() => Echo(3);
    }
}
