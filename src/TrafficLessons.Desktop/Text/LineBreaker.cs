namespace TrafficLessons.Desktop.Text;

/// <summary>
/// Greedy word wrap of one paragraph. Lines break after spaces, between Chinese and Japanese
/// characters (not before closing punctuation or small kana, not after opening brackets) and after
/// a hyphen inside a word. Japanese written with spaces between its words (as for children) breaks
/// only at those spaces. A word wider than the line on its own is cut between characters. A
/// Chinese or Japanese character is never left alone on a line: the line before gives it company.
/// </summary>
internal static class LineBreaker
{
    private const string NoBreakBefore =
        "、。，．・：；？！ー）」』】〕〉》〙〗ゝゞヽヾ々〻ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ" +
        ")]},.!?:;%！？），．：；";
    private const string NoBreakAfter = "（「『【〔〈《〘〖([{";

    /// <summary>
    /// Adds the lines of text[start..end) to <paramref name="lines"/> as (start, end) ranges whose
    /// trailing spaces are left out. <paramref name="advanceAt"/>[i] is the width of the glyphs whose
    /// cluster starts at i; <paramref name="clusterStart"/>[i] says whether a cluster starts there.
    /// A <paramref name="maxWidth"/> that is not a positive finite number means one line.
    /// </summary>
    public static void Break(string text, int start, int end, float[] advanceAt, bool[] clusterStart,
        float maxWidth, List<(int Start, int End)> lines)
    {
        int first = lines.Count;
        bool betweenCharacters = !SpacesBetweenWords(text, start, end);
        BreakGreedily(text, start, end, advanceAt, clusterStart, maxWidth, betweenCharacters, lines);
        KeepLoneCharactersCompany(text, start, first, clusterStart, betweenCharacters, lines);
    }

    /// <summary>Whether a space stands between two Chinese or Japanese characters: the paragraph spaces its words.</summary>
    private static bool SpacesBetweenWords(string text, int start, int end)
    {
        for (int i = start + 1; i < end - 1; i++)
        {
            if (!UnicodeInfo.IsBreakingSpace(text[i]) || UnicodeInfo.IsBreakingSpace(text[i - 1])) continue;
            int after = i + 1;
            while (after < end && UnicodeInfo.IsBreakingSpace(text[after])) after++;
            if (after < end && UnicodeInfo.IsCjkBreakable(CodePoints.Before(text, i)) && UnicodeInfo.IsCjkBreakable(CodePoints.At(text, after, out _)))
                return true;
        }
        return false;
    }

    /// <summary>
    /// A line of a single Chinese or Japanese character (with any closing punctuation) after a line of three or more takes the last
    /// character of the line before (where a break is allowed there), so a short word is not split
    /// with one character left alone. The moved line is narrower than the one it came from, so it fits.
    /// </summary>
    private static void KeepLoneCharactersCompany(string text, int start, int first, bool[] clusterStart, bool betweenCharacters,
        List<(int Start, int End)> lines)
    {
        for (int i = first + 1; i < lines.Count; i++)
        {
            var (lineStart, lineEnd) = lines[i];
            var (previousStart, previousEnd) = lines[i - 1];
            if (Characters(text, lineStart, lineEnd, clusterStart) != 1 || previousEnd != lineStart) continue;
            if (!UnicodeInfo.IsCjkBreakable(CodePoints.At(text, lineStart, out _))) continue;
            if (Clusters(previousStart, previousEnd, clusterStart) < 3) continue;
            int moved = previousEnd - 1;
            while (moved > previousStart && !clusterStart[moved]) moved--;
            if (!CanBreakBefore(text, start, moved, betweenCharacters)) continue;
            lines[i - 1] = (previousStart, moved);
            lines[i] = (moved, lineEnd);
        }
    }

    /// <summary>The clusters of a line that are not closing punctuation (which only goes with the character before it).</summary>
    private static int Characters(string text, int from, int to, bool[] clusterStart)
    {
        int count = 0;
        for (int i = from; i < to; i++)
            if (clusterStart[i] && !Contains(NoBreakBefore, CodePoints.At(text, i, out _))) count++;
        return count;
    }

    private static int Clusters(int from, int to, bool[] clusterStart)
    {
        int count = 0;
        for (int i = from; i < to; i++) if (clusterStart[i]) count++;
        return count;
    }

