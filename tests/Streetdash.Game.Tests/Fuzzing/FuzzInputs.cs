using System.Text;
using CsCheck;

namespace Streetdash.Game.Tests.Fuzzing;

/// <summary>
/// What the readers are fed: bytes at random, texts put together from the pieces their formats are made of (so most
/// inputs get past the first character), and good files with a few bytes changed, cut or inserted.
/// </summary>
public static class FuzzInputs
{
    /// <summary>Inputs per reader: a short round by default; STREETDASH_FUZZ=1000000 for the long one.</summary>
    public static long Iterations { get; } =
        long.TryParse(Environment.GetEnvironmentVariable("STREETDASH_FUZZ"), out var n) && n > 0 ? n : 3000;

    /// <summary>Any bytes, up to 600 of them.</summary>
    public static readonly Gen<byte[]> Bytes = Gen.Byte.Array[0, 600];

    /// <summary>Texts of up to 60 pieces, joined as bytes (some pieces are bytes no UTF-8 text holds).</summary>
    public static Gen<byte[]> Pieces(string[] pieces) =>
        Gen.Int[0, pieces.Length - 1].Array[0, 60].Select(picked =>
        {
            var bytes = new List<byte>();
            foreach (var i in picked) bytes.AddRange(Piece(pieces[i]));
            return bytes.ToArray();
        });

    // "\xFF" in a piece stands for that byte alone.
    private static byte[] Piece(string piece) =>
        piece.StartsWith("\\x", StringComparison.Ordinal) ? [Convert.ToByte(piece[2..], 16)] : Encoding.UTF8.GetBytes(piece);

    /// <summary>
    /// JSON objects of up to twelve members, names and values drawn from <see cref="Names"/> and <see cref="Values"/>
    /// (a value now and then an object of such members itself, as the bindings are), written out well formed.
    /// </summary>
    public static Gen<byte[]> Objects =>
        Gen.Select(Gen.Int[0, Names.Length - 1], Gen.Int[0, Values.Length - 1], Gen.Int[0, Names.Length - 1], Gen.Int[0, Values.Length - 1], Gen.Int[0, 3])
            .Array[0, 12].Select(members =>
            {
                var text = new StringBuilder("{");
                foreach (var (name, value, inner, innerValue, nested) in members)
                {
                    if (text.Length > 1) text.Append(", ");
                    text.Append(Names[name]).Append(": ");
                    if (nested == 0) text.Append("{ ").Append(Names[inner]).Append(": { \"key\": ").Append(Values[innerValue]).Append(", \"pad\": ").Append(Values[value]).Append(" } }");
                    else text.Append(Values[value]);
                }
                return Encoding.UTF8.GetBytes(text.Append('}').ToString());
            });

    /// <summary>Names of the record's and the settings' keys, some near misses, some not valid text.</summary>
    public static readonly string[] Names =
    [
        "\"STNUM\"", "\"HIST_11\"", "\"TOTALCANS\"", "\"masterVolume\"", "\"musicVolume\"", "\"effectsVolume\"", "\"fullscreen\"",
        "\"showFps\"", "\"ghost\"", "\"windowWidth\"", "\"windowHeight\"", "\"bindings\"", "\"Pause\"", "\"LeftStickUp\"", "\"Confirm\"",
        "\"adApplicationId\"", "\"adBannerUnitId\"", "\"askConsent\"", "\"AskConsent\"", "\"\"", "\"\\ud800\"", "\"a\\udc00\"", "\"\\u0000\"",
    ];

    /// <summary>Values of every kind a key may meet.</summary>
    public static readonly string[] Values =
    [
        "0", "1", "-1", "50", "100", "101", "3.5", "1e400", "-1e400", "2147483647", "2147483648", "-2147483649", "1e-400",
        "true", "false", "null", "[]", "{}", "[1, \"\\ud800\"]", "\"yes\"", "\"off\"", "\"maybe\"", "\"70\"", "\"1e400\"", "\"\"",
        "\"A\"", "\"A, B\"", "\"65\"", "\"P\"", "\"Escape\"", "\"F11\"", "\"None\"", "\"South\"", "\"Start\"", "\"\\ud800\"",
        "\"\\udc00\"", "\"ok\\ud83d\\ude00\"", "\"ca-app-pub-1\"", "\"  id  \"",
    ];

