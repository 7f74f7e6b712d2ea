using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using GlowTrail.Engine;

/// <summary>Random ranges and shuffles over <see cref="Well512"/>, enum parsing, floors, Base64 checks, digests and colours.</summary>
public static class Util
{
    /// <summary>Steps of <see cref="Rand()"/>: it returns a multiple of 1 / RandSteps.</summary>
    public const int RandSteps = 10000000;

    /// <summary>The buffer through which <see cref="MD5File"/> reads.</summary>
    public const int FileDigestBufferBytes = 1200000;

    /// <summary>Rounds of random pair swaps after the first pass of <see cref="Shuffle{T}"/>, per element.</summary>
    private const int ShuffleSwapRounds = 3;

    /// <summary>An integer from <paramref name="a"/> to <paramref name="b"/>, both included; no step when they are equal.</summary>
    public static int Rand(int a, int b)
    {
        if (a == b)
            return a;
        if (b < a)
            throw new ArgumentOutOfRangeException(nameof(b), $"The range {a} to {b} is empty.");
        // b + 1 is taken in 64 bits, so that a range up to int.MaxValue does not wrap.
        return Well512.NextWide(a, (long)b + 1);
    }

    /// <summary>A value from 0.0000001 to 0.9999999, never 0 and never 1.</summary>
    public static float Rand() => Well512.Next(1, RandSteps) / (float)RandSteps;

    public static float RandFloat(float a, float b) => a == b ? a : a + (b - a) * Rand();

    /// <summary>Shuffles in place and returns the same array.</summary>
    public static T[] Shuffle<T>(T[] array)
    {
        var n = array.Length;
        if (n == 0)
            return array;
        for (var k = n - 1; k >= 1; k--)
            Swap(array, Rand(0, k), k);
        for (var r = 0; r < ShuffleSwapRounds * n; r++)
        {
            var p = Rand(0, n - 1);
            var q = Rand(0, n - 1);
            Swap(array, p, q);
        }
        return array;
    }

    private static void Swap<T>(T[] array, int i, int j) => (array[i], array[j]) = (array[j], array[i]);

    /// <summary>The enumeration value named <paramref name="input"/>, case ignored.</summary>
    public static T Parse<T>(string? input) where T : struct
    {
        if (!typeof(T).IsEnum)
            throw new ArgumentException("Generic Type 'T' must be an Enum");
        if (string.IsNullOrEmpty(input))
            throw new ArgumentException("Input is undefined");
        var value = Enum.Parse<T>(input, ignoreCase: true);
        // A number parses whether or not a value carries it; one that none does is no value.
        return Enum.IsDefined(typeof(T), value) ? value : throw new ArgumentException($"\"{input}\" is not a {typeof(T).Name}.");
    }

    public static long Floor(float value) => (long)MathF.Floor(value);

    public static long Floor(double value) => (long)Math.Floor(value);

    /// <summary>
    /// Tells Base64 text from plain text: false for empty text and for text that starts with "{";
    /// otherwise true when the trimmed text ends in a Base64 quad ("abcd", "abc=" or "ab=="). Any
    /// run of quads before it may be empty, so the last four characters decide, and the check costs
    /// no more than the trim, however long the text.
    /// </summary>
    public static bool IsValidBase64String(string? text)
    {
        if (string.IsNullOrEmpty(text) || text[0] == '{')
            return false;
        var tail = text.AsSpan().Trim();
        if (tail.Length < Base64QuadLength)
            return false;
        var quad = tail[^Base64QuadLength..];
        var padding = quad[3] != '=' ? 0 : quad[2] == '=' ? 2 : 1;
        for (var i = 0; i < Base64QuadLength - padding; i++)
            if (!IsBase64Letter(quad[i]))
                return false;
        return true;
    }

    private const int Base64QuadLength = 4;

    private static bool IsBase64Letter(char c) => char.IsAsciiLetterOrDigit(c) || c == '+' || c == '/';

    public static string Base64Decode(string? src, Encoding enc)
    {
        if (!IsValidBase64String(src))
            throw new FormatException("Not valid base64 string");
        return enc.GetString(Convert.FromBase64String(src!));
    }

    /// <summary>The MD5 digest as 32 uppercase hex digits.</summary>
    public static string MD5(byte[] bytes) => Convert.ToHexString(System.Security.Cryptography.MD5.HashData(bytes));

    /// <summary>The MD5 digest of the text's ASCII bytes, 32 uppercase hex digits.</summary>
    public static string MD5(string str) => MD5(Encoding.ASCII.GetBytes(str));

    /// <summary>The MD5 digest of a file's bytes as 32 lowercase hex digits.</summary>
    public static string MD5File(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, FileDigestBufferBytes);
        using var md5 = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        var buffer = new byte[FileDigestBufferBytes];
        int read;
        while ((read = file.Read(buffer, 0, buffer.Length)) > 0)
            md5.AppendData(buffer, 0, read);
        return Convert.ToHexStringLower(md5.GetHashAndReset());
    }

    /// <summary>
    /// "rrggbb" or "rrggbbaa", with or without "#"; white for empty text. The "#" is removed before
    /// an odd length is padded with a leading "0", so "#352215" reads as 352215.
    /// </summary>
    public static Color hexToColor(string? hex)
    {
        if (string.IsNullOrEmpty(hex))
            return Color.White;
        var s = hex.Replace("#", "", StringComparison.Ordinal);
        if (s.Length % 2 == 1)
            s = "0" + s;
        byte At(int i) => i + 2 <= s.Length ? byte.Parse(s.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) : (byte)0;
        return Color.FromBytes(At(0), At(2), At(4), s.Length == 8 ? At(6) : (byte)255);
    }

    public static Color hexToColor(int hex) => hexToColor(hex.ToString("x6", CultureInfo.InvariantCulture));

    /// <summary>
    /// Looks the shader of every material under <paramref name="root"/> up again by its name, inactive
    /// nodes included; used after loading assets from a bundle, whose shaders are not the engine's own.
    /// </summary>
    public static void RefreshShader(Node? root)
    {
        if (root == null)
            return;
        foreach (var renderer in root.GetComponentsInChildren<Renderer>(includeInactive: true))
            foreach (var material in renderer.Materials)
            {
                if (material?.Shader is not { } shader)
                    continue;
                var name = shader.Name;
                var found = Shader.Find(name);
                if (found != null)
                    material.Shader = found;
                else
                    Logger.Warning("shader not found!!! - " + name);
            }
    }

    public static void Active(Node? obj) => obj?.SetActive(true);

    public static void Deactive(Node? obj) => obj?.SetActive(false);

    /// <summary>The screen's safe area in pixels.</summary>
    public static Rect GetSafeArea() => Platform.OS.SafeArea;
}
