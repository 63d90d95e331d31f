using System.Globalization;

namespace LetterTown.Game;

public sealed partial class DataMgr
{
    /// <summary>The authoring tables, in conversion order: file name in the CSV folder and the step of its packaged table.</summary>
    public static readonly (string file, LOAD_STEP step)[] csvTables =
    {
        ("LocalData_KO_1221.csv", LOAD_STEP.LOCALIZE),
        ("최종한글DB.csv", LOAD_STEP.QUESTION_KOR),
        ("QuestionDB_eng_210520_final.csv", LOAD_STEP.QUESTION_ENG),
        ("ConstructData_1221.csv", LOAD_STEP.CONSTRUCTION),
    };

    /// <summary>The cell's text form parsed as a 32-bit integer (an integer cell is itself).</summary>
    public static int ToInt(object value) =>
        value is int i ? i : int.Parse(RowCells.TextOf(value), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    /// <summary>The cell's text form parsed as a floating-point number, with a point as the decimal separator.</summary>
    public static float ToFloat(object value) =>
        value is float f ? f : value is int i ? i
        : float.Parse(RowCells.TextOf(value), NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>Data-test mode: converts the CSV tables found in the persistent-data folder into packaged tables beside them.</summary>
    public void ConvertCsvFiles() => ConvertCsvFiles(persistentDataPath, persistentDataPath, container);

    /// <summary>Converts the four authoring tables of <paramref name="csvFolder"/>, in order, into packaged tables.</summary>
    public static void ConvertCsvFiles(string csvFolder, string outputFolder, DataContainer container)
    {
        foreach (var (file, step) in csvTables)
        {
            var path = Path.Combine(csvFolder, file);
            switch (step)
            {
                case LOAD_STEP.LOCALIZE: ConvertCsvFile<LocalInfo>(path, step, outputFolder, container); break;
                case LOAD_STEP.CONSTRUCTION: ConvertCsvFile<ConstructionInfo>(path, step, outputFolder, container); break;
                default: ConvertCsvFile<QuestionInfo>(path, step, outputFolder, container); break;
            }
        }
    }

    /// <summary>
    /// Converts one CSV table into its packaged table "{folder}/{name}.bin". Every malformed row is reported
    /// (file, line and column); when there is any, nothing is written and an <see cref="AggregateException"/>
    /// of <see cref="CsvFormatException"/>s is thrown.
    /// </summary>
    public static void ConvertCsvFile<T>(string path, LOAD_STEP step, string outputFolder, DataContainer container)
        where T : class, IDataRow, new()
    {
        if (!File.Exists(path)) throw new CsvFormatException(path, 1, 1, "the table file is missing");
        var rows = CsvReader.Read(path);
        var list = new List<T>(rows.Count);
        var errors = new List<CsvFormatException>();
        foreach (var row in rows)
        {
            var item = new T();
            try { item.Init(row); }
            catch (DataRowException e)
            {
                errors.Add(new CsvFormatException(path, row.Line, Math.Max(1, row.ColumnNumber(e.Column)), e.Message));
                continue;
            }
            if (item is QuestionInfo q && q.CheckRow() is var (column, problem))
            {
                errors.Add(new CsvFormatException(path, row.Line, Math.Max(1, row.ColumnNumber(column)), $"column \"{column}\": {problem}"));
                continue;
            }
            list.Add(item);
        }
        if (errors.Count > 0) throw new AggregateException($"{path}: {errors.Count} malformed rows", errors);
        Directory.CreateDirectory(outputFolder);
        container.Write(list, DataFilePath(outputFolder, step));
    }
}