    /// <summary>One of <paramref name="seeds"/> with up to eight changes: a bit flipped, a byte set, bytes cut, bytes inserted, the end cut off.</summary>
    public static Gen<byte[]> Mutations(params byte[][] seeds) =>
        Gen.Select(Gen.Int[0, seeds.Length - 1], Gen.Select(Gen.Int[0, 4], Gen.Int, Gen.Byte).Array[1, 8], (s, edits) =>
        {
            var bytes = new List<byte>(seeds[s]);
            foreach (var (kind, where, value) in edits)
            {
                int at = bytes.Count == 0 ? 0 : (int)((uint)where % (uint)bytes.Count);
                switch (kind)
                {
                    case 0 when bytes.Count > 0: bytes[at] ^= (byte)(1 << (value & 7)); break;
                    case 1 when bytes.Count > 0: bytes[at] = value; break;
                    case 2 when bytes.Count > 0: bytes.RemoveRange(at, Math.Min(1 + value % 16, bytes.Count - at)); break;
                    case 3: bytes.Insert(at, value); break;
                    case 4: bytes.RemoveRange(at, bytes.Count - at); break;
                }
            }
            return bytes.ToArray();
        });

    /// <summary>Of all three kinds, in equal parts.</summary>
    public static Gen<byte[]> Any(string[] pieces, params byte[][] seeds) => Gen.OneOf(Bytes, Pieces(pieces), Mutations(seeds));

    /// <summary>JSON of every kind: bytes, pieces, well-formed objects, good files changed, objects changed.</summary>
    public static Gen<byte[]> AnyJson(params byte[][] seeds) =>
        Gen.OneOf(Bytes, Pieces(Json), Objects, Objects, Mutations(seeds), Objects.SelectMany(o => Mutations(o)));

    /// <summary>The pieces of JSON, the record's keys and the settings' keys and values among them.</summary>
    public static readonly string[] Json =
    [
        "{", "}", "[", "]", ":", ",", " ", "\n", "\"", "\\", "//c\n", "/*c*/", "\uFEFF",
        "\"STNUM\"", "\"HIST_11\"", "\"TOTALCANS\"", "\"masterVolume\"", "\"musicVolume\"", "\"fullscreen\"", "\"ghost\"",
        "\"windowWidth\"", "\"windowHeight\"", "\"bindings\"", "\"key\"", "\"pad\"", "\"Pause\"", "\"LeftStickUp\"", "\"Back\"",
        "\"Confirm\"", "\"A\"", "\"A, B\"", "\"65\"", "\"Escape\"", "\"F11\"", "\"None\"", "\"South\"", "\"adApplicationId\"",
        "\"askConsent\"", "\"yes\"", "\"on\"", "\"1e400\"",
        "0", "1", "-1", "-0", "11", "100", "50", "1e400", "3.5", "2147483647", "2147483648", "-2147483649", "1e-400",
        "true", "false", "null", "\"\\ud800\"", "\"\\udc00\"", "\"\\ud800\\udc00\"", "\"\\u0000\"", "\"\\u00e9\"", "\"é\"",
        "\\xFF", "\\xC0", "\\x80", "\\xED", "\\xA0", "\\xF4", "\\x90",
    ];

    /// <summary>The pieces of a script.</summary>
    public static readonly string[] Script =
    [
        "0", "1.5", "-1", "1e309", "NaN", "Infinity", "0.25", "2", "1e-9", " ", "  ", "\t", "\n", "\r\n", "#", "# note\n",
        "lstick", "rstick", "press", "hold", "click", "back", "key", "focus", "Escape", "Pause", "A", "Enter", "1",
        "down", "up", "lost", "gained", "Retry", "x", "é", "\u0000", "\uFFFD", "-0.5", "1.0001",
    ];
}
