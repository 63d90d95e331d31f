/*
 * Fixes the rules by which CsvReader turns authors' tables into typed rows. TypeCell is tested
 * alone for single cells, and Parse for line splitting, short and long rows, and repeated columns.
 */
using LetterTown.Game;

namespace LetterTown.Game.Tests.Data;

public class CsvReaderTests
{
    /// <summary>
    /// The expected type matters as much as the value. Quotes do not stop a number, 99999999999
    /// exceeds int and becomes a float, while exponents and thousands separators stay text. A
    /// backslash is dropped, so \n leaves a plain n.
    /// </summary>
    public static TheoryData<string, object> Cells => new()
    {
        { "007", 7 },
        { "-3", -3 },
        { "2.5", 2.5f },
        { "\"12\"", 12 },
        { "\"a,b\"", "a,b" },
        { "NAN", "NAN" },
        { "INFINITY", "INFINITY" },
        { "1e5", "1e5" },
        { "\"1,000\"", "1,000" },
        { "1 000", "1 000" },
        { "99999999999", 99999999999f },
        { "a\\b\\nc", "abnc" },
        { "\"say \"\"hi\"\"\"", "say \"\"hi" },
        { "", "" },
    };

    [Theory]
    [MemberData(nameof(Cells))]
    public void TypesCellsAsPlainDecimalsOrText(string cell, object expected)
    {
        var value = CsvReader.TypeCell(cell);
        Assert.Equal(expected.GetType(), value.GetType());
        Assert.Equal(expected, value);
    }

    [Fact]
    public void TypingIgnoresTheMachineCulture()
    {
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German writes decimals with a comma, so parsing by the current culture would swap
            // both results; finally restores the culture for later tests.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal(2.5f, CsvReader.TypeCell("2.5"));
            Assert.Equal("2,5", CsvReader.TypeCell("\"2,5\""));
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = before; }
    }

    [Fact]
    public void HeaderOnlyYieldsNoRows()
    {
        Assert.Empty(CsvReader.Parse("k,v,eng"));
        Assert.Empty(CsvReader.Parse("k,v,eng\n"));
        Assert.Empty(CsvReader.Parse(""));
    }

    [Fact]
    public void SplitsLinesAndCellsAsAuthorsWriteThem()
    {
        var text = "\uFEFFk,v,eng\r\nhello,\"안녕, 친구\",Hi\n,skipped,because first cell empty\rshort,only\n\nlong,a,b,ignored\n";
        var rows = CsvReader.Parse(text);

        Assert.Equal(3, rows.Count);
        Assert.True(rows[0].ContainsKey("k"), "the byte-order mark must not stick to the first column name");
        Assert.Equal("안녕, 친구", rows[0]["v"]);
        Assert.Equal(2, rows[0].Line);
        Assert.Equal("short", rows[1]["k"]);
        Assert.False(rows[1].ContainsKey("eng"));
        Assert.Equal(4, rows[1].Line);
        Assert.Equal(3, rows[2].Count);
        Assert.Equal("b", rows[2]["eng"]);
        Assert.Equal(6, rows[2].Line);
        // Column numbers start at 1, which leaves 0 to mean an unknown name.
        Assert.Equal(2, rows[0].ColumnNumber("v"));
        Assert.Equal(0, rows[0].ColumnNumber("nope"));
    }

    [Fact]
    public void RepeatedColumnNameKeepsTheLastValue()
    {
        var rows = CsvReader.Parse("a,a\n1,2");
        Assert.Equal(2, rows[0]["a"]);
    }
}
