using System.Runtime.InteropServices;

namespace Orvane.Engine;

/// <summary>
/// What text needs from ICU: Unicode's bidirectional algorithm and its emoji properties. ICU is the copy that .NET itself loads for
/// text on Linux and Windows; without it every line is drawn left to right and emoji are told by their blocks.
/// </summary>
static unsafe class Icu
{
    const int EmojiPresentation = 58, EmojiModifier = 59, RegionalIndicator = 62, ExtendedPictographic = 64;

    // Takes the paragraph's direction from its first strong letter, and left to right when it has none.
    const byte DefaultLeftToRight = 0xFE;

    static readonly delegate* unmanaged<int, int, sbyte> binaryProperty;
    static readonly delegate* unmanaged<int*, nint> open;
    static readonly delegate* unmanaged<nint, void> close;
    static readonly delegate* unmanaged<nint, char*, int, byte, byte*, int*, void> setParagraph;
    static readonly delegate* unmanaged<nint, int*, byte*> getLevels;
    static readonly delegate* unmanaged<nint, int, int, nint, int*, void> setLine;
    static readonly delegate* unmanaged<nint, int*, int*, void> getVisualMap;

    public static bool IsAvailable { get; }

    static Icu()
    {
        if (Load() is not var (common, suffix))
            return;
        nint Export(string name) => NativeLibrary.TryGetExport(common, name + suffix, out var address) ? address : 0;
        binaryProperty = (delegate* unmanaged<int, int, sbyte>)Export("u_hasBinaryProperty");
        open = (delegate* unmanaged<int*, nint>)Export("ubidi_open");
        close = (delegate* unmanaged<nint, void>)Export("ubidi_close");
        setParagraph = (delegate* unmanaged<nint, char*, int, byte, byte*, int*, void>)Export("ubidi_setPara");
        getLevels = (delegate* unmanaged<nint, int*, byte*>)Export("ubidi_getLevels");
        setLine = (delegate* unmanaged<nint, int, int, nint, int*, void>)Export("ubidi_setLine");
        getVisualMap = (delegate* unmanaged<nint, int*, int*, void>)Export("ubidi_getVisualMap");
        IsAvailable = binaryProperty != null && open != null && close != null && setParagraph != null && getLevels != null
            && setLine != null && getVisualMap != null;
    }

    /// <summary>
    /// Fills in the embedding level of each UTF-16 unit of one paragraph, odd for right to left, by Unicode's bidirectional
    /// algorithm; all 0 without ICU.
    /// </summary>
    public static void Levels(ReadOnlySpan<char> paragraph, Span<byte> levels)
    {
        levels.Clear();
        if (!IsAvailable || paragraph.IsEmpty)
            return;
        var status = 0;
        var bidi = open(&status);
        if (bidi == 0)
            return;
        fixed (char* text = paragraph)
        {
            setParagraph(bidi, text, paragraph.Length, DefaultLeftToRight, null, &status);
            var found = status <= 0 ? getLevels(bidi, &status) : null;
            if (found != null && status <= 0)
                new ReadOnlySpan<byte>(found, paragraph.Length).CopyTo(levels);
        }
        close(bidi);
    }

    /// <summary>
    /// For one line of a paragraph, the logical index of the unit drawn at each place from the left, as ICU orders it by itself;
    /// null without ICU.
    /// </summary>
    public static int[]? VisualOrder(ReadOnlySpan<char> paragraph, int lineStart, int lineEnd)
    {
        if (!IsAvailable)
            return null;
        var status = 0;
        nint bidi = open(&status), line = open(&status);
        var order = new int[lineEnd - lineStart];
        fixed (char* text = paragraph)
        fixed (int* map = order)
        {
            setParagraph(bidi, text, paragraph.Length, DefaultLeftToRight, null, &status);
            setLine(bidi, lineStart, lineEnd, line, &status);
            if (status <= 0)
                getVisualMap(line, map, &status);
        }
        close(line);
        close(bidi);
        return status <= 0 ? order : null;
    }

    /// <summary>Whether a character is drawn as an emoji, and in colour, when nothing asks otherwise.</summary>
    public static bool IsEmojiPresentation(int codePoint) =>
        IsAvailable ? binaryProperty(codePoint, EmojiPresentation) != 0 : codePoint is >= 0x1F300 and <= 0x1FAFF;

    /// <summary>The skin tones.</summary>
    public static bool IsEmojiModifier(int codePoint) =>
        IsAvailable ? binaryProperty(codePoint, EmojiModifier) != 0 : codePoint is >= 0x1F3FB and <= 0x1F3FF;

    /// <summary>The letters that make flags in pairs.</summary>
    public static bool IsRegionalIndicator(int codePoint) =>
        IsAvailable ? binaryProperty(codePoint, RegionalIndicator) != 0 : codePoint is >= 0x1F1E6 and <= 0x1F1FF;

    public static bool IsExtendedPictographic(int codePoint) =>
        IsAvailable ? binaryProperty(codePoint, ExtendedPictographic) != 0 : codePoint is (>= 0x1F000 and <= 0x1FAFF) or (>= 0x2600 and <= 0x27BF);

    /// <summary>ICU's common library and the suffix of its entry points: none on Windows and Apple, the version on Linux.</summary>
    static (nint Common, string Suffix)? Load()
    {
        if (OperatingSystem.IsWindows())
            return NativeLibrary.TryLoad("icu.dll", out var icu) ? (icu, "") : null;
        if (OperatingSystem.IsMacOS())
            return NativeLibrary.TryLoad("libicucore.dylib", out var core) ? (core, "") : null;
        for (var major = 120; major >= 50; major--)
        {
            if (NativeLibrary.TryLoad($"libicuuc.so.{major}", out var common))
                return (common, NativeLibrary.TryGetExport(common, $"u_hasBinaryProperty_{major}", out _) ? $"_{major}" : "");
        }
        return null;
    }
}
