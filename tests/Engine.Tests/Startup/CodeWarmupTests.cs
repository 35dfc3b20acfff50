/*
 * Feeds the code warm-up types that hold methods it cannot compile by themselves, and passes if no
 * exception escapes. Abstract and external methods have no body to compile, and open generics lack
 * their type arguments.
 */
using Wuzzletop.Engine.Platform;

namespace Wuzzletop.Engine.Tests.Startup;

public sealed class CodeWarmupTests
{
    /// <summary>Everything that cannot be compiled alone.</summary>
    abstract class Awkward<T>
    {
        public abstract void Abstract();

        public static T? Open() => default;
    }

    sealed class Mixed
    {
        public static U? Generic<U>() => default;

        [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "getpid")]
        public static extern int External();

        public int Plain(int x) => x + 1;

        sealed class Nested<T>
        {
            public T? Value { get; set; }
        }

        interface IAsked
        {
            void Answer();
        }
    }

    [Fact]
    public void Compiles_what_it_can_and_passes_over_the_rest()
    {
        CodeWarmup.Prepare([typeof(Awkward<>), typeof(Awkward<int>), typeof(Mixed)]);
        CodeWarmup.PrepareNamespace(typeof(Engine.Timelines.Director).Assembly, typeof(Engine.Timelines.Director).Namespace!);

        // Shows only that an ordinary method of a prepared type still works; the calls above
        // return nothing to check.
        Assert.Equal(3, new Mixed().Plain(2));
    }
}
