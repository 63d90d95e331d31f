/*
 * Checks how table rows, given as dictionaries from column name to cell, become questions, local
 * texts and constructions. Rejection happens at two points. Init throws a DataRowException that
 * carries the column when a cell is missing or cannot be converted, while CheckRow, called after
 * Init, returns the column of a value that converts but breaks a rule. The tests of bad questions
 * start from one good row and spoil a single cell, so the column reported can be traced to that
 * change.
 */
using LetterTown.Game;

namespace LetterTown.Game.Tests.Data;

public class RowTests
{
    private static IReadOnlyDictionary<string, object> Row(params (string k, object v)[] cells) =>
        cells.ToDictionary(c => c.k, c => c.v);

    /// <summary>
    /// Builds a new dictionary on each call, so a test may change its row freely. The cells agree
    /// with each other: 3 example letters and 4 others give 7 letters, enough for the 6 buttons,
    /// and the hint covers the 3 letters of the answer.
    /// </summary>
    private static Dictionary<string, object> Question() => new()
    {
        ["stage"] = 3, ["num"] = 2, ["question"] = "작은 동물</br>야옹<>울어요", ["right"] = 3, ["example"] = "CAT",
        ["other"] = "XYZQ", ["hint"] = "CAT", ["count"] = 6, ["genre"] = "animal", ["id"] = 301,
    };

    [Fact]
    public void QuestionRowJoinsExampleAndOtherAndBreaksClueLines()
    {
        var q = new QuestionInfo();
        q.Init(Question());
        Assert.Equal("CATXYZQ", q.exampleString);
        Assert.Equal(3, q.rightLength);
        Assert.Equal(6, q.exampleCount);
        Assert.Equal("작은 동물\n야옹\n울어요", q.questionTxt);
        Assert.Equal("301", q.id);
        Assert.Null(q.CheckRow());
    }

    /// <summary>
    /// Each entry is a column, the value put into it and the column CheckRow must name. The two can
    /// differ: an answer of 7 letters against 6 buttons is reported as a wrong count.
    /// </summary>
    public static TheoryData<string, object, string> BadQuestions => new()
    {
        { "right", 7, "count" },      // answer longer than the buttons shown
        { "count", 8, "count" },      // more buttons than letters
        { "hint", "CA", "hint" },     // a hint letter missing
        { "stage", 0, "stage" },
        { "num", -1, "num" },
        { "question", " ", "question" },
        { "right", 0, "right" },
        { "right", 11, "right" },     // more letters than a line of the grid has cells
        { "count", 13, "count" },     // more buttons than the quiz has
        { "question", new string('가', QuestionInfo.maxClueLength + 1), "question" },
        { "genre", "동\uFFFD물", "genre" }, // bytes that were not UTF-8
    };

    [Theory]
    [MemberData(nameof(BadQuestions))]
    public void MalformedQuestionRowsNameTheColumn(string column, object value, string blamed)
    {
        var row = Question();
        row[column] = value;
        var q = new QuestionInfo();
        // Init has to accept these values without throwing, because the rule is checked by the
        // separate CheckRow call.
        q.Init(row);
        Assert.Equal(blamed, q.CheckRow()?.column);
    }

    /// <summary>
    /// A fraction must be refused rather than rounded, so 2.5 does not pass as 2.
    /// </summary>
    [Theory]
    [InlineData("stage", "two")]
    [InlineData("count", 2.5f)]
    public void NonIntegerCellFailsNamingTheColumn(string column, object value)
    {
        var row = Question();
        row[column] = value;
        var e = Assert.Throws<DataRowException>(() => new QuestionInfo().Init(row));
        Assert.Equal(column, e.Column);
    }

    [Fact]
    public void MissingColumnFailsNamingIt()
    {
        var row = Question();
        row.Remove("genre");
        Assert.Equal("genre", Assert.Throws<DataRowException>(() => new QuestionInfo().Init(row)).Column);
    }

    [Fact]
    public void LocalRowBreaksLinesInBothLanguages()
    {
        var l = new LocalInfo();
        l.Init(Row(("k", "exStar"), ("v", "별을</br>모아요"), ("eng", "Collect<>stars")));
        Assert.Equal(("exStar", "별을\n모아요", "Collect\nstars"), (l.key, l.kor, l.eng));
    }

    [Fact]
    public void ConstructionRowReadsTypeByNameAndBreaksDescriptions()
    {
        var c = new ConstructionInfo();
        c.Init(Row(("id", 7), ("chapter", 1), ("needStar", 2), ("type", "villa"), ("name_kor", "별장"),
            ("desc_kor", "하나</br>둘<>셋"), ("name_eng", "Villa"), ("desc_eng", "one</br>two<>three")));
        Assert.Equal(ConstructionType.villa, c.type);
        Assert.Equal("one\ntwo\nthree", c.desc_eng);
        Assert.Equal("하나\n둘\n셋", c.desc_kor);
        // The row has no column for the used stars, so Init leaves them at 0.
        Assert.Equal(0, c.usedStar);
    }

    /// <summary>
    /// Enum.Parse alone would take "3" as a number and a comma list as combined members, so a plain
    /// parse is not enough here. "House" fails on its capital letter.
    /// </summary>
    [Theory]
    [InlineData("House")]
    [InlineData("3")]
    [InlineData("house, man")]
    [InlineData("")]
    public void ConstructionTypeMustBeAMemberName(string type)
    {
        var row = Row(("id", 1), ("chapter", 1), ("needStar", 1), ("type", type), ("name_kor", "집"),
            ("desc_kor", ""), ("name_eng", "House"), ("desc_eng", ""));
        Assert.Equal("type", Assert.Throws<DataRowException>(() => new ConstructionInfo().Init(row)).Column);
    }
}