    private static void BreakGreedily(string text, int start, int end, float[] advanceAt, bool[] clusterStart,
        float maxWidth, bool betweenCharacters, List<(int Start, int End)> lines)
    {
        bool wrap = maxWidth > 0 && float.IsFinite(maxWidth);
        if (!wrap || start >= end)
        {
            lines.Add((start, TrimEnd(text, start, end)));
            return;
        }

        var prefix = new float[end - start + 1];
        for (int i = start; i < end; i++) prefix[i - start + 1] = prefix[i - start] + advanceAt[i];
        float Width(int a, int b) => prefix[b - start] - prefix[a - start];
        float limit = maxWidth + 0.01f;

        int lineStart = start;
        int lastFit = -1;
        int candidate = NextOpportunity(text, start, end, lineStart, clusterStart, betweenCharacters);
        while (true)
        {
            if (Width(lineStart, TrimEnd(text, lineStart, candidate)) <= limit)
            {
                if (candidate == end)
                {
                    lines.Add((lineStart, TrimEnd(text, lineStart, end)));
                    return;
                }
                lastFit = candidate;
                candidate = NextOpportunity(text, start, end, candidate, clusterStart, betweenCharacters);
                continue;
            }
            if (lastFit > lineStart)
            {
                lines.Add((lineStart, TrimEnd(text, lineStart, lastFit)));
                lineStart = lastFit;
                continue;
            }

            // One word does not fit on a line of its own: cut it after as many characters as fit
            // (at least one, so the wrap always moves on).
            int cut = NextCluster(lineStart, end, clusterStart);
            while (cut < candidate)
            {
                int next = NextCluster(cut, end, clusterStart);
                if (Width(lineStart, next) > limit) break;
                cut = next;
            }
            lines.Add((lineStart, TrimEnd(text, lineStart, cut)));
            lineStart = cut;
            if (lineStart >= candidate)
            {
                if (candidate == end) return;
                candidate = NextOpportunity(text, start, end, lineStart, clusterStart, betweenCharacters);
            }
        }
    }

    /// <summary>The next place after <paramref name="from"/> where a line may break, or end.</summary>
    private static int NextOpportunity(string text, int start, int end, int from, bool[] clusterStart, bool betweenCharacters)
    {
        for (int i = from + 1; i < end; i++)
        {
            if (clusterStart[i] && CanBreakBefore(text, start, i, betweenCharacters)) return i;
        }
        return end;
    }

    private static int NextCluster(int from, int end, bool[] clusterStart)
    {
        int i = from + 1;
        while (i < end && !clusterStart[i]) i++;
        return i;
    }

    /// <param name="betweenCharacters">False in a paragraph that spaces its Chinese or Japanese words: no break between their characters.</param>
    internal static bool CanBreakBefore(string text, int start, int index, bool betweenCharacters = true)
    {
        if (char.IsLowSurrogate(text[index])) return false;
        int current = CodePoints.At(text, index, out _);
        int previous = CodePoints.Before(text, index);

        if (UnicodeInfo.IsBreakingSpace(current)) return false; // break after the spaces, not before them
        if (UnicodeInfo.IsBreakingSpace(previous)) return true;
        if (UnicodeInfo.IsMark(current)) return false;

        if (UnicodeInfo.IsCjkBreakable(previous) || UnicodeInfo.IsCjkBreakable(current))
            return betweenCharacters && !Contains(NoBreakBefore, current) && !Contains(NoBreakAfter, previous);

        if (previous is '-' or '\u2010' && index - 1 > start)
        {
            int beforeHyphen = CodePoints.Before(text, index - 1);
            return IsLetter(beforeHyphen) && IsLetter(current);
        }
        return false;
    }

    private static bool IsLetter(int codePoint) =>
        codePoint <= char.MaxValue ? char.IsLetter((char)codePoint) : char.IsLetter(char.ConvertFromUtf32(codePoint), 0);

    private static bool Contains(string set, int codePoint) =>
        codePoint <= char.MaxValue && set.Contains((char)codePoint);

    /// <summary>end, moved back over trailing spaces (never before start).</summary>
    internal static int TrimEnd(string text, int start, int end)
    {
        while (end > start && UnicodeInfo.IsBreakingSpace(text[end - 1])) end--;
        return end;
    }
}
