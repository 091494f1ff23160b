using System.Runtime.InteropServices;

namespace Orvane.Protocol;

/// <summary>
/// The few parts of ICU that names need: Unicode's own tables of look-alike characters, of scripts and of joining, which .NET does
/// not expose, and its normal forms, which .NET run without ICU does not know. It is the copy that .NET itself uses for text on
/// Linux and on Windows, so it is there wherever the game runs.
/// </summary>
static unsafe class Icu
{
    const int RestrictionLevelCheck = 16, InvisibleCheck = 32, MixedNumbersCheck = 128;

    // Latin with Han and the Japanese kana, with Bopomofo, or with Hangul, or any one script alone with the marks that all share.
    const int HighlyRestrictive = 0x30000000;

    const int SoftDotted = 27, ExtendedPictographic = 64, CanonicalCombiningClass = 0x1002, JoiningType = 0x1007;

    static readonly delegate* unmanaged<int, int, int> intProperty;
    static readonly delegate* unmanaged<int, int, sbyte> binaryProperty;
    static readonly delegate* unmanaged<nint, char*, int, int*, int*, int> check;
    static readonly delegate* unmanaged<nint, uint, char*, int, char*, int, int*, int> skeleton;
    static readonly delegate* unmanaged<nint, char*, int, char*, int, int*, int> normalize;
    static readonly nint compatible, decomposed, folded;

    // Checking and skeletons only read the checker, which ICU allows from any number of threads.
    static readonly nint checker;

    /// <summary>Whether ICU was found; without it names are compared and checked by what .NET knows alone.</summary>
    public static bool IsAvailable => checker != 0;

    /// <summary>The version of Unicode whose data is in use, which decides the skeletons; empty without ICU.</summary>
    public static string UnicodeVersion { get; } = "";

    static Icu()
    {
        if (Load() is not var (common, international, suffix))
            return;
        nint Export(nint library, string name) => NativeLibrary.TryGetExport(library, name + suffix, out var address) ? address : 0;
        var open = (delegate* unmanaged<int*, nint>)Export(international, "uspoof_open");
        var setChecks = (delegate* unmanaged<nint, int, int*, void>)Export(international, "uspoof_setChecks");
        var setLevel = (delegate* unmanaged<nint, int, void>)Export(international, "uspoof_setRestrictionLevel");
        intProperty = (delegate* unmanaged<int, int, int>)Export(common, "u_getIntPropertyValue");
        binaryProperty = (delegate* unmanaged<int, int, sbyte>)Export(common, "u_hasBinaryProperty");
        check = (delegate* unmanaged<nint, char*, int, int*, int*, int>)Export(international, "uspoof_check");
        skeleton = (delegate* unmanaged<nint, uint, char*, int, char*, int, int*, int>)Export(international, "uspoof_getSkeleton");
        var unicodeVersion = (delegate* unmanaged<byte*, void>)Export(common, "u_getUnicodeVersion");
        var compatibleForm = (delegate* unmanaged<int*, nint>)Export(common, "unorm2_getNFKCInstance");
        var decomposedForm = (delegate* unmanaged<int*, nint>)Export(common, "unorm2_getNFDInstance");
        var foldedForm = (delegate* unmanaged<int*, nint>)Export(common, "unorm2_getNFKCCasefoldInstance");
        normalize = (delegate* unmanaged<nint, char*, int, char*, int, int*, int>)Export(common, "unorm2_normalize");
        if (open == null || setChecks == null || setLevel == null || intProperty == null || binaryProperty == null || check == null
            || skeleton == null || unicodeVersion == null || compatibleForm == null || decomposedForm == null || foldedForm == null || normalize == null)
            return;

        var status = 0;
        (compatible, decomposed, folded) = (compatibleForm(&status), decomposedForm(&status), foldedForm(&status));
        var opened = open(&status);
        if (status > 0 || opened == 0)
            return;
        setChecks(opened, RestrictionLevelCheck | InvisibleCheck | MixedNumbersCheck, &status);
        setLevel(opened, HighlyRestrictive);
        if (status > 0)
            return;
        var version = stackalloc byte[4];
        unicodeVersion(version);
        (checker, UnicodeVersion) = (opened, $"{version[0]}.{version[1]}.{version[2]}");
    }

