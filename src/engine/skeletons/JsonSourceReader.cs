/*
 * Walks one string by recursive descent: Read builds a reader, ReadValue picks a method by the
 * first character, and ReadObject and ReadArray call ReadValue again for what they hold. The
 * methods share the cursor _pos; each starts on the first character of its value and leaves the
 * cursor just past the last. Lines are counted in SkipSpace alone, so the gaps between tokens have
 * to go through it. The first mistake throws from Fail, and nothing recovers from it.
 */
using System.Globalization;
using System.Text;

namespace GlowTrail.Engine;

/// <summary>
/// Reads JSON text into values that know where they were written. Besides plain JSON it accepts
/// comments from "//" to the end of a line, since rigs are written by hand.
/// </summary>
internal sealed class JsonSourceReader
{
    /// <summary>Deeper nesting than this is taken for a mistake rather than read.</summary>
    private const int MaxDepth = 64;

    private readonly string _text;
    private readonly string _source;
    private int _pos;
    private int _line = 1;
    private int _lineStart;

    private JsonSourceReader(string text, string source)
    {
        _text = text;
        _source = source;
    }

    /// <summary>The one value of the text; a syntax mistake throws a <see cref="SkeletonFormatException"/>.</summary>
    public static JsonValue Read(string text, string source)
    {
        var reader = new JsonSourceReader(text, source);
        if (text.Length > 0 && text[0] == '\uFEFF')
        {
            // A byte order mark fills no column: both indexes move to 1, so the next character is
            // still column 1.
            reader._pos++;
            reader._lineStart++;
        }
        reader.SkipSpace();
        var value = reader.ReadValue(0);
        reader.SkipSpace();
        if (reader._pos < text.Length)
            reader.Fail("Expected the end of the text after the value.");
        return value;
    }

    /// <summary>
    /// Counts from 1 in UTF-16 units, a tab being one: with _lineStart 10 and _pos 14 the column is
    /// 5.
    /// </summary>
    private int Column => _pos - _lineStart + 1;

    private SkeletonFormatException Fail(string message) => Fail(_line, Column, message);

    /// <summary>
    /// Throws rather than returns; the return type only lets a caller write "throw Fail(...)" where
    /// the compiler must see that the path ends, as in the default case of ReadValue.
    /// </summary>
    private SkeletonFormatException Fail(int line, int column, string message) =>
        throw new SkeletonFormatException([new SkeletonError(_source, line, column, message)]);

    private void SkipSpace()
    {
        while (_pos < _text.Length)
        {
            var c = _text[_pos];
            if (c == '\n')
            {
                _pos++;
                _line++;
                _lineStart = _pos;
            }
            else if (c is ' ' or '\t' or '\r')
            {
                _pos++;
            }
            else if (c == '/' && _pos + 1 < _text.Length && _text[_pos + 1] == '/')
            {
                // Stops on the newline without taking it, so that the next turn counts the line.
                while (_pos < _text.Length && _text[_pos] != '\n')
                    _pos++;
            }
            else
            {
                break;
            }
        }
    }

    private JsonValue ReadValue(int depth)
    {
        // Depth is the number of containers around the value: the outermost has 0, one inside 64
        // is still read, and one inside 65 fails, which bounds the recursion.
        if (depth > MaxDepth)
            Fail($"Values are nested deeper than {MaxDepth}.");
        if (_pos >= _text.Length)
            Fail("The text ends where a value was expected.");
        var line = _line;
        var column = Column;
        var c = _text[_pos];
        switch (c)
        {
            case '{':
                return ReadObject(line, column, depth);
            case '[':
                return ReadArray(line, column, depth);
            case '"':
                return new JsonValue(JsonKind.String, line, column) { Text = ReadString() };
            case 't':
                ReadWord("true");
                return new JsonValue(JsonKind.True, line, column);
            case 'f':
                ReadWord("false");
                return new JsonValue(JsonKind.False, line, column);
            case 'n':
                ReadWord("null");
                return new JsonValue(JsonKind.Null, line, column);
            default:
                if (c == '-' || char.IsAsciiDigit(c))
                    return new JsonValue(JsonKind.Number, line, column) { Number = ReadNumber() };
                throw Fail($"Unexpected '{c}' where a value was expected.");
        }
    }

