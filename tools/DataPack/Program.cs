/*
 * Picks the tool's command by the shape of the argument list and turns its outcome into an exit
 * code: 0 for success, 1 for bad input or a failed operation, 2 for a command line it does not
 * recognise. Packing loads the settings for their key, checks the tables, converts them and writes
 * the settings file last. Publishing gets the remaining arguments and reports its own expected
 * failures.
 */
using System.Numerics;
using LetterTown.Game;

namespace LetterTown.DataPack;

/// <summary>
/// Build-time packer: converts the authoring CSV tables into the packaged tables of the content folder
/// and ships the settings file beside them. Errors are printed as "file(line,col): error ..." for the build.
/// </summary>
public static class Program
{
    private const string Usage =
        "usage: DataPack pack CSV_FOLDER SETTINGS_JSON OUT_FOLDER\n" +
        "       DataPack check CSV_FOLDER   (lists every problem of the tables, the editor's warnings among them)\n" +
        "       DataPack publish OUT_FOLDER --base-url URL [options]   (a folder of new questions for a web server; --help for the options)\n" +
        "       DataPack save-writer FOLDER SETTINGS_JSON   (test helper: rewrites a save in a loop, printing each number written)";

    public static int Main(string[] args)
    {
        try
        {
            // The list patterns match the count as well: pack needs exactly three arguments after
            // its name, while publish takes however many follow.
            return args switch
            {
                ["pack", var csv, var settings, var output] => Pack(csv, settings, output),
                ["check", var csv] => TableCheck.Report(csv, listWarnings: true) ? 0 : 1,
                ["publish", .. var rest] => PublishCommand.Run(rest),
                ["save-writer", var folder, var settings] => SaveWriter(folder, settings),
                _ => Fail(Usage),
            };
        }
        catch (AggregateException e) when (e.InnerExceptions.All(x => x is CsvFormatException))
        {
            // The summary line comes first, then the message of each malformed row as it stands,
            // without the tool's prefix.
            Console.WriteLine($"DataPack: error LT0002: {e.InnerExceptions.Count} malformed rows; no table written for that file");
            foreach (var x in e.InnerExceptions) Console.WriteLine(x.Message);
            return 1;
        }
        catch (Exception e) when (e is CsvFormatException or SettingsException or IOException or DataFormatException)
        {
            Console.WriteLine(e is CsvFormatException ? e.Message : $"DataPack: error LT0003: {e.Message}");
            return 1;
        }
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 2;
    }

    private static int Pack(string csvFolder, string settingsPath, string outFolder)
    {
        var settings = GameSettings.Load(settingsPath);
        // Returning here, before the output folder is created, keeps tables with errors from
        // replacing the packaged ones.
        if (!TableCheck.Report(csvFolder, listWarnings: false)) return 1;
        Directory.CreateDirectory(outFolder);
        DataMgr.ConvertCsvFiles(csvFolder, outFolder, new DataContainer(settings.cryptKey));
        // rewritten rather than copied, so its time stamp tells the build that the packing is up to date
        File.WriteAllBytes(Path.Combine(outFolder, GameSettings.FileName), File.ReadAllBytes(settingsPath));
        Console.WriteLine($"DataPack: {DataMgr.csvTables.Length} tables packed into {outFolder}");
        return 0;
    }

    private static int SaveWriter(string folder, string settingsPath)
    {
        var container = new DataContainer(GameSettings.Load(settingsPath).cryptKey);
        var path = Path.Combine(folder, "udf.bin");
        var user = new UserData();
        user.SetString(USER_DATA.Uid, "save-writer");
        var stopAt = DateTime.UtcNow.AddSeconds(30); // never outlives a test that forgot it
        for (int i = 1; DateTime.UtcNow < stopAt; i++)
        {
            user.SetInt(USER_DATA.Star, i);
            user.SetBigInt(USER_DATA.MyRankPoint, BigInteger.Pow(10, 30) + i);
            // The text length runs through 0 to 299 characters, so successive saves differ in
            // size: i = 299 gives 299 characters, i = 300 gives none.
            user.SetString("filler", new string('가', i % 300));
            container.Write(new List<UserData> { user }, path);
            // Printed only after Write has returned and flushed at once, so a process reading the
            // output learns of each save as it completes.
            Console.Out.WriteLine(i);
            Console.Out.Flush();
        }
        return 0;
    }
}
