using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Data;

/// <summary>
/// The data rig (small packaged tables, temporary folders, installed version 1.0.0) with a loopback server
/// configured as the version-record address, a save of this device, a progress recorder that also sees the forced update, and
/// question databases made as the authoring conversion makes them.
/// </summary>
public sealed class RemoteRig : IDisposable
{
    public const string RecordPath = "/version.json";

    public readonly DataRig Data = new();
    public readonly LoopbackServer Server = new();
    public readonly List<string> Progress = new();
    private readonly DataContainer _box;
    /// <summary>Limits given to the data manager when <see cref="Run"/> creates it.</summary>
    public float DbTimeout = 2f, CheckTimeout = 20f;

    public RemoteRig(string? versionUrl = null)
    {
        GameSettings.Current!.versionUrl = versionUrl ?? Server.Url(RecordPath);
        _box = new DataContainer(GameSettings.Current.cryptKey);
        // a returning player: a new save would clear the new-database flags
        var user = new UserData();
        user.SetString(USER_DATA.Uid, App.Info.DeviceId);
        user.SetInt(USER_DATA.CurrentStage, 1);
        _box.Write(new List<UserData> { user }, Path.Combine(Folder, "udf.bin"));
    }

    public DataMgr Mgr => Data.Mgr;
    public string Folder => App.Paths.Data;
    public string DownloadList => App.Preferences.GetString(DataMgr.downloadDbListPref, "");

    /// <summary>Runs a whole load chain (creating the data manager on the first call) and waits until it ends, fails or stops for an update.</summary>
    public DataMgr Run(Scene scene = Scene.Title)
    {
        if (DataMgr.instance == null)
        {
            Data.CreateMgr();
            Mgr.loadProgress = new Recorder(Progress);
            Mgr.versionRequestTimeout = 2f;
            Mgr.dbRequestTimeout = DbTimeout;
            Mgr.versionCheckTimeout = CheckTimeout;
        }
        Progress.Clear();
        Mgr.Init(scene);
        Assert.True(Data.StepUntil(() => Mgr.IsDataReady || Mgr.failedStep != null || Progress.Contains("update")),
            "the load chain neither ended, failed nor asked for an update");
        return Mgr;
    }

    /// <summary>A question database whose clues are the marker and the stage, one question per stage.</summary>
    public string Db(string marker, params int[] stages) => Db(marker, "", stages);

    /// <summary>The same with <paramref name="padding"/> after every clue, to make a database of a given size.</summary>
    public string Db(string marker, string padding, params int[] stages) => _box.Serialize(stages.Select(stage => new QuestionInfo
    {
        stage = stage, num = 1, questionTxt = $"{marker} {stage}{padding}", rightLength = 2, exampleString = "ABCD",
        hintString = "AB", exampleCount = 4, genre = "g", id = $"{marker}{stage}",
    }).ToList());

    /// <summary>A database of the given rows, as they are.</summary>
    public string Db(params QuestionInfo[] rows) => _box.Serialize(rows.ToList());

    /// <summary>A well-formed question of stage 1 with that number, answer (plus two spare letters) and clue.</summary>
    public static QuestionInfo Question(int num, string answer, string? clue = null) => new()
    {
        stage = 1, num = num, questionTxt = clue ?? $"clue {num}", rightLength = answer.Length, exampleString = answer + "XY",
        hintString = answer, exampleCount = answer.Length + 2, genre = "g", id = $"q{num}",
    };

    /// <summary>A database already downloaded by an earlier check: its file and its entry in the preference.</summary>
    public void Installed(string list, params (string fileName, string text)[] files)
    {
        foreach (var (name, text) in files) File.WriteAllText(Path.Combine(Folder, name + ".bin"), text + "\n");
        App.Preferences.SetString(DataMgr.downloadDbListPref, list);
    }

    public string Entry(string fileName, string ver, string language, string? url = null) =>
        $$"""{"fileName":"{{fileName}}","ver":"{{ver}}","url":"{{url ?? Server.Url("/" + fileName)}}","language":"{{language}}"}""";

    public void ServeRecord(string aVer = "1.0.0", bool update = true, bool rankReward = true, params string[] entries) =>
        Server.Serve(RecordPath, $$"""{"aVer":"{{aVer}}","iVer":"1","isDbUpdateEnable":{{(update ? "true" : "false")}},"isRankReward":{{(rankReward ? "true" : "false")}},"_dbList":[{{string.Join(",", entries)}}]}""");

    /// <summary>The clue of stage's first question in the language's map ("" when the stage is missing).</summary>
    public string Clue(bool english, int stage)
    {
        var map = english ? Mgr._questionData_eng : Mgr._questionData_kor;
        return map.TryGetValue(stage, out var list) ? list[0].questionTxt ?? "" : "";
    }

    public bool Logged(LogType type, string part) => Data.Logged(type, part);

    public void Dispose()
    {
        Server.Dispose();
        Data.Dispose();
        GameSettings.Current = null;
    }

    private sealed class Recorder(List<string> into) : ILoadProgress
    {
        public void SetMaxLoadingStep(int count) => into.Add($"max {count}");
        public void SetLoadingProgress(LOAD_STEP step) => into.Add(step.ToString());
        public void LoadingFailed(LOAD_STEP step, string message) => into.Add($"failed {step}");
        public void ShowForceUpdate() => into.Add("update");
    }
}
