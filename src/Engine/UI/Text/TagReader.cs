namespace QuizMob.Engine.UI.Text;

/// <summary>
/// Reads what lies between '&lt;' and '&gt;': a name (letters), an optional value after '=',
/// then attributes name=value; values may be quoted. "/name" closes. Anything else is no tag.
/// </summary>
internal static class TagReader
{
    public static Tag? Read(ReadOnlySpan<char> body)
    {
        bool closing = body.Length > 0 && body[0] == '/';
        if (closing)
        {
            body = body[1..].Trim();
        }

        int i = 0;
        string name = ReadName(body, ref i);
        if (name.Length == 0)
        {
            return null;
        }

        if (closing)
        {
            return i == body.Length ? new Tag(name, null, true, []) : null;
        }

        string? value = null;
        if (i < body.Length && body[i] == '=')
        {
            i++;
            value = ReadValue(body, ref i);
            if (value == null)
            {
                return null;
            }
        }

        var attributes = new List<KeyValuePair<string, string>>();
        while (i < body.Length)
        {
            if (!char.IsWhiteSpace(body[i]))
            {
                return null;
            }

            while (i < body.Length && char.IsWhiteSpace(body[i]))
            {
                i++;
            }

            if (i == body.Length)
            {
                break;
            }

            string key = ReadName(body, ref i);
            if (key.Length == 0 || i >= body.Length || body[i] != '=')
            {
                return null;
            }

            i++;
            string? attribute = ReadValue(body, ref i);
            if (attribute == null)
            {
                return null;
            }

            attributes.Add(new KeyValuePair<string, string>(key, attribute));
        }

        return new Tag(name, value, false, attributes);
    }

    private static string ReadName(ReadOnlySpan<char> body, ref int i)
    {
        int start = i;
        while (i < body.Length && char.IsAsciiLetter(body[i]))
        {
            i++;
        }

        return body[start..i].ToString().ToLowerInvariant();
    }

    private static string? ReadValue(ReadOnlySpan<char> body, ref int i)
    {
        if (i < body.Length && body[i] == '"')
        {
            int close = body[(i + 1)..].IndexOf('"');
            if (close < 0)
            {
                return null;
            }

            string quoted = body.Slice(i + 1, close).ToString();
            i += close + 2;
            return quoted;
        }

        int start = i;
        while (i < body.Length && !char.IsWhiteSpace(body[i]))
        {
            i++;
        }

        return i > start ? body[start..i].ToString() : null;
    }

    public readonly record struct Tag(string Name, string? Value, bool IsClosing, IReadOnlyList<KeyValuePair<string, string>> Attributes)
    {
        public string? Attribute(string key)
        {
            foreach (var pair in Attributes)
            {
                if (pair.Key == key)
                {
                    return pair.Value;
                }
            }

            return null;
        }
    }
}
