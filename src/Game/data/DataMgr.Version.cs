using System.Collections;
using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Engine.Threading;

namespace LetterTown.Game;

// The VER step: the remote version record, the forced update and the downloaded question databases.
public sealed partial class DataMgr
{
    public const string downloadDbListPref = "downloadDbList";
    /// <summary>Largest version record read; a record is a few hundred bytes.</summary>
    public const long maxVersionRecordBytes = 64 * 1024;

    /// <summary>Real seconds the version record may take before the check gives up and the game starts with what it has.</summary>
    public float versionRequestTimeout = 5f;
    /// <summary>Real seconds one database download may take.</summary>
    public float dbRequestTimeout = 30f;
    /// <summary>Real seconds the whole check (record and downloads) may take; then the game starts with what it had.</summary>
    public float versionCheckTimeout = 20f;
    /// <summary>Most databases a record may list; a longer list is not applied at all.</summary>
    public const int maxDbListEntries = 16;
    /// <summary>Most bytes the downloads of one check may bring in together.</summary>
    public const long maxDownloadBytes = 16L * 1024 * 1024;

    /// <summary>The version check of every load chain; ends by starting LOCALIZE, directly or after loading the downloaded databases.</summary>
    private IEnumerator CheckVersion()
    {
        isNewDb_kor = false;
        isNewDb_eng = false;
        var local = LoadDownloadDbList() ?? new List<DBInfo>();
        if (local.FirstOrDefault(db => !File.Exists(DbFilePath(db))) is { } missing)
        {
            Log.Warning($"VER: the downloaded database {LogText.Escape(missing.fileName)} is missing; every database will be downloaded again");
            prefs.SetString(downloadDbListPref, "");
            prefs.Save();
            local.Clear();
        }

        bool failed = false;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // what is left of the whole check's time, as a limit for the next request
        TimeSpan TimeLeft() => TimeSpan.FromSeconds(versionCheckTimeout) - clock.Elapsed;
        // the questions of each database written by this check, as checked, so that the load does not decode them again
        var fresh = new Dictionary<string, List<QuestionInfo>>(StringComparer.Ordinal);
        var address = isTestMode ? versionTestUrl : versionUrl;
        VersionInfo? record = null;
        if (address.Length == 0) Log.Info("VER: no version-record address is configured; the version check is skipped");
        else if (!DBInfo.IsWebAddress(address)) Log.Error($"VER: the version-record address \"{address}\" is not an http or https address; the check is skipped");
        else
        {
            var request = Http.Get(address, Min(TimeSpan.FromSeconds(versionRequestTimeout), TimeLeft()), maxVersionRecordBytes);
            yield return request;
            var answer = request.Result!;
            if (!answer.IsSuccess) Log.Warning($"VER: no version record from {address} ({LogText.Escape(answer.Error)}); the game starts with the data it has");
            else
            {
                try { record = VersionInfo.Parse(answer.Text); }
                catch (FormatException e) { Log.Error("Exception : " + LogText.Escape(e.Message)); }
                if (record == null) Log.Warning($"VER: {address} gave no version record; the game starts with the data it has");
            }
        }

        if (record != null)
        {
            if (IsOutdated(record.aVer) && currentScene == Scene.Title)
            {
                Log.Info($"VER: version {LogText.Escape(record.aVer)} is published and {App.Info.Version} is installed; an update is required");
                Report(p => p.ShowForceUpdate());
                chainRoutine = null;
                yield break;
            }
            isRankReward = record.isRankReward;
            if (record.isDbUpdateEnable && record._dbList.Count > maxDbListEntries)
                Log.Error($"VER: the version record lists {record._dbList.Count} databases, more than the {maxDbListEntries} allowed; its list is not applied");
            else if (record.isDbUpdateEnable)
            {
                var downloads = new List<DBInfo>();
                foreach (var db in record._dbList)
                {
                    if (local.Any(l => l.fileName == db.fileName && l.ver == db.ver)) continue;
                    if (db.RefuseDownload() is { } why)
                    {
                        if (!string.IsNullOrEmpty(db.url) || !string.IsNullOrEmpty(db.fileName)) Log.Warning($"VER: database \"{LogText.Escape(db.fileName)}\" not downloaded: {why}");
                        continue;
                    }
                    downloads.Add(db);
                }
                if (currentScene == Scene.Title && downloads.Count > 0) Report(p => p.SetMaxLoadingStep(downloads.Count + 6));
                long received = 0;
                for (int n = 0; n < downloads.Count; n++)
                {
                    var db = downloads[n];
                    var timeLeft = TimeLeft();
                    long bytesLeft = maxDownloadBytes - received;
                    if (timeLeft <= TimeSpan.Zero || bytesLeft <= 0)
                    {
                        Log.Error($"VER: the check has used {(timeLeft <= TimeSpan.Zero ? $"its {versionCheckTimeout:0.###} s" : $"its {maxDownloadBytes} bytes")}; "
                            + $"{downloads.Count - n} databases are not downloaded and the game starts with the data it had");
                        failed = true;
                        break;
                    }
                    if (db.language == "kor") isNewDb_kor = true;
                    else isNewDb_eng = true;
                    Log.Info("DB Download Start -> " + LogText.Escape(db.fileName));
                    var fetch = Http.Get(db.url!, Min(TimeSpan.FromSeconds(dbRequestTimeout), timeLeft), Math.Min(DataContainer.MaxFileBytes, bytesLeft));
                    yield return fetch;
                    var got = fetch.Result!;
                    received += got.Body.Length;
                    if (!got.IsSuccess)
                    {
                        Log.Error("DB Download Faild -> " + LogText.Escape(got.Error));
                        failed = true;
                        continue;
                    }
                    var c = container;
                    var body = got.Body;
                    var check = Worker.Run(() => CheckQuestionDb(c, body));
                    yield return check;
                    if (!check.Succeeded)
                    {
                        Log.Error($"DB Download Faild -> {LogText.Escape(db.fileName)} is not a question database: {LogText.Escape(check.Error!.Message)}");
                        failed = true;
                        continue;
                    }
                    var (line, questions) = check.Result;
                    if (!SaveDBFile(line, DbFilePath(db)))
                    {
                        failed = true;
                        continue;
                    }
                    fresh[db.fileName!] = questions;
                    var entry = new DBInfo { fileName = db.fileName, ver = db.ver, language = db.language };
                    int at = local.FindIndex(l => l.fileName == db.fileName);
                    if (at >= 0) local[at] = entry;
                    else local.Add(entry);
                    Log.Info("DB Download Complete -> " + LogText.Escape(db.fileName));
                    if (currentScene == Scene.Title) Report(p => p.SetLoadingProgress(LOAD_STEP.VER));
                }
                for (int i = local.Count - 1; i >= 0; i--)
                {
                    if (record._dbList.Any(r => r.fileName == local[i].fileName)) continue;
                    DeleteFile(DbFilePath(local[i]));
                    local.RemoveAt(i);
                }
            }
        }

        if (failed)
        {
            isNewDb_kor = false;
            isNewDb_eng = false;
            // the list as it was before this check, less what this check's clean-up deleted
            local = (LoadDownloadDbList() ?? new List<DBInfo>()).Where(db => File.Exists(DbFilePath(db))).ToList();
        }
        isDownloadedDb_kor = false;
        isDownloadedDb_eng = false;
        if (local.Count == 0)
        {
            // a list whose last database was withdrawn must not keep naming deleted files
            if (prefs.GetString(downloadDbListPref, "").Length > 0) SaveDownloadDbList(local);
            Log.Info("NO Download DB");
            StepDone(LOAD_STEP.VER);
            yield break;
        }
        SaveDownloadDbList(local);
        _questionData_kor = new Dictionary<int, List<QuestionInfo>>();
        _questionData_eng = new Dictionary<int, List<QuestionInfo>>();
        finalStage_kor = 0;
        finalStage_eng = 0;
        var dbs = local.ToList();
        var folder = persistentDataPath;
        var reader = container;
        var job = Worker.Run(() => LoadDownloadedDbs(dbs, folder, reader, fresh));
        chainRoutine = StartRoutine(WaitStepAndLoadNext(LOAD_STEP.VER, job));
    }

    private static TimeSpan Min(TimeSpan a, TimeSpan b) => a < b ? a : b;

    /// <summary>The published version is newer than the installed one (an empty or equal version asks nothing).</summary>
    private static bool IsOutdated(string published)
    {
        var installed = App.Info.Version;
        if (published.Length == 0 || published == installed) return false;
        var order = VersionInfo.CompareVersions(installed, published);
        if (order == null) Log.Warning($"VER: versions {installed} and {LogText.Escape(published)} cannot be compared; no update is asked");
        return order < 0;
    }

    /// <summary>The container line of a downloaded database and the questions it holds; throws when it cannot be read as a list of questions or holds one the quiz cannot show.</summary>
    private static (string line, List<QuestionInfo> questions) CheckQuestionDb(DataContainer c, byte[] body)
    {
        var text = new System.Text.UTF8Encoding(false, throwOnInvalidBytes: true).GetString(body);
        var line = DataContainer.FirstLine(text).Trim();
        var questions = c.DeserializeFromString<QuestionInfo>(line);
        if (QuestionTableCheck.Refusal(questions) is { } why) throw new DataFormatException("the quiz cannot show it: " + why);
        return (line, questions);
    }

    private string DbFilePath(DBInfo db) => DbFilePath(persistentDataPath, db);

    private static string DbFilePath(string folder, DBInfo db) => folder + "/" + db.fileName + ".bin";

    /// <summary>The databases the preference lists, in order; null when it lists none. Entries that cannot be a database on this device are left out.</summary>
    public List<DBInfo>? LoadDownloadDbList()
    {
        var text = prefs.GetString(downloadDbListPref, "");
        if (text.Length == 0) return null;
        var list = new List<DBInfo>();
        foreach (var item in text.Split('|'))
        {
            var parts = item.Split(',');
            if (parts.Length != 3 || !DBInfo.IsSafeFileName(parts[0]))
            {
                Log.Warning($"downloadDbList: entry \"{LogText.Escape(item)}\" left out");
                continue;
            }
            list.Add(new DBInfo { fileName = parts[0], ver = parts[1], language = parts[2] });
        }
        return list.Count > 0 ? list : null;
    }

    /// <summary>Writes the preference from the entries, in order ("fileName,ver,language" joined by "|").</summary>
    public void SaveDownloadDbList(List<DBInfo> list)
    {
        prefs.SetString(downloadDbListPref, string.Join("|", list.Select(db => db.ToString())));
        prefs.Save();
    }

    /// <summary>Replaces the file with the text and a line break, atomically; false (logged) when it cannot be written.</summary>
    public bool SaveDBFile(string text, string path)
    {
        try
        {
            AtomicFile.WriteAllText(path, text + "\n");
            return true;
        }
        catch (Exception e)
        {
            Log.Error("Save DB file Failed -> " + path + "\n" + e.Message);
            return false;
        }
    }

    public void DeleteFile(string path)
    {
        Log.Info("DeleteFile -> " + path);
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"DeleteFile failed -> {path}: {e.Message}");
        }
    }

    /// <summary>
    /// Worker side: reads every listed database and merges its questions by stage into new maps, in list order.
    /// A database this check has just written is taken as it was checked (<paramref name="fresh"/>, by file name)
    /// rather than read back from its file. A database that cannot be read is left out; the returned action
    /// publishes the maps on the main thread and drops the unreadable databases from the list, so that the
    /// packaged table of their language is used.
    /// </summary>
    private static Action<DataMgr> LoadDownloadedDbs(List<DBInfo> dbs, string folder, DataContainer c, Dictionary<string, List<QuestionInfo>> fresh)
    {
        var kor = new List<QuestionInfo>();
        var eng = new List<QuestionInfo>();
        var broken = new List<(DBInfo db, string error)>();
        var loaded = new List<string>();
        foreach (var db in dbs)
        {
            if (!fresh.TryGetValue(db.fileName!, out var questions))
            {
                try { questions = c.Read<QuestionInfo>(DbFilePath(folder, db)); }
                catch (Exception e)
                {
                    broken.Add((db, e.Message));
                    continue;
                }
            }
            if (db.language == "kor") kor.AddRange(questions);
            else if (db.language == "eng") eng.AddRange(questions);
            loaded.Add(db.fileName!);
        }
        var dropped = new List<string>();
        var (korMap, korFinal) = GroupByStage(kor, dropped);
        var (engMap, engFinal) = GroupByStage(eng, dropped);
        return mgr =>
        {
            foreach (var d in dropped) Log.Warning($"downloaded question dropped -> {LogText.Escape(d)}");
            foreach (var (db, error) in broken)
            {
                Log.Error($"Downloaded DB unreadable -> {LogText.Escape(db.fileName)}: {LogText.Escape(error)}; the packaged questions are used");
                mgr.DeleteFile(DbFilePath(folder, db));
            }
            if (broken.Count > 0) mgr.SaveDownloadDbList(dbs.Where(db => !broken.Any(b => b.db == db)).ToList());
            foreach (var name in loaded) Log.Info("Load Downloaded DB -> " + LogText.Escape(name));
            mgr._questionData_kor = korMap;
            mgr._questionData_eng = engMap;
            mgr.finalStage_kor = korFinal;
            mgr.finalStage_eng = engFinal;
            mgr.isDownloadedDb_kor = korMap.Count > 0;
            mgr.isDownloadedDb_eng = engMap.Count > 0;
        };
    }
}
