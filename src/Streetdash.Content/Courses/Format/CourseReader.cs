/*
 * Scans each line of course text once, left to right, taking the first word and then its
 * name=value pairs, without knowing which kinds or fields exist. Read numbers the lines and
 * ReadLine parses one of them. The first fault ends the line through Bad, whose record keeps the
 * fields read so far together with the error. CourseFile.Parse turns that error into a problem and
 * goes on with the next line.
 */
namespace Streetdash.Content.Courses.Format;

/// <summary>
/// Splits course file text into lines of a first word and <c>name=value</c> fields. A # starts a comment that runs to
/// the end of the line, except inside double quotes; blank and comment lines are skipped.
/// </summary>
public static class CourseReader
{
    public static List<CourseLine> Read(string text)
    {
        var lines = new List<CourseLine>();
        int number = 0;
        foreach (var raw in text.Split('\n'))
        {
            // Counted before blank and comment lines are dropped, so the numbers, from 1, match
            // the lines of the text.
            number++;
            var line = ReadLine(number, raw.TrimEnd('\r'));
            if (line != null) lines.Add(line);
        }
        return lines;
    }

    private static CourseLine? ReadLine(int number, string s)
    {
        int i = 0;
        string? word = null;
        int wordColumn = 0;
        var fields = new List<CourseField>();
        while (true)
        {
            while (i < s.Length && (s[i] == ' ' || s[i] == '\t')) i++;
            if (i >= s.Length || s[i] == '#') break;
            int start = i;
            if (word == null)
            {
                while (i < s.Length && !char.IsWhiteSpace(s[i]) && s[i] != '#') i++;
                word = s[start..i];
                wordColumn = start + 1;
                if (word.Contains('=')) return Bad(number, word, wordColumn, fields, "a line starts with a kind, not a field", start + 1);
                continue;
            }
            while (i < s.Length && s[i] != '=' && !char.IsWhiteSpace(s[i]) && s[i] != '#') i++;
            var name = s[start..i];
            if (i >= s.Length || s[i] != '=')
                return Bad(number, word, wordColumn, fields, $"\"{name}\" needs a value: write {name}=VALUE", start + 1);
            if (name.Length == 0) return Bad(number, word, wordColumn, fields, "a value without a field name", start + 1);
            i++;
            int valueStart = i;
            if (i < s.Length && s[i] == '"')
            {
                // There is no escape for a quote: the value runs to the next one, may hold spaces
                // and #, and may be empty, as in name="".
                int close = s.IndexOf('"', i + 1);
                if (close < 0) return Bad(number, word, wordColumn, fields, "a quote that is never closed", valueStart + 1);
                fields.Add(new CourseField(name, s[(i + 1)..close], true, start + 1, valueStart + 1));
                i = close + 1;
            }
            else
            {
                while (i < s.Length && !char.IsWhiteSpace(s[i]) && s[i] != '#') i++;
                // Reached by "x=" before a space, and by an unquoted tint=#FF8800, where the #
                // starts a comment and leaves nothing as the value.
                if (i == valueStart) return Bad(number, word, wordColumn, fields, $"field \"{name}\" has no value", valueStart + 1);
                fields.Add(new CourseField(name, s[valueStart..i], false, start + 1, valueStart + 1));
            }
        }
        return word == null ? null : new CourseLine(number, word, wordColumn, fields, null, 0);
    }

    private static CourseLine Bad(int number, string word, int column, List<CourseField> fields, string error, int errorColumn) =>
        new(number, word, column, fields, error, errorColumn);
}
