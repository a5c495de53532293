using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Plumora.Engine;

/// <summary>
/// Thai has no spaces between words, so a line may only break where the text says it can. The system's Unicode library
/// knows the words from its dictionary; where it is missing, breaks fall between syllables, which a reader still follows.
/// </summary>
internal static partial class ThaiWords
{
    private const char Break = '\u200B';
    private const char FirstThai = '\u0E01';
    private const char LastThai = '\u0E5B';

    private static readonly WordBreaker? Dictionary = WordBreaker.TryLoad();

    /// <summary>Puts a zero-width space between every two Thai words of <paramref name="text"/>.</summary>
    public static string MarkBreaks(string text)
    {
        if (text.AsSpan().IndexOfAnyInRange(FirstThai, LastThai) < 0)
            return text;
        return Dictionary?.MarkBreaks(text) ?? SyllableEdge().Replace(text, Break.ToString());
    }

    /// <summary>Between two Thai characters a line may break only where <see cref="MarkBreaks"/> has put a space.</summary>
    public static bool IsThai(int character) => character is >= FirstThai and <= LastThai;

    /// <summary>Places that always lie between syllables.</summary>
    [GeneratedRegex(@"(?<=[\u0E01-\u0E3A\u0E46-\u0E4E])(?=[\u0E40-\u0E44])|(?<=[\u0E30\u0E33\u0E46])(?=[\u0E01-\u0E2E](?!\u0E4C))")]
    private static partial Regex SyllableEdge();

    /// <summary>The word boundaries of ICU, which is part of every desktop system that the game runs on.</summary>
    private sealed class WordBreaker
    {
        private const int WordBoundaries = 1;
        private const int Done = -1;

        /// <summary>Linux names the library and its functions after the version; the oldest is that of Debian 10.</summary>
        private const int NewestVersion = 99, OldestVersion = 63;

        private readonly OpenFunction open;
        private readonly StepFunction next;
        private readonly CloseFunction close;

        private WordBreaker(nint library, string suffix)
        {
            T Function<T>(string name) => Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(library, name + suffix));
            (open, next, close) = (Function<OpenFunction>("ubrk_open"), Function<StepFunction>("ubrk_next"), Function<CloseFunction>("ubrk_close"));
        }

        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        private delegate nint OpenFunction(int type, [MarshalAs(UnmanagedType.LPStr)] string locale, nint text, int length, ref int status);

        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        private delegate int StepFunction(nint iterator);

        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        private delegate void CloseFunction(nint iterator);

        public static WordBreaker? TryLoad()
        {
            foreach (var name in (string[])["icu.dll", "libicucore.dylib", "libicuuc.so"])
            {
                if (NativeLibrary.TryLoad(name, out var library) && TryFind(library, "") is { } found)
                    return found;
            }

            for (var version = NewestVersion; version >= OldestVersion; version--)
            {
                if (NativeLibrary.TryLoad($"libicuuc.so.{version}", out var library) && TryFind(library, $"_{version}") is { } found)
                    return found;
            }

            return null;
        }

        /// <summary>Null if the library cannot find Thai words, so that the syllables serve instead.</summary>
        public string? MarkBreaks(string text)
        {
            var characters = text.ToCharArray();
            var pinned = GCHandle.Alloc(characters, GCHandleType.Pinned);
            var status = 0;
            var iterator = open(WordBoundaries, "th", pinned.AddrOfPinnedObject(), characters.Length, ref status);
            try
            {
                if (iterator == 0 || status > 0)
                    return null;

                var marked = new StringBuilder(text.Length + text.Length / 4);
                var start = 0;
                for (var end = next(iterator); end != Done; start = end, end = next(iterator))
                {
                    if (start > 0 && IsThai(text[start - 1]) && IsThai(text[start]))
                        marked.Append(Break);
                    marked.Append(text, start, end - start);
                }

                return marked.ToString();
            }
            finally
            {
                if (iterator != 0)
                    close(iterator);
                pinned.Free();
            }
        }

        /// <summary>A library without its dictionary would see a whole sentence as one word.</summary>
        private static WordBreaker? TryFind(nint library, string suffix)
        {
            const string BoardAndScore = "กระดานคะแนน";
            var breaker = NativeLibrary.TryGetExport(library, "ubrk_open" + suffix, out _) ? new WordBreaker(library, suffix) : null;
            return breaker?.MarkBreaks(BoardAndScore) == BoardAndScore.Insert(6, Break.ToString()) ? breaker : null;
        }
    }
}