    private JsonValue ReadObject(int line, int column, int depth)
    {
        var obj = new JsonValue(JsonKind.Object, line, column);
        _pos++;
        SkipSpace();
        // The empty object is handled here because the loop asks for a member each time round; so
        // a comma before the closing brace, as in {"a":1,}, fails at the brace.
        if (Peek() == '}')
        {
            _pos++;
            return obj;
        }
        while (true)
        {
            SkipSpace();
            if (Peek() != '"')
                Fail("Expected a member name in double quotes.");
            var keyLine = _line;
            var keyColumn = Column;
            var key = ReadString();
            // Keys are compared exactly, before the value is read; because of this a lookup by key
            // finds at most one member.
            foreach (var m in obj.Members)
                if (m.Key == key)
                    Fail(keyLine, keyColumn, $"\"{key}\" is given twice.");
            SkipSpace();
            if (Peek() != ':')
                Fail($"Expected ':' after \"{key}\".");
            _pos++;
            SkipSpace();
            obj.Members.Add(new JsonMember(key, keyLine, keyColumn, ReadValue(depth + 1)));
            SkipSpace();
            var c = Peek();
            _pos++;
            if (c == '}')
                return obj;
            if (c != ',')
            {
                // Back onto the wrong character, so the message gives its column; at the end of
                // the text this undoes a step past the end.
                _pos--;
                Fail("Expected ',' or '}' after a member.");
            }
        }
    }

    private JsonValue ReadArray(int line, int column, int depth)
    {
        var array = new JsonValue(JsonKind.Array, line, column);
        _pos++;
        SkipSpace();
        if (Peek() == ']')
        {
            _pos++;
            return array;
        }
        while (true)
        {
            SkipSpace();
            array.Items.Add(ReadValue(depth + 1));
            SkipSpace();
            var c = Peek();
            _pos++;
            if (c == ']')
                return array;
            if (c != ',')
            {
                _pos--;
                Fail("Expected ',' or ']' after a list item.");
            }
        }
    }

    /// <summary>
    /// At the end of the text this gives '\0', which matches none of the characters callers look
    /// for, so they need no bounds check.
    /// </summary>
    private char Peek() => _pos < _text.Length ? _text[_pos] : '\0';

    private void ReadWord(string word)
    {
        // The comparison stops at the end of the text, so a cut-off "tru" fails as a mismatch.
        // What follows the word is left to the caller: after "truex" it fails at the x.
        if (string.CompareOrdinal(_text, _pos, word, 0, word.Length) != 0)
            Fail($"Unexpected '{_text[_pos]}' where a value was expected.");
        _pos += word.Length;
    }

    private string ReadString()
    {
        // The opening quote's position is kept, since a missing closing quote only shows at the
        // end of the line.
        var line = _line;
        var column = Column;
        _pos++;
        var sb = new StringBuilder();
        while (true)
        {
            if (_pos >= _text.Length || _text[_pos] == '\n')
                Fail(line, column, "A text is not closed with '\"' on its line.");
            var c = _text[_pos++];
            if (c == '"')
                return sb.ToString();
            if (c != '\\')
            {
                sb.Append(c);
                continue;
            }
            var e = Peek();
            _pos++;
            switch (e)
            {
                case '"': sb.Append('"'); break;
                case '\\': sb.Append('\\'); break;
                case '/': sb.Append('/'); break;
                case 'b': sb.Append('\b'); break;
                case 'f': sb.Append('\f'); break;
                case 'n': sb.Append('\n'); break;
                case 'r': sb.Append('\r'); break;
                case 't': sb.Append('\t'); break;
                case 'u':
                    var code = 0;
                    // The length is tested first because AsSpan throws when fewer than four
                    // characters are left.
                    if (_pos + 4 > _text.Length
                        || !int.TryParse(_text.AsSpan(_pos, 4), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out code))
                    {
                        _pos--;
                        Fail("Expected four hex digits after \\u.");
                    }
                    sb.Append((char)code);
                    _pos += 4;
                    break;
                default:
                    _pos--;
                    throw Fail($"Unknown escape '\\{e}'.");
            }
        }
    }

    private double ReadNumber()
    {
        var start = _pos;
        if (Peek() == '-')
            _pos++;
        // Gathers characters loosely and lets TryParse judge the whole: 1-2 is taken as one piece
        // and refused.
        while (_pos < _text.Length && (char.IsAsciiDigit(_text[_pos]) || _text[_pos] is '.' or 'e' or 'E' or '+' or '-'))
            _pos++;
        var span = _text.AsSpan(start, _pos - start);
        // The invariant culture keeps '.' the decimal point on every system; the finite test
        // refuses a number too large for a double, such as 1e999.
        if (!double.TryParse(span, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) || !double.IsFinite(n))
        {
            _pos = start;
            Fail($"\"{span}\" is not a number.");
        }
        return n;
    }
}
