/*
 * Turns question tables into encrypted databases plus the version record that lists them. Run
 * parses the options and maps failures to exit codes; Publish does the work in a fixed order:
 * check names and address, convert in a temporary folder, keep the bytes in memory, build the
 * record, read it all back, and only then touch the output folder. A list of Database records
 * carries each database through these steps, and the read-back fills in its question counts.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using LetterTown.Engine.Platform;
using LetterTown.Game;

namespace LetterTown.DataPack;

/// <summary>
/// <c>DataPack publish</c>: writes a folder that a static web server serves as it is, holding the version record
/// ("version.json") and one question database per published language, converted and encrypted as the packaged
/// tables are. Before anything is written, the record and every database are read back through the game's own
/// checks; whatever the game would refuse stops the command with a message and leaves the folder untouched.
/// </summary>
public static class PublishCommand
{
    public const string RecordFileName = "version.json";

    /// <summary>
    /// Returns 0 when published or when help was asked for, 1 when the content or a file operation
    /// failed, and 2 when the command line itself is wrong.
    /// </summary>
    public static int Run(IReadOnlyList<string> args)
    {
        if (args is ["--help"])
        {
            Console.WriteLine(PublishOptions.Usage);
            return 0;
        }
        PublishOptions options;
        // Parsed apart from the work below, so that only a command line mistake prints the usage
        // text and gives exit code 2.
        try { options = PublishOptions.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"DataPack publish: {e.Message}\n{PublishOptions.Usage}");
            return 2;
        }
        try
        {
            Publish(options);
            return 0;
        }
        catch (AggregateException e) when (e.InnerExceptions.All(x => x is CsvFormatException))
        {
            foreach (var x in e.InnerExceptions) Console.Error.WriteLine(x.Message);
            Console.Error.WriteLine($"DataPack publish: {e.InnerExceptions.Count} malformed rows; nothing was written");
            return 1;
        }
        catch (Exception e) when (e is PublishException or CsvFormatException or SettingsException or DataFormatException
                                      or IOException or UnauthorizedAccessException)
        {
            // A CSV error is printed without the prefix, as its message stands; the other kinds
            // get the command's name in front.
            Console.Error.WriteLine(e is CsvFormatException ? e.Message : $"DataPack publish: {e.Message}");
            Console.Error.WriteLine("DataPack publish: nothing was written");
            return 1;
        }
    }

    /// <summary>
    /// Questions, Stages and FinalStage stay 0 until CheckAsTheGameDoes returns copies that hold
    /// the real numbers.
    /// </summary>
    private sealed record Database(string Language, string FileName, string Version, string Url, byte[] Bytes, int Questions, int Stages, int FinalStage);

    private static void Publish(PublishOptions o)
    {
        var settings = GameSettings.Load(o.Settings);
        // The same container encrypts the databases and later reads them back, so both directions
        // use the key from the settings.
        var container = new DataContainer(settings.cryptKey);
        var baseUrl = CheckBaseUrl(o.BaseUrl);
        // Comparing the version with itself tests only whether it can be parsed: null means it is
        // not comparable. An empty version skips the test, since it asks for no version at all.
        if (o.AppVersion.Length > 0 && VersionInfo.CompareVersions(o.AppVersion, o.AppVersion) == null)
            throw new PublishException($"--app-version \"{o.AppVersion}\" cannot be compared with the installed version: give whole numbers separated by dots, like 1.2.0");

        var tables = new List<(string language, string csv, string name, LOAD_STEP step)>();
        // With neither CSV given, both authoring tables are published; giving just one publishes
        // that language alone. Entries 1 and 2 of csvTables must stay the Korean and English
        // question tables for these paths to be right.
        if (o.KorCsv == null && o.EngCsv == null)
        {
            tables.Add(("kor", Path.Combine(o.Tables, DataMgr.csvTables[1].file), o.KorName, LOAD_STEP.QUESTION_KOR));
            tables.Add(("eng", Path.Combine(o.Tables, DataMgr.csvTables[2].file), o.EngName, LOAD_STEP.QUESTION_ENG));
        }
        else
        {
            if (o.KorCsv != null) tables.Add(("kor", o.KorCsv, o.KorName, LOAD_STEP.QUESTION_KOR));
            if (o.EngCsv != null) tables.Add(("eng", o.EngCsv, o.EngName, LOAD_STEP.QUESTION_ENG));
        }
        foreach (var t in tables)
            if (!DBInfo.IsSafeFileName(t.name))
                throw new PublishException($"the database name \"{t.name}\" is refused by the game's file-name check: use 1 to {DBInfo.maxFileNameLength} "
                    + "letters, digits, '_', '-' or '.', not starting with a dot, without \"..\", and not the name of a save or packaged table (udf, udfe, lko, qdk, qde, cd)");
        // Case is ignored because names such as "Quiz" and "quiz" are the same file on some file
        // systems.
        if (tables.Count == 2 && string.Equals(tables[0].name, tables[1].name, StringComparison.OrdinalIgnoreCase))
            throw new PublishException($"both databases are named \"{tables[0].name}\"; on a player's machine one would replace the other");

        var dbs = new List<Database>();
        // The conversion writes to disk, so it works in a temporary folder that the finally block
        // removes on success and on failure alike.
        var work = Directory.CreateTempSubdirectory("datapack-publish-");
        try
        {
            foreach (var (language, csv, name, step) in tables)
            {
                DataMgr.ConvertCsvFile<QuestionInfo>(csv, step, work.FullName, container);
                // Read into memory now, because the folder is gone by the time the bytes are
                // checked and written.
                var bytes = File.ReadAllBytes(DataMgr.DataFilePath(work.FullName, step));
                // A given label is shared by the published databases; otherwise each gets its own,
                // the first 12 hex digits (6 bytes) of the SHA-256 of its converted bytes.
                var version = o.DbVersion ?? Digest(bytes);
                // The game's list text uses these separators, so a label containing one is turned
                // down before it reaches the record.
                if (version.Length == 0 || !DBInfo.IsListText(version))
                    throw new PublishException($"--db-version \"{version}\" is refused by the game: give a label without \",\", \"|\" or a line break");
                dbs.Add(new Database(language, name, version, baseUrl + name + ".bin", bytes, 0, 0, 0));
            }
        }
        finally
        {
            work.Delete(true);
        }
        // Added up as long so that the sum cannot overflow an int before it is compared with the
        // limit.
        long total = dbs.Sum(d => (long)d.Bytes.Length);
        if (total > DataMgr.maxDownloadBytes)
            throw new PublishException($"the databases are {total} bytes together; the game downloads at most {DataMgr.maxDownloadBytes} bytes in one check");

        var record = RecordJson(o, dbs);
        // From here on dbs is the checked list with its counts filled in, which the report at the
        // end prints. Whatever is refused throws here, before the output folder is created.
        dbs = CheckAsTheGameDoes(record, dbs, container);

        Directory.CreateDirectory(o.OutFolder);
        // the databases first: a server already serving the folder never offers a record whose files are not there yet
        foreach (var db in dbs) AtomicFile.WriteAllBytes(Path.Combine(o.OutFolder, db.FileName + ".bin"), db.Bytes);
        AtomicFile.WriteAllText(Path.Combine(o.OutFolder, RecordFileName), record);

        foreach (var db in dbs)
            Console.WriteLine($"DataPack publish: {db.FileName}.bin ({db.Language}, version {db.Version}): {db.Questions} questions in {db.Stages} stages, "
                + $"the last stage {db.FinalStage}; it replaces the packaged {(db.Language == "kor" ? "Korean" : "English")} questions");
        Console.WriteLine($"DataPack publish: {RecordFileName}: aVer \"{o.AppVersion}\", isDbUpdateEnable {Json(o.DbUpdate)}, isRankReward {Json(o.RankReward)}");
        Console.WriteLine($"DataPack publish: serve {Path.GetFullPath(o.OutFolder)} at {baseUrl} and set versionUrl to {baseUrl}{RecordFileName}");
    }

    /// <summary>The address with one trailing slash; refused when the game would not fetch from it.</summary>
    private static string CheckBaseUrl(string url)
    {
        if (!DBInfo.IsWebAddress(url))
            throw new PublishException($"--base-url \"{url}\" is not an absolute http or https address; the game fetches nothing else");
        var uri = new Uri(url);
        // File names are appended to this address, so after a query or fragment they would no
        // longer be part of the path.
        if (uri.Query.Length > 0 || uri.Fragment.Length > 0)
            throw new PublishException($"--base-url \"{url}\" has a query or fragment; give the folder's address only");
        // Trimming first makes the result the same whether the address was given with no trailing
        // slash, one or several.
        return url.TrimEnd('/') + "/";
    }

    private static string RecordJson(PublishOptions o, List<Database> dbs)
    {
        var buffer = new MemoryStream();
        // The using block has to end before the buffer is read, because disposing the writer
        // flushes its last output into the stream.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("aVer", o.AppVersion);
            w.WriteString("iVer", o.IosVersion ?? o.AppVersion);
            w.WriteBoolean("isDbUpdateEnable", o.DbUpdate);
            w.WriteStartArray("_dbList");
            // The entries keep the order of dbs; CheckAsTheGameDoes relies on it to pair them up
            // by index.
            foreach (var db in dbs)
            {
                w.WriteStartObject();
                w.WriteString("fileName", db.FileName);
                w.WriteString("ver", db.Version);
                w.WriteString("url", db.Url);
                w.WriteString("language", db.Language);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteBoolean("isRankReward", o.RankReward);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    /// <summary>
    /// Reads the record and each database back as a player's game would after downloading them, and returns the
    /// databases with what they hold; throws <see cref="PublishException"/> on anything the game would refuse or drop.
    /// </summary>
    private static List<Database> CheckAsTheGameDoes(string recordText, List<Database> dbs, DataContainer container)
    {
        // Counts encoded bytes rather than characters, since a letter outside ASCII takes more
        // than one byte in UTF-8.
        if (Encoding.UTF8.GetByteCount(recordText) > DataMgr.maxVersionRecordBytes)
            throw new PublishException($"the version record would be over the {DataMgr.maxVersionRecordBytes} bytes the game reads");
        VersionInfo record;
        // A null result becomes a PublishException, which the FormatException handler below lets
        // through with its own message.
        try { record = VersionInfo.Parse(recordText) ?? throw new PublishException("the version record reads as no record"); }
        catch (FormatException e) { throw new PublishException($"the game cannot read the version record: {e.Message}"); }
        if (record._dbList.Count > DataMgr.maxDbListEntries)
            throw new PublishException($"the record lists {record._dbList.Count} databases; the game takes at most {DataMgr.maxDbListEntries}");
        var checkedDbs = new List<Database>();
        for (int i = 0; i < dbs.Count; i++)
        {
            var db = dbs[i];
            // RefuseDownload gives null when the entry is acceptable and otherwise the reason,
            // which goes into the message.
            if (record._dbList[i].RefuseDownload() is { } why)
                throw new PublishException($"the game would not download {db.FileName}: {why}");
            if (db.Bytes.Length > DataContainer.MaxFileBytes)
                throw new PublishException($"{db.FileName}.bin is {db.Bytes.Length} bytes; the game downloads at most {DataContainer.MaxFileBytes}");
            List<QuestionInfo> questions;
            try
            {
                // The strict decoder throws on invalid bytes instead of quietly putting
                // replacement characters in, so damage shows up here as a
                // DecoderFallbackException.
                var text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(db.Bytes);
                questions = container.DeserializeFromString<QuestionInfo>(DataContainer.FirstLine(text).Trim());
            }
            catch (Exception e) when (e is DataFormatException or DecoderFallbackException)
            {
                throw new PublishException($"{db.FileName}.bin does not read back as a question database: {e.Message}");
            }
            var dropped = new List<string>();
            // Grouping also collects a description of each question it leaves out. A single one
            // stops the command, and the message quotes at most five.
            var (map, final) = DataMgr.GroupByStage(questions, dropped);
            if (dropped.Count > 0)
                throw new PublishException($"the game would drop {dropped.Count} questions of {db.FileName}: {string.Join("; ", dropped.Take(5))}");
            if (map.Count == 0)
                throw new PublishException($"the {db.Language} table holds no questions; the game would ignore {db.FileName} and keep its packaged questions");
            checkedDbs.Add(db with { Questions = questions.Count, Stages = map.Count, FinalStage = final });
        }
        return checkedDbs;
    }

    /// <summary>A short label that changes whenever the database does, so players fetch it again exactly then.</summary>
    private static string Digest(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes))[..12].ToLowerInvariant();

    /// <summary>
    /// Interpolating a bool directly would print "True" or "False"; this prints it as it appears in
    /// the record.
    /// </summary>
    private static string Json(bool value) => value ? "true" : "false";
}
