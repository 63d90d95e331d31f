/*
 * Parses ExpectedNames.txt from the test output folder on first use and keeps the result for later
 * calls.
 */
namespace LetterTown.Assets.Tests;

/// <summary>The name lists of ExpectedNames.txt, by section.</summary>
public static class ExpectedNames
{
    static readonly Lazy<Dictionary<string, List<string>>> Sections = new(Load);

    /// <summary>
    /// An unknown section throws, so a misspelt name cannot pass as an empty list.
    /// </summary>
    public static IReadOnlyList<string> Section(string name) => Sections.Value[name];

    static Dictionary<string, List<string>> Load()
    {
        var sections = new Dictionary<string, List<string>>();
        List<string>? current = null;
        foreach (var raw in File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "ExpectedNames.txt")))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            // The dictionary and current share one list, so names added below land in this
            // section.
            if (line.StartsWith('[')) sections[line.Trim('[', ']')] = current = [];
            else current!.Add(line);
        }
        return sections;
    }
}
