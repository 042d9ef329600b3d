namespace Trailshot.Engine.UI;

/// <summary>Breaks text into lines at newlines and, where a line is too wide, between words.</summary>
public static class TextLayout
{
    public static void Break(string text, float maxWidth, Func<string, float> measure, List<string> lines)
    {
        lines.Clear();
        if (!text.Contains('\n'))
        {
            // One paragraph, the common case: a label whose size is animated breaks it every frame.
            BreakParagraph(text, maxWidth, measure, lines);
            return;
        }

        foreach (var paragraph in text.Split('\n'))
        {
            BreakParagraph(paragraph, maxWidth, measure, lines);
        }
    }

    private static void BreakParagraph(string paragraph, float maxWidth, Func<string, float> measure, List<string> lines)
    {
        if (float.IsPositiveInfinity(maxWidth) || measure(paragraph) <= maxWidth)
        {
            lines.Add(paragraph);
            return;
        }

        var current = string.Empty;
        foreach (var word in paragraph.Split(' '))
        {
            var candidate = current.Length == 0 ? word : current + " " + word;
            if (current.Length > 0 && measure(candidate) > maxWidth)
            {
                lines.Add(current);
                current = word;
            }
            else
            {
                current = candidate;
            }
        }

        lines.Add(current);
    }
}
