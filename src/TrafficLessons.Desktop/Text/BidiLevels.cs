namespace TrafficLessons.Desktop.Text;

/// <summary>
/// Embedding levels for one paragraph, after the Unicode bidirectional algorithm reduced to what
/// the game's texts need: no explicit embeddings, isolates or mirrored brackets. Right-to-left
/// letters get level 1; left-to-right letters 0 in a left-to-right paragraph and 2 in a
/// right-to-left one; digits read left to right inside Arabic; spaces and punctuation take the
/// direction shared by the letters on both sides, otherwise the paragraph's.
/// </summary>
internal static class BidiLevels
{
    private enum Kind : byte { Left, Right, Digit, Neutral }

    /// <summary>1 when the paragraph's first letter is right to left, otherwise 0.</summary>
    public static int ParagraphLevel(string text, int start, int end)
    {
        for (int i = start; i < end;)
        {
            int cp = CodePoints.At(text, i, out int length);
            var script = UnicodeInfo.ScriptOf(cp);
            if (!UnicodeInfo.IsNeutralScript(script) && !UnicodeInfo.IsDigit(cp))
                return UnicodeInfo.IsRightToLeft(script) ? 1 : 0;
            i += length;
        }
        return 0;
    }

    /// <summary>Fills <paramref name="levels"/>[start..end) with the level of each UTF-16 unit.</summary>
    public static void Resolve(string text, int start, int end, int paragraphLevel, byte[] levels)
    {
        var kinds = new Kind[end - start];
        var paragraphDirection = paragraphLevel == 1 ? Kind.Right : Kind.Left;

        // Kinds, with marks taking the kind of the character they sit on.
        var previous = Kind.Neutral;
        for (int i = start; i < end;)
        {
            int cp = CodePoints.At(text, i, out int length);
            var kind = KindOf(cp, previous, i == start);
            for (int k = 0; k < length; k++) kinds[i - start + k] = kind;
            previous = kind;
            i += length;
        }

        // Digits and the direction they lend to the neutrals around them.
        var lastStrong = paragraphDirection;
        var effective = new Kind[kinds.Length];
        for (int i = 0; i < kinds.Length; i++)
        {
            switch (kinds[i])
            {
                case Kind.Left:
                case Kind.Right:
                    lastStrong = kinds[i];
                    effective[i] = kinds[i];
                    break;
                case Kind.Digit:
                    // A number after left-to-right text is part of it; elsewhere it acts as right to left
                    // on the neutrals beside it, while its own digits still run left to right.
                    effective[i] = lastStrong == Kind.Left ? Kind.Left : Kind.Right;
                    levels[start + i] = (byte)(paragraphLevel == 0 && lastStrong == Kind.Left ? 0 : 2);
                    break;
                default:
                    effective[i] = Kind.Neutral;
                    break;
            }
        }

        for (int i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] == Kind.Digit) continue;
            if (effective[i] != Kind.Neutral)
            {
                levels[start + i] = LevelOf(effective[i], paragraphLevel);
                continue;
            }
            int runEnd = i;
            while (runEnd < kinds.Length && effective[runEnd] == Kind.Neutral) runEnd++;
            var before = i == 0 ? paragraphDirection : effective[i - 1];
            var after = runEnd == kinds.Length ? paragraphDirection : effective[runEnd];
            var direction = before == after ? before : paragraphDirection;
            for (int k = i; k < runEnd; k++) levels[start + k] = LevelOf(direction, paragraphLevel);
            i = runEnd - 1;
        }
    }

    private static Kind KindOf(int codePoint, Kind previous, bool first)
    {
        if (UnicodeInfo.IsMark(codePoint) && !first) return previous;
        if (UnicodeInfo.IsDigit(codePoint)) return Kind.Digit;
        var script = UnicodeInfo.ScriptOf(codePoint);
        if (UnicodeInfo.IsNeutralScript(script)) return Kind.Neutral;
        return UnicodeInfo.IsRightToLeft(script) ? Kind.Right : Kind.Left;
    }

    private static byte LevelOf(Kind direction, int paragraphLevel) =>
        direction == Kind.Right ? (byte)1 : (byte)(paragraphLevel == 0 ? 0 : 2);

    /// <summary>
    /// The visual order of a line's runs, given their levels in logical order: from the highest
    /// level down to the lowest odd level at or above the line's lowest, every stretch of runs at
    /// that level or above is reversed.
    /// </summary>
    public static int[] VisualOrder(IReadOnlyList<int> runLevels)
    {
        var order = new int[runLevels.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        if (order.Length == 0) return order;

        int highest = 0, lowest = int.MaxValue;
        foreach (var level in runLevels)
        {
            highest = Math.Max(highest, level);
            lowest = Math.Min(lowest, level);
        }
        int lowestOdd = lowest % 2 == 1 ? lowest : lowest + 1;

        for (int level = highest; level >= lowestOdd; level--)
        {
            for (int i = 0; i < order.Length; i++)
            {
                if (runLevels[order[i]] < level) continue;
                int j = i;
                while (j + 1 < order.Length && runLevels[order[j + 1]] >= level) j++;
                Array.Reverse(order, i, j - i + 1);
                i = j;
            }
        }
        return order;
    }
}
