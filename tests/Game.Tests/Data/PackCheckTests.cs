/*
 * Writes four sound tables to a temporary folder, spoils one of them per test, and runs the real
 * packer on the result. The sound tables come first as a baseline: they must pack silently, so a
 * message in another test is due to what that test changed. Pack runs the build's command, while
 * DataPack takes free arguments for the check command. Errors mean exit code 1, and a doubtful
 * clue leaves it at 0.
 */
using System.Text;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Data;

/// <summary>
/// The packer as the build runs it, on four small tables: every row the quiz could not show, and every clue that
/// gives an answer away, is an error at its file, line and column; clues another answer may fit are warnings.
/// </summary>
public sealed class PackCheckTests : IDisposable
{
    /// <summary>
    /// A fresh folder per test instance, removed in Dispose, so tests don't see each other's tables
    /// or packed output.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("lt-pack-").FullName;
    private string Csv => Path.Combine(_dir, "csv");
    private string Out => Path.Combine(_dir, "out");

    private const string Local = "k,v,eng\nyes,예,Yes\nno,아니요,No\n";
    private const string Korean =
        "stage,num,question,right,example,other,hint,count,genre,id\n" +
        "1,1,빨갛고 둥근 가을 과일,2,사과,가나다라,ㅅㄱ,5,과일,K1\n" +
        "1,2,\"아픈 사람이 치료를 받는 곳, 의사가 있다\",2,병원,마바사아,ㅂㅇ,5,장소,K2\n";
    private const string English =
        "stage,num,question,right,example,other,hint,count,genre,id\n" +
        "1,1,Pink farm animal that oinks,3,PIG,DLRT,PIG,5,Animals,E1\n" +
        "1,2,One of five on each foot,3,TOE,IMFB,TOE,5,Body,E2\n";
    private const string Construct =
        "id,chapter,needStar,type,name_kor,desc_kor,name_eng,desc_eng,skinCount\n" +
        "0,1,0,building,농부네 집,아늑한 집,Farmhouse,A cosy home,2\n" +
        "1,1,1,house,오두막,작은 집,Cabin,A snug place,3\n";

    public PackCheckTests()
    {
        Directory.CreateDirectory(Csv);
        Write("LocalData_KO_1221.csv", Local);
        Write("최종한글DB.csv", Korean);
        Write("QuestionDB_eng_210520_final.csv", English);
        Write("ConstructData_1221.csv", Construct);
    }

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// Written as UTF-8 without a byte order mark; an existing table of that name is replaced.
    /// </summary>
    private void Write(string file, string text) => File.WriteAllText(Path.Combine(Csv, file), text, new UTF8Encoding(false));

    private (int code, string output) Pack() =>
        DataPack("pack", Csv, Path.Combine(AppContext.BaseDirectory, "Content", GameSettings.FileName), Out);

    private static (int code, string output) DataPack(params string[] args)
    {
        var outcome = DataPackTool.Run(args);
        return (outcome.ExitCode, outcome.All);
    }

    [Fact]
    public void SoundTablesPackWithoutAWord()
    {
        var (code, output) = Pack();
        // The output is passed as the failure message, so a failing run shows what the packer
        // said.
        Assert.True(code == 0, output);
        Assert.DoesNotContain("error", output);
        Assert.DoesNotContain("warning", output);
        foreach (var bin in new[] { "lko", "qdk", "qde", "cd" }) Assert.True(File.Exists(Path.Combine(Out, bin + ".bin")), bin);
    }

