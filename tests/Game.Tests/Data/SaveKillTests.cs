/*
 * Starts a separate writer process over and over, kills it at a varying moment and reads the save
 * it leaves. The writer prints numbers, and the last one read is the lowest star count the file
 * may hold. The rounds share one folder, so a later writer starts on the file a killed one left
 * behind.
 */
using System.Diagnostics;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Data;

/// <summary>A writer process killed between any two writes leaves the old record or the new one, never neither.</summary>
public sealed class SaveKillTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lt-kill-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void KilledWriterLeavesAReadableRecord()
    {
        var settings = Path.Combine(AppContext.BaseDirectory, "Content", GameSettings.FileName);
        var box = new DataContainer(GameSettings.Load(settings).cryptKey);
        var save = Path.Combine(_dir, "udf.bin");
        var dll = DataPackTool.Dll;
        // The fixed seed repeats the same targets and delays, though the exact moment of the kill
        // still depends on scheduling.
        var rng = new Random(20240229);
        int lastSeen = 0, kills = 0;
        for (int round = 0; round < 12; round++)
        {
            var psi = new ProcessStartInfo(Environment.ProcessPath!.EndsWith("dotnet") ? Environment.ProcessPath : "dotnet")
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            };
            foreach (var a in new[] { dll, "save-writer", _dir, settings }) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            int printed = 0;
            // Gives 1 to 39, as the upper bound is exclusive.
            var target = rng.Next(1, 40);
            string? line;
            while (printed < target && (line = p.StandardOutput.ReadLine()) != null) printed = int.Parse(line);
            if (printed < target) Assert.Fail("the writer stopped on its own: " + p.StandardError.ReadToEnd());
            // Up to 3 ms more lets the writer get into a later write before it is killed.
            Thread.Sleep(rng.Next(0, 4));
            p.Kill();
            Assert.True(p.WaitForExit(10_000), "the writer did not die");
            kills++;

            var user = box.Read<UserData>(save).Single();
            int star = user.GetInt(USER_DATA.Star);
            // The writer may have saved again after the last line read, so a higher count is fine,
            // but a lower one means a reported save was lost.
            Assert.InRange(star, printed, int.MaxValue);
            // The other fields follow from the star count, so a mixed record shows up: 305 stars
            // need a filler of 5 characters and 10^30 + 305 points.
            Assert.Equal(new string('가', star % 300), user.GetString("filler"));
            Assert.Equal(System.Numerics.BigInteger.Pow(10, 30) + star, user.GetBigInt(USER_DATA.MyRankPoint));
            lastSeen = star;
        }
        Assert.Equal(12, kills);
        Assert.True(lastSeen > 0);
    }
}
