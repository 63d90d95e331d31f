using System.Collections;
using LetterTown.Engine;
using LetterTown.Engine.Threading;

namespace LetterTown.Game;

public sealed partial class DataMgr
{
    /// <summary>Called at the end of every load chain to start the ads manager (set by the ads code).</summary>
    public static Action? initAds;
    /// <summary>Called at the end of every load chain to load the sounds (set by the sound manager).</summary>
    public static Action? loadSound;
    /// <summary>Called at the end of every load chain to start the notifications (set by the notification code).</summary>
    public static Action? initPush;

    private volatile bool isLoadComplete;
    private LOAD_STEP currentLoadStep;
    private bool isDownloadedDb_kor;
    private bool isDownloadedDb_eng;
    private int finalStage_kor;
    private int finalStage_eng;
    private string versionUrl = "";
    private string versionTestUrl = "";
    private Routine? chainRoutine;

    /// <summary>The table step now running has finished (it says nothing about the whole chain; see <see cref="IsDataReady"/>).</summary>
    public bool IsLoadComplete => isLoadComplete;

    /// <summary>True from the end of a load chain (tables and save loaded) until the next chain starts.</summary>
    public bool IsDataReady { get; private set; }

    /// <summary>The step at which the last chain stopped, or null when it has not failed.</summary>
    public LOAD_STEP? failedStep { get; private set; }

    public LOAD_STEP CurrentLoadStep => currentLoadStep;

    /// <summary>Base name of a step's packaged table ("" for VER and END).</summary>
    public static string GetDataFileName(LOAD_STEP step) => step switch
    {
        LOAD_STEP.LOCALIZE => "lko",
        LOAD_STEP.QUESTION_KOR => "qdk",
        LOAD_STEP.QUESTION_ENG => "qde",
        LOAD_STEP.CONSTRUCTION => "cd",
        _ => "",
    };

    public static string DataFilePath(string folder, LOAD_STEP step) => string.Format("{0}/{1}.bin", folder, GetDataFileName(step));

    /// <summary>The packaged table of a step: in the content folder, or the persistent-data folder in data-test mode.</summary>
    public string GetDataFilePath(LOAD_STEP step) => DataFilePath(isDataTest ? persistentDataPath : contentPath, step);

    private void StartLoadData()
    {
        IsDataReady = false;
        failedStep = null;
        isDownloadedDb_kor = false;
        isDownloadedDb_eng = false;
        if (chainRoutine != null) StopRoutine(chainRoutine);
        if (currentScene == Scene.Title) Report(p => p.SetMaxLoadingStep(6));
        chainRoutine = StartRoutine(LoadStep(LOAD_STEP.VER));
    }

    private IEnumerator LoadStep(LOAD_STEP step)
    {
        currentLoadStep = step;
        if (step == LOAD_STEP.VER)
        {
            // run inside this routine, so that a new chain stops a check that is still waiting for the server
            var check = CheckVersion();
            while (check.MoveNext()) yield return check.Current;
            yield break;
        }
        if (step == LOAD_STEP.END)
        {
            RunEnd();
            yield break;
        }

        var path = GetDataFilePath(step);
        string? text = null;
        if (!isDataTest)
        {
            var read = Worker.Run(() => DataContainer.ReadText(path));
            yield return read;
            if (!read.Succeeded) { FailStep(step, read.Error!); yield break; }
            text = read.Result;
        }
        isLoadComplete = false;
        bool skip = (step == LOAD_STEP.QUESTION_KOR && isDownloadedDb_kor) || (step == LOAD_STEP.QUESTION_ENG && isDownloadedDb_eng);
        var c = container;
        var job = skip ? null : Worker.Run(() => ParseTable(step, c, text ?? DataContainer.ReadText(path)));
        chainRoutine = StartRoutine(WaitStepAndLoadNext(step, job));
    }

    private IEnumerator WaitStepAndLoadNext(LOAD_STEP step, WorkerJob<Action<DataMgr>>? job)
    {
        isLoadComplete = false;
        if (job != null)
        {
            yield return job;
            if (!job.Succeeded) { FailStep(step, job.Error!); yield break; }
            job.Result!(this);
        }
        isLoadComplete = true;
        StepDone(step);
    }

