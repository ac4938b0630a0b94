namespace QuizMob.Engine.UI.Text;

/// <summary>
/// Reads what lies between '&lt;' and '&gt;': a name (letters), an optional value after '=',
/// then attributes name=value; values may be quoted. "/name" closes. Anything else is no tag.
/// Names match in any case. The tag's parts are slices of the label's text, so reading a tag
/// makes no strings: a counter that changes every frame is read again without allocating.
/// </summary>
internal static class TagReader
{
    /// <summary>False when the text is no tag.</summary>
    public static bool Read(ReadOnlySpan<char> body, out Tag tag)
    {
        tag = default;
        bool closing = body.Length > 0 && body[0] == '/';
        if (closing)
        {
            body = body[1..].Trim();
        }

        int i = 0;
        var name = ReadName(body, ref i);
        if (name.Length == 0)
        {
            return false;
        }

        if (closing)
        {
            tag = new Tag(name, default, false, true, default);
            return i == body.Length;
        }

        ReadOnlySpan<char> value = default;
        bool hasValue = i < body.Length && body[i] == '=';
        if (hasValue)
        {
            i++;
            if (!ReadValue(body, ref i, out value))
            {
                return false;
            }
        }

        var attributes = body[i..];
        var rest = attributes;
        while (!rest.IsEmpty)
        {
            if (!NextAttribute(ref rest, out _, out _))
            {
                return false;
            }
        }

        tag = new Tag(name, value, hasValue, false, attributes);
        return true;
    }

    /// <summary>
    /// Takes the next " key=value" off <paramref name="rest"/>. False when what is left is not
    /// one; trailing white space alone leaves an empty key.
    /// </summary>
    private static bool NextAttribute(scoped ref ReadOnlySpan<char> rest, out ReadOnlySpan<char> key, out ReadOnlySpan<char> value)
    {
        key = default;
        value = default;
        if (!char.IsWhiteSpace(rest[0]))
        {
            return false;
        }

        int i = 0;
        while (i < rest.Length && char.IsWhiteSpace(rest[i]))
        {
            i++;
        }

        if (i == rest.Length)
        {
            rest = default;
            return true;
        }

        key = ReadName(rest, ref i);
        if (key.Length == 0 || i >= rest.Length || rest[i] != '=')
        {
            return false;
        }

        i++;
        if (!ReadValue(rest, ref i, out value))
        {
            return false;
        }

        rest = rest[i..];
        return true;
    }

    private static ReadOnlySpan<char> ReadName(ReadOnlySpan<char> body, scoped ref int i)
    {
        int start = i;
        while (i < body.Length && char.IsAsciiLetter(body[i]))
        {
            i++;
        }

        return body[start..i];
    }

    private static bool ReadValue(ReadOnlySpan<char> body, scoped ref int i, out ReadOnlySpan<char> value)
    {
        value = default;
        if (i < body.Length && body[i] == '"')
        {
            int close = body[(i + 1)..].IndexOf('"');
            if (close < 0)
            {
                return false;
            }

            value = body.Slice(i + 1, close);
            i += close + 2;
            return true;
        }

        int start = i;
        while (i < body.Length && !char.IsWhiteSpace(body[i]))
        {
            i++;
        }

        value = body[start..i];
        return i > start;
    }

    /// <summary>A tag read: its name as written, its value after '=' (when it has one) and its attributes' text.</summary>
    public readonly ref struct Tag(ReadOnlySpan<char> name, ReadOnlySpan<char> value, bool hasValue, bool isClosing, ReadOnlySpan<char> attributes)
    {
        /// <summary>The longest name of a tag the parser knows ("sprite").</summary>
        public const int LongestKnownName = 6;

        private readonly ReadOnlySpan<char> _attributes = attributes;

        public ReadOnlySpan<char> Name { get; } = name;

        public ReadOnlySpan<char> Value { get; } = value;

        public bool HasValue { get; } = hasValue;

        public bool IsClosing { get; } = isClosing;

        /// <summary>
        /// The name in lower case, written into <paramref name="buffer"/>; a name longer than the
        /// buffer is no tag the parser knows and is answered as it stands.
        /// </summary>
        public ReadOnlySpan<char> LowerName(Span<char> buffer)
        {
            if (Name.Length > buffer.Length)
            {
                return Name;
            }

            int written = Name.ToLowerInvariant(buffer);
            return buffer[..written];
        }

        /// <summary>The value of the first attribute named <paramref name="key"/> (in any case); false when there is none.</summary>
        public bool TryAttribute(string key, out ReadOnlySpan<char> value)
        {
            var rest = _attributes;
            while (!rest.IsEmpty && NextAttribute(ref rest, out var name, out var found))
            {
                if (name.Equals(key, StringComparison.OrdinalIgnoreCase))
                {
                    value = found;
                    return true;
                }
            }

            value = default;
            return false;
        }
    }
}