    /// <summary>
    /// Whether the text keeps to the scripts of one writing system, writes its digits in one system, and repeats no mark on a letter.
    /// </summary>
    public static bool IsSingleWritingSystem(string text)
    {
        var status = 0;
        int found;
        fixed (char* letters = text)
            found = check(checker, letters, text.Length, null, &status);
        return status <= 0 && found == 0;
    }

    /// <summary>The text in Unicode's compatibility form, in which full-width and other variant letters are the plain ones.</summary>
    public static string Compatible(string text) => Call(text, (letters, length, into, capacity, status) =>
        normalize(compatible, letters, length, into, capacity, status));

    /// <summary>
    /// The text in its compatibility form with case folded as Unicode folds it in full (a final sigma as a sigma, a German sharp s as
    /// two), and without the characters that Unicode draws as nothing when a font does not know them: joiners, variation selectors,
    /// Hangul fillers and the like.
    /// </summary>
    public static string Folded(string text) => Call(text, (letters, length, into, capacity, status) =>
        normalize(folded, letters, length, into, capacity, status));

    /// <summary>The text with its composed letters taken apart into a letter and its marks.</summary>
    public static string Decomposed(string text) => Call(text, (letters, length, into, capacity, status) =>
        normalize(decomposed, letters, length, into, capacity, status));

    /// <summary>Unicode's skeleton of the text: what it looks like, with every look-alike written as the one character of its kind.</summary>
    public static string SkeletonOf(string text) => Call(text, (letters, length, into, capacity, status) =>
        skeleton(checker, 0, letters, length, into, capacity, status));

    delegate int Transform(char* letters, int length, char* into, int capacity, int* status);

    /// <summary>Calls a function of ICU that writes a text, again with more room when the first was too small; the text itself on a fault.</summary>
    static string Call(string text, Transform transform)
    {
        const int TooSmall = 15;
        var room = new char[2 * text.Length + 16];
        while (true)
        {
            var status = 0;
            int length;
            fixed (char* letters = text)
            fixed (char* into = room)
                length = transform(letters, text.Length, into, room.Length, &status);
            if (status == TooSmall)
                room = new char[length];
            else
                return status > 0 ? text : new string(room, 0, length);
        }
    }

    public static bool IsExtendedPictographic(int codePoint) => binaryProperty(codePoint, ExtendedPictographic) != 0;

    /// <summary>Whether the letter loses its own dot under an accent above, as a small i and j do.</summary>
    public static bool IsSoftDotted(int codePoint) => binaryProperty(codePoint, SoftDotted) != 0;

    public static int CombiningClassOf(int codePoint) => intProperty(codePoint, CanonicalCombiningClass);

    public static JoiningType JoiningTypeOf(int codePoint) => (JoiningType)intProperty(codePoint, JoiningType);

    /// <summary>The two libraries and the suffix of their entry points: ICU's own for Windows and Apple, versioned on Linux.</summary>
    static (nint Common, nint International, string Suffix)? Load()
    {
        if (OperatingSystem.IsWindows())
            return NativeLibrary.TryLoad("icu.dll", out var icu) ? (icu, icu, "") : null;
        if (OperatingSystem.IsMacOS())
            return NativeLibrary.TryLoad("libicucore.dylib", out var core) ? (core, core, "") : null;
        for (var major = 120; major >= 50; major--)
        {
            if (NativeLibrary.TryLoad($"libicuuc.so.{major}", out var common)
                && NativeLibrary.TryLoad($"libicui18n.so.{major}", out var international))
            {
                var suffix = NativeLibrary.TryGetExport(common, $"u_getIntPropertyValue_{major}", out _) ? $"_{major}" : "";
                return (common, international, suffix);
            }
        }
        return null;
    }
}

/// <summary>How a letter joins its neighbours in a cursive script, in ICU's numbering.</summary>
enum JoiningType
{
    NonJoining,
    JoinCausing,
    DualJoining,
    LeftJoining,
    RightJoining,
    Transparent,
}