    private void StepDone(LOAD_STEP step)
    {
        if (currentScene == Scene.Title) Report(p => p.SetLoadingProgress(step));
        chainRoutine = StartRoutine(LoadStep(step + 1));
    }

    private void FailStep(LOAD_STEP step, Exception error)
    {
        failedStep = step;
        var message = $"{step}: {error.Message}";
        Log.Error($"Load failed -> {message}");
        Report(p => p.LoadingFailed(step, message));
    }

    private void Report(Action<ILoadProgress> call)
    {
        if (loadProgress == null) return;
        try { call(loadProgress); }
        catch (Exception e) { Log.Exception(e, "load progress"); }
    }

    /// <summary>
    /// Worker side of a table step: deciphers and parses the table into new collections and returns the
    /// action that publishes them, which the main thread runs. Nothing live is touched here.
    /// </summary>
    public static Action<DataMgr> ParseTable(LOAD_STEP step, DataContainer c, string text)
    {
        var line = DataContainer.FirstLine(text);
        switch (step)
        {
            case LOAD_STEP.LOCALIZE:
            {
                var (local, tips) = SplitTips(c.DeserializeFromString<LocalInfo>(line));
                return mgr => { mgr._localData = local; mgr._tipTxt = tips; };
            }
            case LOAD_STEP.QUESTION_KOR:
            case LOAD_STEP.QUESTION_ENG:
            {
                var dropped = new List<string>();
                var (map, final) = GroupByStage(c.DeserializeFromString<QuestionInfo>(line), dropped);
                return mgr =>
                {
                    foreach (var d in dropped) Log.Warning($"{step}: question dropped -> {d}");
                    if (step == LOAD_STEP.QUESTION_KOR) { mgr._questionData_kor = map; mgr.finalStage_kor = final; }
                    else { mgr._questionData_eng = map; mgr.finalStage_eng = final; }
                };
            }
            case LOAD_STEP.CONSTRUCTION:
            {
                var list = c.DeserializeFromString<ConstructionInfo>(line);
                return mgr => mgr._constructionData = list;
            }
            default:
                throw new ArgumentOutOfRangeException(nameof(step), step, "not a table step");
        }
    }

    /// <summary>Localisation rows in table order: rows whose key contains "tip_" are tips, the others interface texts.</summary>
    public static (List<LocalInfo> local, List<LocalInfo> tips) SplitTips(List<LocalInfo> rows)
    {
        var local = new List<LocalInfo>();
        var tips = new List<LocalInfo>();
        foreach (var r in rows) (r.key != null && r.key.Contains("tip_") ? tips : local).Add(r);
        return (local, tips);
    }

    /// <summary>Questions grouped by stage in table order, and the highest stage; malformed rows are left out and described.</summary>
    public static (Dictionary<int, List<QuestionInfo>> map, int finalStage) GroupByStage(List<QuestionInfo> rows, List<string> dropped)
    {
        var map = new Dictionary<int, List<QuestionInfo>>();
        int final = 0;
        foreach (var q in rows)
        {
            if (q.CheckRow() is var (column, problem))
            {
                dropped.Add($"stage {q.stage} num {q.num} id {q.id}: {column}: {problem}");
                continue;
            }
            if (!map.TryGetValue(q.stage, out var list)) map[q.stage] = list = new List<QuestionInfo>();
            list.Add(q);
            if (q.stage > final) final = q.stage;
        }
        return (map, final);
    }

    private void RunEnd()
    {
        try { LoadUserData(); }
        catch (Exception e) { FailStep(LOAD_STEP.END, e); return; }
        Guarded("AdMgr.Init", initAds);
        Guarded("SoundMgr.LoadSound", loadSound);
        if (currentScene == Scene.Title) Report(p => p.SetLoadingProgress(LOAD_STEP.END));
        LoadCompete();
    }

    private void LoadCompete()
    {
        Guarded("PushMgr.Init", initPush);
        IsDataReady = true;
        chainRoutine = null;
        var handlers = loadDataCompleteDelegate;
        if (handlers == null) return;
        foreach (var d in handlers.GetInvocationList())
        {
            try { ((LoadDataCompleteCallback)d)(); }
            catch (Exception e) { Log.Exception(e, "loadDataCompleteDelegate"); }
        }
    }

    private static void Guarded(string what, Action? call)
    {
        if (call == null) return;
        try { call(); }
        catch (Exception e) { Log.Exception(e, what); }
    }
}
