namespace Streetdash.Engine;

/// <summary>Whether a text can be written as UTF-8 and read back the same: no lone surrogate in it.</summary>
public static class UnicodeText
{
    public static bool IsValid(string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            if (char.IsHighSurrogate(s[i]))
            {
                if (i + 1 >= s.Length || !char.IsLowSurrogate(s[i + 1])) return false;
                i++;
            }
            else if (char.IsLowSurrogate(s[i])) return false;
        }
        return true;
    }
}
