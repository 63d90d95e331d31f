/*
 * Builds the world a data test runs in: a headless host, a temporary content folder, the static
 * App and GameSettings state, and a log listener. The constructor must finish before CreateMgr,
 * because the manager works from that static configuration. A test either calls Start, which
 * creates the manager and steps frames until the load chain is ready or has failed, or calls
 * CreateMgr and Init itself to attach handlers in between. Progress and Logs collect what the
 * chain reports. Dispose undoes the static hooks, so one rig at a time can be in use.
 */
using LetterTown.Engine;
using LetterTown.Engine.Headless;
using LetterTown.Engine.Platform;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Data;

/// <summary>
/// A headless game with temporary folders, small packaged tables converted from fixture CSVs (or the real
/// content next to the tests), a recording progress receiver and a log recorder; creates the data manager.
/// </summary>
public sealed class DataRig : IDisposable, ILoadProgress
{
    /// <summary>
    /// The key "yes" stands twice to show that the first row wins a lookup. The quoted tip contains
    /// a comma, and the two tip keys end up in the tip list instead of the text list.
    /// </summary>
    public const string LocalCsv = """
        k,v,eng
        yes,예,Yes
        yes,네,Yes again
        genre,{0}단계 {1} {2},Stage {0} {1} {2}
        tip_1,"물을 주면, 잘 자라요",Water helps
        farm_tip_2,밭을 보세요,Look at the field
        """;

    /// <summary>
    /// Stage 2 lists num 2 before num 1, so tests can tell that file order is kept, and stages 3
    /// and 4 are absent, so the last stage is 5 although only three stages exist.
    /// </summary>
    public const string KoreanCsv = """
        stage,num,question,right,example,other,hint,count,genre,id
        1,1,빨간 과일</br>나무에 열려요,2,사과,배감,ㅅㄱ,4,과일,101
        2,2,노란 과일,2,바나나,딸기수박,ㅂㄴ,5,과일,202
        2,1,우유를 짜는 동물,1,소,말양,ㅅ,3,동물,201
        5,1,하늘을 나는 탈것,3,비행기,배차,ㅂㅎㄱ,5,탈것,501
        """;

    public const string EnglishCsv = """
        stage,num,question,right,example,other,hint,count,genre,id
        1,1,A pet that purrs,3,CAT,XYZQ,CAT,6,Animals,e101
        """;

    public const string ConstructionCsv = """
        id,chapter,needStar,type,name_kor,desc_kor,name_eng,desc_eng
        0,1,0,building,농가,농부의 집,Farmhouse,The farmer's home
        1,1,1,house,작은 집,아담한</br>집,Small house,A cosy<>home
        2,1,1,animal,개집,멍멍,Kennel,Woof
        """;

    public readonly HeadlessHost Host;
    public readonly string Content;
    public readonly string Csv;
    public readonly List<string> Progress = new();
    public readonly List<(LogType type, string message)> Logs = new();
    private readonly Log.Listener _listener;
    public DataMgr Mgr = null!;

    public DataRig(string lang = "ko_KR.UTF-8", bool realContent = false, string battery = "100")
    {
        Host = new HeadlessHost();
        Csv = Path.Combine(Host.DataFolder, "csv");
        Content = realContent ? AppPaths.DefaultContent : Path.Combine(Host.DataFolder, "content");
        GameSettings.Current = new GameSettings();
        if (!realContent)
        {
            WriteCsv(Csv, LocalCsv, KoreanCsv, EnglishCsv, ConstructionCsv);
            // The tables are packed with the key of the settings just made current, the same
            // settings the manager finds when it loads them.
            DataMgr.ConvertCsvFiles(Csv, Content, new DataContainer(GameSettings.Current.cryptKey));
        }
        var power = Path.Combine(Host.DataFolder, "power");
        Directory.CreateDirectory(Path.Combine(power, "BAT0"));
        // Imitates the system's battery folder with one battery whose capacity file holds the
        // given text and a line break.
        File.WriteAllText(Path.Combine(power, "BAT0", "capacity"), battery + "\n");
        var paths = AppPaths.UnderOneFolder(Host.DataFolder, Content);
        App.Configure(paths, Host.Clock, null, new AppInfo(paths, "1.0.0", name => name == "LANG" ? lang : null, power));
        // These hooks are static and would carry over from an earlier test, so they are cleared
        // before a manager can call them.
        DataMgr.initAds = DataMgr.loadSound = DataMgr.initPush = null;
        DataMgr.isCompetitionRound = null;
        DataMgr.refreshWealth = null;
        // Messages can arrive from the load's worker thread, so adding and searching take the same
        // lock.
        _listener = (type, message, _) => { lock (Logs) Logs.Add((type, message)); };
        Log.AddListener(_listener);
    }

    public static void WriteCsv(string folder, string local, string korean, string english, string construction)
    {
        Directory.CreateDirectory(folder);
        var texts = new[] { local, korean, english, construction };
        // Texts are paired with file names by position, so the parameter order must stay that of
        // DataMgr.csvTables.
        for (int i = 0; i < 4; i++) File.WriteAllText(Path.Combine(folder, DataMgr.csvTables[i].file), texts[i]);
    }

    public string Data => App.Paths.Data;

    public DataMgr CreateMgr()
    {
        var go = new GameObject(DataMgr.objectName);
        Mgr = go.AddComponent<DataMgr>();
        Mgr.loadProgress = this;
        return Mgr;
    }

    /// <summary>Steps frames until the condition holds, allowing real time for the worker thread.</summary>
    public bool StepUntil(Func<bool> condition, double realSeconds = 10)
    {
        var end = DateTime.UtcNow.AddSeconds(realSeconds);
        while (DateTime.UtcNow < end)
        {
            if (condition()) return true;
            Host.Step();
            Thread.Sleep(1);
        }
        // One last look after the deadline counts a condition that the final step made true.
        return condition();
    }

    /// <summary>Creates the data manager, runs the chain from the title and waits for it to end or fail.</summary>
    public DataMgr Start(Scene scene = Scene.Title)
    {
        CreateMgr();
        Mgr.Init(scene);
        Assert.True(StepUntil(() => Mgr.IsDataReady || Mgr.failedStep != null), "the load chain neither ended nor failed");
        return Mgr;
    }

    public void SetMaxLoadingStep(int count) => Progress.Add($"max {count}");
    public void SetLoadingProgress(LOAD_STEP step) => Progress.Add(step.ToString());
    public void LoadingFailed(LOAD_STEP step, string message) => Progress.Add($"failed {step}");

    public bool Logged(LogType type, string part)
    {
        lock (Logs) return Logs.Any(l => l.type == type && l.message.Contains(part));
    }

    public void Dispose()
    {
        Log.RemoveListener(_listener);
        // The manager goes first, while the host it runs on still exists.
        DataMgr.instance?.GameObject.DestroyImmediate();
        DataMgr.initAds = DataMgr.loadSound = DataMgr.initPush = null;
        DataMgr.isCompetitionRound = null;
        DataMgr.refreshWealth = null;
        Host.Dispose();
    }
}
