/*
 * Holds the settings of the publish command and fills them from its arguments. Parse walks the
 * list once, taking a bare word as the output folder and an option together with the value after
 * it, then checks that the two required settings are present. Fields that are not mentioned keep
 * the defaults given here. Mistakes surface as an ArgumentException, which the caller prints with
 * the usage text.
 */
namespace LetterTown.DataPack;

/// <summary>The command line of <c>DataPack publish</c>.</summary>
public sealed class PublishOptions
{
    /// <summary>
    /// The defaults quoted in this text repeat the field initialisers below, so change both
    /// together.
    /// </summary>
    public const string Usage =
        "usage: DataPack publish OUT_FOLDER --base-url URL [options]\n" +
        "  --base-url URL        the http(s) address OUT_FOLDER is served at; the game's versionUrl is URL/version.json\n" +
        "  --kor CSV, --eng CSV  the question table of that language to publish (a whole table, in the authoring\n" +
        "                        format); without either, both authoring tables of --tables are published\n" +
        "  --kor-name NAME, --eng-name NAME   file names of the databases (default questions_kor, questions_eng)\n" +
        "  --db-version LABEL    version label of every database (default: a digest of its content)\n" +
        "  --app-version X.Y.Z   the current version of the game (\"aVer\"); older installed versions are stopped by\n" +
        "                        the update notice (default: empty, no version is asked)\n" +
        "  --ios-version TEXT    \"iVer\", carried but not used by the game (default: the app version)\n" +
        "  --rank-reward on|off  the competition's daily rank reward (\"isRankReward\", default off)\n" +
        "  --db-update on|off    whether the game applies the database list (\"isDbUpdateEnable\", default on)\n" +
        "  --tables DIR          the authoring tables (default DataFiles)\n" +
        "  --settings FILE       the game's settings, for the key of the data files (default src/Game/data/settings.json)";

    public string OutFolder = "";
    public string BaseUrl = "";
    /// <summary>
    /// Null means the option was not given. Both being null makes the command publish both tables
    /// of the authoring folder, so an empty default would not mean the same.
    /// </summary>
    public string? KorCsv, EngCsv;
    public string KorName = "questions_kor", EngName = "questions_eng";
    /// <summary>
    /// Null lets the command derive a label from the content of each database.
    /// </summary>
    public string? DbVersion;
    public string AppVersion = "";
    /// <summary>
    /// When null, the record carries AppVersion in its place.
    /// </summary>
    public string? IosVersion;
    public bool RankReward;
    public bool DbUpdate = true;
    public string Tables = "DataFiles";
    /// <summary>
    /// A relative path, like the Tables default, so both are resolved against the directory the
    /// command is run from.
    /// </summary>
    public string Settings = Path.Combine("src", "Game", "data", "settings.json");

    /// <summary>The options, or an <see cref="ArgumentException"/> saying what is wrong with the command line.</summary>
    public static PublishOptions Parse(IReadOnlyList<string> args)
    {
        var o = new PublishOptions();
        var seen = new HashSet<string>();
        for (int i = 0; i < args.Count; i++)
        {
            var a = args[i];
            if (!a.StartsWith("--", StringComparison.Ordinal))
            {
                // A second bare word is refused rather than replacing the first.
                if (o.OutFolder.Length > 0) throw new ArgumentException($"one output folder only, not also \"{a}\"");
                o.OutFolder = a;
                continue;
            }
            // Repeats are refused even when the values agree, so no later value silently overrides
            // an earlier one.
            if (!seen.Add(a)) throw new ArgumentException($"{a} is given twice");
            if (i + 1 >= args.Count) throw new ArgumentException($"{a} needs a value");
            // Steps past the value as well, so the loop does not see it as an argument of its own.
            var v = args[++i];
            switch (a)
            {
                case "--base-url": o.BaseUrl = v; break;
                case "--kor": o.KorCsv = v; break;
                case "--eng": o.EngCsv = v; break;
                case "--kor-name": o.KorName = v; break;
                case "--eng-name": o.EngName = v; break;
                case "--db-version": o.DbVersion = v; break;
                case "--app-version": o.AppVersion = v; break;
                case "--ios-version": o.IosVersion = v; break;
                case "--rank-reward": o.RankReward = Switch(a, v); break;
                case "--db-update": o.DbUpdate = Switch(a, v); break;
                case "--tables": o.Tables = v; break;
                case "--settings": o.Settings = v; break;
                default: throw new ArgumentException($"unknown option {a}");
            }
        }
        // Checked after the loop because the folder and the options may come in either order; an
        // empty string counts as missing.
        if (o.OutFolder.Length == 0) throw new ArgumentException("the output folder is missing");
        if (o.BaseUrl.Length == 0) throw new ArgumentException("--base-url is missing");
        return o;
    }

    /// <summary>
    /// Only the exact lower-case words match: "ON" or "true" is refused with the option's name in
    /// the message.
    /// </summary>
    private static bool Switch(string name, string value) => value switch
    {
        "on" => true,
        "off" => false,
        _ => throw new ArgumentException($"{name} is on or off, not \"{value}\""),
    };
}