    public static TheoryData<string, string, string, string> Faults => new()
    {
        // what, table, its text, the error expected ("file(line,col): error LT0004: column ...")
        { "an answer longer than a line of the grid", "QuestionDB_eng_210520_final.csv",
            English + "1,3,Twenty letters,20,ABCDEFGHIJKLMNOPQRST,UV,ABCDEFGHIJKLMNOPQRST,22,Words,E3\n",
            "QuestionDB_eng_210520_final.csv(4,4): error LT0001: column \"right\": right 20 is more than the 10 cells" },
        { "more buttons than the quiz has", "QuestionDB_eng_210520_final.csv",
            English + "1,3,Pet that purrs,3,CAT,ABCDEFGHIJKL,CAT,14,Animals,E3\n",
            "QuestionDB_eng_210520_final.csv(4,8): error LT0001: column \"count\": count 14 is more than the 12 letter buttons" },
        { "a question row twice", "QuestionDB_eng_210520_final.csv",
            English + "1,2,Sixty minutes,4,HOUR,ABCD,HOUR,6,Time,E3\n",
            "QuestionDB_eng_210520_final.csv(4,2): error LT0004: column \"num\": stage 1 num 2 is already on line 3" },
        { "a construction id twice", "ConstructData_1221.csv",
            Construct + "1,1,1,house,작은 집,넓은 집,Cottage,Roomier,3\n",
            "ConstructData_1221.csv(4,1): error LT0004: column \"id\": the construction id \"1\" is already on line 3" },
        { "a text key twice", "LocalData_KO_1221.csv",
            Local + "yes,네,Yes\n",
            "LocalData_KO_1221.csv(4,1): error LT0004: column \"k\": the text key \"yes\" is already on line 2" },
        { "a clue of 200,000 characters", "최종한글DB.csv",
            Korean + "1,3," + new string('가', 200_000) + ",2,기차,가나다라,ㄱㅊ,5,교통,K3\n",
            "최종한글DB.csv(4,3): error LT0001: column \"question\": the clue has 200000 characters; the question panel shows at most 100" },
        { "a stray quote", "QuestionDB_eng_210520_final.csv",
            English + "1,3,Flies at night,3,BAT,ABCD,BAT,5,\"Animals,E3\n",
            "QuestionDB_eng_210520_final.csv(4,9): error LT0004: column \"genre\": a double quote without its pair" },
        { "a cell broken over two lines", "최종한글DB.csv",
            Korean + "1,3,\"칙칙폭폭\n철길 위를 달리는 것\",2,기차,가나다라,ㄱㅊ,5,교통,K3\n",
            "최종한글DB.csv(4,3): error LT0004: column \"question\": the quoted cell holds a line break; write </br>" },
        { "a number too large for a whole number", "최종한글DB.csv",
            Korean + "1,99999999999,철길 위를 달리는 것,2,기차,가나다라,ㄱㅊ,5,교통,K3\n",
            "최종한글DB.csv(4,2): error LT0004: column \"num\": \"99999999999\" is too large for a whole number" },
        { "a clue that gives away an answer of its stage", "최종한글DB.csv",
            Korean + "1,3,사과를 싣고 철길 위를 달리는 것,2,기차,가나다라,ㄱㅊ,5,교통,K3\n",
            "최종한글DB.csv(4,3): error LT0004: column \"question\": the clue gives away \"사과\", the answer of stage 1 num 1" },
        { "an English answer named in a clue of its stage", "QuestionDB_eng_210520_final.csv",
            English + "1,3,A pig rolls in it,3,MUD,ABCD,MUD,5,Nature,E3\n",
            "QuestionDB_eng_210520_final.csv(4,3): error LT0004: column \"question\": the clue gives away \"PIG\", the answer of stage 1 num 1" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void ARowTheQuizCannotShowStopsTheBuildAtItsCell(string what, string table, string text, string expected)
    {
        Write(table, text);
        var (code, output) = Pack();
        Assert.True(code == 1, $"{what}: exit {code}\n{output}");
        // Combining with the folder means the packer must print the table's full path ahead of the
        // position.
        Assert.Contains(Path.Combine(Csv, expected), output);
        // The output folder starts out empty, so a missing cd.bin shows that the run did not go on
        // to pack the construction table.
        Assert.False(File.Exists(Path.Combine(Out, "cd.bin")), "the packing stops");
    }

    [Fact]
    public void Latin1BytesAreAnErrorAtTheirCell()
    {
        var bytes = Encoding.UTF8.GetBytes(English + "1,3,Caf");
        // 0xE9 is é in Latin-1, but in UTF-8 it opens a three-byte sequence, so the space after it
        // makes the text invalid. The row is put together as bytes because writing it as a string
        // would encode it correctly.
        bytes = bytes.Concat(new byte[] { 0xE9 }).Concat(Encoding.UTF8.GetBytes(" drink,3,TEA,ABCD,TEA,5,Food,E3\n")).ToArray();
        File.WriteAllBytes(Path.Combine(Csv, "QuestionDB_eng_210520_final.csv"), bytes);
        var (code, output) = Pack();
        Assert.Equal(1, code);
        Assert.Contains("QuestionDB_eng_210520_final.csv(4,3): error LT0004: column \"question\": holds bytes that are not UTF-8", output);
    }

    [Fact]
    public void AClueAnotherAnswerOfTheSameLengthAndGenreMayFitIsAWarningOnly()
    {
        // DOG's buttons can spell PIG, and both are Animals of three letters
        Write("QuestionDB_eng_210520_final.csv", English + "2,1,Pet that barks,3,DOG,PIRT,DOG,5,Animals,E3\n2,2,Cold frozen water,3,ICE,ABDF,ICE,5,Weather,E4\n");
        var (code, output) = Pack();
        Assert.True(code == 0, output);
        // the build counts the warnings in one line; the check command lists each
        Assert.DoesNotContain("warning LT0005", output);
        Assert.Contains("clues that another answer may fit as well: 1;", output);
        Assert.True(File.Exists(Path.Combine(Out, "qde.bin")));
        (code, output) = DataPack("check", Csv);
        Assert.True(code == 0, output);
        var warning = Assert.Single(output.Split('\n'), l => l.Contains("warning LT0005"));
        Assert.Contains("QuestionDB_eng_210520_final.csv(4,3): warning LT0005: column \"question\": is \"DOG\" the only answer? \"PIG\" (stage 1 num 1)", warning);
    }
}
